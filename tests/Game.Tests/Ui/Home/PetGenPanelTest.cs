/*
 * Follows one duplicate draw of pet 2 from the gene panel to the pet's item on the page. The test
 * plays the drawing side itself: it fills the panel, shows it, then grants the reward that raises
 * the level. NextBtn swaps the gene content for the level content, and ContinueBtn closes the
 * panel back to the home panel.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui.Home;

/// <summary>The gene panel: a pet drawn again turns into genes and one level, told in two steps.</summary>
public sealed class PetGenPanelTest
{
    [Fact]
    public void An_owned_pet_drawn_again_turns_into_genes_and_a_level_shown_in_two_steps_and_on_its_item()
    {
        using var world = PetPageTest.Home(() => HomeDriver.Player.SetPetUnlockState("2"));
        var gen = PetGenPanel.Instance!;
        var name = PetData.Instance.GetPetName("2");
        world.Tap("PetBtn");

        // The drawing side fills and shows the panel, then raises the level.
        gen.InitData("2");
        HomeDriver.Panels.ShowPanel(PanelType.PetGenPanel, null);
        RewardData.Instance.ReceiveRewards(((int)RewardType.Pet_2).ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        world.Host.StepSeconds(0.5f);

        // The pet was already owned at level 1, so the same reward adds a level instead of
        // unlocking it.
        Assert.Equal(2, HomeDriver.Player.GetPetLv("2"));
        Assert.Equal(name + "基因", gen.genNameText!.Value);
        Assert.Equal(name + " +1", gen.increaseNameText!.Value);
        Assert.True(gen.goGetGenContent!.ActiveSelf);
        Assert.False(gen.goIncreasePetContent!.ActiveSelf);

        world.Tap(gen.Node, "NextBtn");
        Assert.False(gen.goGetGenContent.ActiveSelf);
        Assert.True(gen.goIncreasePetContent.ActiveSelf);
        Assert.Equal(1f, gen.goIncreasePetContent.LocalScale.X, 3);

        world.Tap(gen.Node, "ContinueBtn");
        Assert.False(HomeDriver.Panels.IsShown(PanelType.PetGenPanel));
        Assert.Equal(PanelType.HomePanel, HomeDriver.Panels.CurPanelType);
        var item = PetPage.Instance!.petItems![1];
        Assert.True(item.petLvText!.Node.ActiveSelf);
        // The label counts levels gained, not the level itself: level 2 reads +1.
        Assert.Equal("+1", item.petLvText.Value);
    }
}
