using System.Globalization;
using Hatchling.Engine;
using Hatchling.Game;
using EggState = Hatchling.Game.PlayerEggData.EggState;

namespace Hatchling.Autopilot;

/// <summary>
/// Looks after the eggs on the home screen between levels (with --shop), by pressing the real buttons: opens the
/// egg page, opens a ripe egg for its prize, finishes a hatching egg by one video per visit, starts the first
/// waiting egg when none hatches, and closes the page when nothing is left to do. The prize's panel is the
/// session's to close; the gene panel of a pet drawn again is this hand's.
/// </summary>
public sealed class EggKeeper : IPanelHand
{
    private const string EggBtn = "EggBtn";
    private const string PageCloseBtn = "PageCloseBtn";
    private static readonly string[] GenPanelButtons = ["NextBtn", "ContinueBtn"];

    private int videoVisit = -1;

    public bool Wants(GameState state, UIManager manager)
    {
        if (state != GameState.UnStart || !manager.IsLoadingFinished)
        {
            return false;
        }

        return manager.IsShown(PanelType.PetGenPanel) || EggPage.Instance is { isAdBtnClick: true } || Work() != Task.None || EggPageOpen();
    }

    public (string Name, PanelType Panel) Next(ButtonFinger buttons, UIManager manager, GameState state)
    {
        if (manager.IsShown(PanelType.PetGenPanel))
        {
            foreach (var name in GenPanelButtons)
            {
                if (buttons.Find(name, PanelType.PetGenPanel) != null)
                {
                    return (name, PanelType.PetGenPanel);
                }
            }

            return (string.Empty, PanelType.None);
        }

        // A video still playing holds everything until it is over; a panel over the home screen is another's.
        if (EggPage.Instance is not { isAdBtnClick: false } page || manager.CurPanelType != PanelType.HomePanel)
        {
            return (string.Empty, PanelType.None);
        }

        var task = Work();
        if (task == Task.None)
        {
            return EggPageOpen() ? Pressable(buttons, PageCloseBtn) : (string.Empty, PanelType.None);
        }

        if (!EggPageOpen())
        {
            return Pressable(buttons, EggBtn);
        }

        var eggs = PlayerEggData.Instance;
        var target = task == Task.Start ? FirstWaiting(eggs) : eggs.CurEggId;
        if (eggs.SelectEggId != target)
        {
            var slot = int.Parse(target, NumberStyles.Integer, CultureInfo.InvariantCulture) + 1;
            return Pressable(buttons, EggPage.ItemName + slot.ToString(CultureInfo.InvariantCulture));
        }

        var button = task switch
        {
            Task.Take => page.goGetBtn,
            Task.Video => page.goAdBtn,
            _ => page.goOpenBtn,
        };
        return button is { ActiveInHierarchy: true } ? Pressable(buttons, button.Name) : (string.Empty, PanelType.None);
    }

    public void Pressed(string name)
    {
        if (EggPage.Instance?.goAdBtn is { } ad && name == ad.Name)
        {
            videoVisit = PlayerData.Instance.CurLv;
        }
        else if (name == EggPage.Instance?.goGetBtn?.Name)
        {
            Log.Info("Autopilot: opens the ripe " + PlayerEggData.Instance.GetCurEggType() + " egg");
        }
    }

    private static bool EggPageOpen() => HomePanel.Instance is { } home && home.GetCurHomePageType() == HomePageType.EggPage && EggPage.Instance is { Node.ActiveInHierarchy: true };

    private static (string Name, PanelType Panel) Pressable(ButtonFinger buttons, string name) =>
        buttons.Find(name, PanelType.HomePanel) != null ? (name, PanelType.HomePanel) : (string.Empty, PanelType.None);

    private static string FirstWaiting(PlayerEggData eggs)
    {
        for (var i = 0; i < eggs.GetEggCount(); i++)
        {
            var id = i.ToString(CultureInfo.InvariantCulture);
            if (eggs.GetEggInfo(id)?.eggState == EggState.Prepare)
            {
                return id;
            }
        }

        return "0";
    }

    /// <summary>What the eggs ask for now: a ripe egg to open, a hatching one to finish by video (once a visit), a waiting one to start.</summary>
    private Task Work()
    {
        var lv = PlayerData.Instance.CurLv;
        var eggs = PlayerEggData.Instance;
        if (lv < BottomPage.PetEggLevel || eggs.GetEggCount() == 0 || HomePanel.Instance == null)
        {
            return Task.None;
        }

        return eggs.GetCurEggState() switch
        {
            EggState.Finish => Task.Take,
            EggState.Opening => videoVisit == lv ? Task.None : Task.Video,
            _ when !eggs.GetIsAnyEggOpening() => Task.Start,
            _ => Task.None,
        };
    }

    private enum Task
    {
        None,
        Take,
        Video,
        Start,
    }
}
