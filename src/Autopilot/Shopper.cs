using System.Globalization;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// Spends jewels on the home screen between levels as a player would (with --shop), by pressing the real buttons:
/// opens the skin or skill page, selects the cheapest locked item the jewels pay for, buys it (it is worn at
/// once) and closes the page. With nothing affordable it watches one skin video and one skill video per visit
/// on the first item each count unlocks, and closing the page then wears what the videos unlocked.
/// </summary>
public sealed class Shopper
{
    private const string PageCloseBtn = "PageCloseBtn";

    private Plan? plan;
    private int visitDone = -1;
    private int videoVisit = -1;
    private bool skinVideoWatched;
    private bool skillVideoWatched;

    private enum Kind
    {
        Skin,
        Skill,
    }

    /// <summary>True while the shopper has something to do on this visit home (or a video or an announcement of it is up): the stick is left alone meanwhile.</summary>
    public bool WantsToShop(GameState state, UIManager manager)
    {
        if (state != GameState.UnStart || !manager.IsLoadingFinished)
        {
            return false;
        }

        if (manager.IsShown(PanelType.UnlockPanel) || manager.IsShown(PanelType.RewardPanel) || VideoPending())
        {
            return true;
        }

        var lv = PlayerData.Instance.CurLv;
        return lv >= BottomPage.SkinSkillLevel && (visitDone != lv || PageOpen());
    }

    /// <summary>The next button to press on this visit, or an empty name.</summary>
    public (string Name, PanelType Panel) Next(ButtonFinger buttons, UIManager manager)
    {
        // A video still playing (in a window the player answers it) holds everything until it is over.
        if (VideoPending() || !IsHomeFree(manager) || HomePanel.Instance is not { } home)
        {
            return (string.Empty, PanelType.None);
        }

        var lv = PlayerData.Instance.CurLv;
        if (videoVisit != lv)
        {
            videoVisit = lv;
            skinVideoWatched = skillVideoWatched = false;
        }

        if (plan is { } current && IsOwned(current))
        {
            Log.Info($"Autopilot: {current.Kind} {current.Id} is owned now");
            plan = null;
        }

        // Jewels spent elsewhere meanwhile (a pet bought first): the purchase is chosen again.
        if (plan is { ByVideo: false } unpaid && Price(unpaid) > PlayerData.Instance.CurJewelCount)
        {
            plan = null;
        }

        if (plan == null && visitDone != lv)
        {
            plan = Choose();
            if (plan == null)
            {
                visitDone = lv;
            }
        }

        var open = home.GetCurHomePageType();
        if (plan is not { } p)
        {
            return open == HomePageType.NonePage ? (string.Empty, PanelType.None) : Pressable(buttons, PageCloseBtn, PanelType.HomePanel);
        }

        var page = p.Kind == Kind.Skin ? HomePageType.SkinPage : HomePageType.SkillPage;
        if (open != page)
        {
            return Pressable(buttons, p.Kind == Kind.Skin ? "SkinBtn" : "SkillBtn", PanelType.HomePanel);
        }

        var player = PlayerData.Instance;
        var selected = p.Kind == Kind.Skin ? player.SelectSkinId : player.SelectSkillId;
        if (selected != p.Id)
        {
            return Pressable(buttons, (p.Kind == Kind.Skin ? SkinPage.ItemName : SkillPage.ItemName) + p.Id, PanelType.HomePanel);
        }

        if (!p.ByVideo)
        {
            return Pressable(buttons, "GetBtn", PanelType.HomePanel);
        }

        return Pressable(buttons, "AdBtn", PanelType.HomePanel);
    }

    /// <summary>A button of <see cref="Next"/> was pressed: a video counts once for its kind on this visit.</summary>
    public void Pressed(string name)
    {
        if (name != "AdBtn" || plan is not { } p)
        {
            return;
        }

        if (p.Kind == Kind.Skin)
        {
            skinVideoWatched = true;
        }
        else
        {
            skillVideoWatched = true;
        }

        plan = null;
    }

    /// <summary>The home screen is the top panel and shown: its buttons are there to press.</summary>
    private static bool IsHomeFree(UIManager manager) =>
        HomePanel.Instance is { } home && manager.CurPanelType == PanelType.HomePanel && home.Node.ActiveInHierarchy;

    private static bool VideoPending() => SkinPage.Instance is { isClickAd: true } || SkillPage.Instance is { isAdBtnClick: true };

    private static bool PageOpen() => HomePanel.Instance is { } home && home.GetCurHomePageType() != HomePageType.NonePage;

    private static bool IsOwned(Plan p) =>
        p.Kind == Kind.Skin ? PlayerData.Instance.GetSkinUnlockState(p.Id) : PlayerData.Instance.GetSkillUnlockState(p.Id);

    private static int Price(Plan p) => p.Kind == Kind.Skin ? SkinData.Instance.GetCostCount(p.Id) : SkillData.Instance.GetCostCount(p.Id);

    private static (string Name, PanelType Panel) Pressable(ButtonFinger buttons, string name, PanelType panel) =>
        buttons.Find(name, panel) != null ? (name, panel) : (string.Empty, PanelType.None);

    /// <summary>The cheapest locked skin or skill the jewels pay for; else the first video unlock of a kind not watched on this visit.</summary>
    private Plan? Choose()
    {
        var player = PlayerData.Instance;
        var jewels = player.CurJewelCount;
        Plan? best = null;
        var bestPrice = int.MaxValue;
        Consider(Kind.Skin, SkinData.Instance.GetDataRow(), SkinData.Instance.GetCostCount, player.GetSkinUnlockState);
        Consider(Kind.Skill, SkillData.Instance.GetDataRow(), SkillData.Instance.GetCostCount, player.GetSkillUnlockState);
        if (best != null)
        {
            return best;
        }

        if (!skinVideoWatched && FirstByVideo(SkinData.Instance.GetDataRow(), SkinData.Instance.GetAdUnlock, player.GetSkinUnlockState) is { } skin)
        {
            return new Plan(Kind.Skin, skin, ByVideo: true);
        }

        if (!skillVideoWatched && FirstByVideo(SkillData.Instance.GetDataRow(), SkillData.Instance.GetAdUnlock, player.GetSkillUnlockState) is { } skill)
        {
            return new Plan(Kind.Skill, skill, ByVideo: true);
        }

        return null;

        void Consider(Kind kind, int rows, Func<string, int> price, Func<string, bool> owned)
        {
            for (var i = 1; i <= rows; i++)
            {
                var id = Id(i);
                var cost = price(id);
                if (!owned(id) && cost >= 0 && cost <= jewels && cost < bestPrice)
                {
                    best = new Plan(kind, id, ByVideo: false);
                    bestPrice = cost;
                }
            }
        }
    }

    private static string? FirstByVideo(int rows, Func<string, int> threshold, Func<string, bool> owned)
    {
        for (var i = 2; i <= rows; i++)
        {
            var id = Id(i);
            if (threshold(id) > 0 && !owned(id))
            {
                return id;
            }
        }

        return null;
    }

    private static string Id(int i) => i.ToString(CultureInfo.InvariantCulture);

    private readonly record struct Plan(Kind Kind, string Id, bool ByVideo);
}
