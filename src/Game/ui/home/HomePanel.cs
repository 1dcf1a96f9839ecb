using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The screen between levels: the top and bottom bars, the left column and the level strip frame the scene, and
/// the content pages slide in one at a time. Opened once after loading and kept open: a level start only slides
/// the bars away and the return home slides them back.
/// </summary>
public sealed class HomePanel : BasePanel
{
    public const float TopShownY = 910f;
    public const float TopHiddenY = 1570f;
    public const float BottomShownY = -575f;
    public const float BottomHiddenY = -1200f;
    public const int HandLevel = 30;
    private const float BarSlideTime = 0.5f;
    private const float TopShowDelay = 0.35f;

    public TopPage? topPage;
    public BottomPage? bottomPage;

    /// <summary>The content pages in <see cref="HomePageType"/> order; a page not built yet is null.</summary>
    public readonly List<BasePage?> pageList = new();
    public int pageIndex = -1;
    public RectTransform? topRect;
    public RectTransform? bottomRect;
    public LeftPage? leftPage;

    public static HomePanel? Instance => ContextInstance.Get<HomePanel>();

    private static int CurLv => PlayerData.Instance.CurLv;

    public override void Init()
    {
        base.Init();
        ContextInstance.Set(this);
        topPage?.Init();
        bottomPage?.Init();
        foreach (var page in pageList)
        {
            page?.Init();
        }

        topRect = topPage?.Node.GetComponent<RectTransform>();
        bottomRect = bottomPage?.Node.GetComponent<RectTransform>();
        AudioManager.Instance.PlayMusic(MusicName.bg_music);
        PlayerData.Instance.CurJewelChange -= CurJewelChange;
        PlayerData.Instance.CurJewelChange += CurJewelChange;
    }

    public override void Show()
    {
        base.Show();
        ShowTopBottom();
        LeftPage.Instance?.ShowLeft();
        AdManager.Instance.ShowAD(ADSpot.HomeStart);
    }

    public override void Hide()
    {
        base.Hide();
        pageIndex = -1;
    }

    public HomePageType GetCurHomePageType() => (HomePageType)pageIndex;

    /// <summary>Whether the page of that type is built (the pet page comes later).</summary>
    public bool HasPage(HomePageType type) => PageAt((int)type) != null;

    /// <summary>The home screen comes back: bars in, the strip refreshed, the day's dialog or sign-in, the locks.</summary>
    public void ShowTopBottom()
    {
        HidePage();
        topPage?.SetLvName();
        bottomPage?.SetNonePage();
        KillBarTweens();
        topRect?.DOAnchorPosY(TopShownY, BarSlideTime).SetDelay(TopShowDelay);
        if (CurLv > 2)
        {
            bottomRect?.DOAnchorPosY(BottomShownY, BarSlideTime);
        }

        AudioManager.Instance.PlayMusic(MusicName.bg_music);
        LvTipsGo.Instance?.Refresh();
        ShowDayPanels(CurLv);
        CheckRedPointShowHand();
        bottomPage?.CheckBtnLock();
    }

    /// <summary>A level starts: the open page closes and both bars slide off the screen.</summary>
    public void HideTopBottom()
    {
        HidePage();
        KillBarTweens();
        topRect?.DOAnchorPosY(TopHiddenY, BarSlideTime);
        bottomRect?.DOAnchorPosY(BottomHiddenY, BarSlideTime);
    }

    public void ShowPage(HomePageType type)
    {
        var index = (int)type;
        var page = PageAt(index);
        if (index == pageIndex && page != null && page.Node.ActiveInHierarchy)
        {
            return;
        }

        if (page == null)
        {
            Log.Warning("HomePanel: the " + type + " is not built yet; nothing opens");
            return;
        }

        if (PageAt(pageIndex) is { } open)
        {
            open.Hide();
        }

        page.Show();
        pageIndex = index;
        topPage?.setPageCloseContainerActive(true);
        if (type == HomePageType.EggPage)
        {
            GameMgr.Instance.ShowEgg();
        }
        else
        {
            GameMgr.Instance.ShowPlayer();
        }

        LeftPage.Instance?.HideLeft();
    }

    public void HidePage()
    {
        if (pageIndex == -1)
        {
            return;
        }

        PageAt(pageIndex)?.Hide();
        pageIndex = -1;
        topPage?.setPageCloseContainerActive(false);
        GameMgr.Instance.QuitPlayerShow();
    }

    /// <summary>Every page's items again (prices, locks, dots), after a purchase, an unlock or a jewel change.</summary>
    public void RefreshPageContent()
    {
        SkinPage.Instance?.RefreshSkinPageContent();
        SkillPage.Instance?.RefreshSkillPageContent();
        PetPage.Instance?.RefreshPetPageContent();
        EggPage.Instance?.RefreshEggPageContent();
        CheckRedPointShowHand();
    }

    /// <summary>From level 30 at most one pointing hand: the egg's, else the sign-in's, else the task's.</summary>
    public void CheckRedPointShowHand()
    {
        var eggHand = bottomPage?.Node.Find(BottomPage.EggTipHandPath);
        var signHand = leftPage?.Node.Find(LeftPage.SignTipHandPath);
        var taskHand = leftPage?.Node.Find(LeftPage.TaskTipHandPath);
        var hand = TipHandType.None;
        if (CurLv >= HandLevel)
        {
            if (IsShown(bottomPage?.Node, BottomPage.EggRedDotPath))
            {
                hand = TipHandType.EggTip;
            }
            else if (IsShown(leftPage?.Node, LeftPage.SignRedPointPath))
            {
                hand = TipHandType.SignTip;
            }
            else if (IsShown(leftPage?.Node, LeftPage.TaskRedPointPath))
            {
                hand = TipHandType.TaskTip;
            }
        }

        eggHand?.SetActive(hand == TipHandType.EggTip);
        signHand?.SetActive(hand == TipHandType.SignTip);
        taskHand?.SetActive(hand == TipHandType.TaskTip);
    }

    public void CurJewelChange(int curJewel) => RefreshPageContent();

    /// <summary>Level 3 may tell of the first skin; from 5 on (not 15, 25, ...) the day's dialog or else the sign-in calendar.</summary>
    private static void ShowDayPanels(int lv)
    {
        if (lv == 3)
        {
            if (!PlayerData.Instance.GetIsAnySkinUnlock())
            {
                DialogPanel.Instance?.CheckAndShowDialog(DialogType.HomePanel, null);
            }
        }
        else if (lv >= 5 && (lv + 5) % 10 != 0)
        {
            var dialogShown = DialogPanel.Instance?.CheckAndShowDialog(DialogType.HomePanel, null) ?? false;
            if (!dialogShown && !PlayerSignInData.Instance.IsFirstOpenSignPanel)
            {
                UIManager.Instance?.ShowPanel(PanelType.SignInPanel, null);
            }
        }
    }

    private static bool IsShown(Node? root, string path) => root?.Find(path) is { ActiveInHierarchy: true };

    private BasePage? PageAt(int index) => index >= 0 && index < pageList.Count ? pageList[index] : null;

    private void KillBarTweens()
    {
        topRect?.DOKill();
        bottomRect?.DOKill();
    }
}
