/*
 * Checks the panel that announces a new skin, skill, weapon or pet. InitData alone fills the
 * title, name and picture, so the first test never shows the panel. The second also puts it on the
 * panel stack through ShowPanel and closes it with its button.
 */
namespace Hatchling.Game.Tests.Ui.Home;

/// <summary>The unlock announcement: title plate, name and picture per kind, and its close.</summary>
public sealed class UnlockPanelTest
{
    /// <summary>
    /// The weapon is the odd one out: its picture is drawn at 0.8, the others at 2.2.
    /// </summary>
    [Theory]
    [InlineData(UnlockType.UnlockSkin, "2", "zi-konglong", 2.2f)]
    [InlineData(UnlockType.UnlockSkill, "4", "zi-jineng", 2.2f)]
    [InlineData(UnlockType.UnlockWeapon, "5", "zi-wuqi", 0.8f)]
    [InlineData(UnlockType.UnlockPet, "1", "zi-cw", 2.2f)]
    public void Each_kind_shows_its_title_name_and_picture_at_its_scale(UnlockType type, string id, string title, float scale)
    {
        using var world = new HomeDriver(3);
        var panel = UnlockPanel.Instance!;

        panel.InitData(type, id);

        Assert.Equal(title, panel.titleTextR!.Sprite!.Name);
        Assert.Equal(scale, panel.itemIcon!.Node.LocalScale.X);
        // The expected texts are looked up in the data class of each kind, so changed names do not
        // break the test. Weapons use their big picture, and the last arm serves the pet.
        var (name, picture) = type switch
        {
            UnlockType.UnlockSkin => (SkinData.Instance.GetSkinName(id), SkinData.Instance.GetImgName(id)),
            UnlockType.UnlockSkill => (SkillData.Instance.GetSkillName(id), SkillData.Instance.GetImgName(id)),
            UnlockType.UnlockWeapon => (WeaponData.Instance.GetName(id), WeaponData.Instance.GetBigImgName(id)),
            _ => (PetData.Instance.GetPetName(id), PetData.Instance.GetImgName(id)),
        };
        Assert.Equal(name, panel.itemNameText!.Value);
        Assert.Equal(picture, panel.itemIcon.Sprite!.Name);
        // The icon takes the sprite's native size; the scale above then applies on top of it.
        Assert.Equal(panel.itemIcon.Sprite.Size, panel.itemIcon.RectTransform.SizeDelta);
    }

    [Fact]
    public void Continue_closes_the_panel_and_takes_it_off_the_stack()
    {
        using var world = new HomeDriver(3);
        var panel = UnlockPanel.Instance!;
        panel.InitData(UnlockType.UnlockWeapon, "5");
        HomeDriver.Panels.ShowPanel(PanelType.UnlockPanel, null);
        // The opening gets half a second to finish before the button is tapped.
        world.Host.StepSeconds(0.5f);

        world.Tap(panel.Node, "ContinueBtn");

        Assert.False(panel.Node.ActiveSelf);
        // Hiding the node is not enough: a panel left on the stack would keep the home panel from
        // being the current one.
        Assert.DoesNotContain(panel, HomeDriver.Panels.panelStack);
        Assert.Equal(PanelType.HomePanel, HomeDriver.Panels.CurPanelType);
    }
}
