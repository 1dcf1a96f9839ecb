/*
 * Drives the home screen's page buttons and remembers which page is highlighted. A page button's
 * click passes through PageOnClick to OpenPage, which updates the highlight with SetPageIndex and
 * then asks HomePanel to show the page. pageIndex holds the highlighted page, or -1 for none, and
 * prePageIndex keeps the last real one so that the toggle can reopen it. Init has to number the
 * items before SetPageIndex can highlight the right one. After clicks the buttons are disabled for
 * a short time.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The home screen's bottom bar: one button per content page (locked until its level) and the toggle that
/// reopens the page last shown. Its buttons' red dots are the roots of the pages' dots.
/// </summary>
public sealed class BottomPage : BasePage
{
    public const string EggRedDotPath = "BtnContainer/EggBtn/EggRedDot";
    public const string SkinRedDotPath = "BtnContainer/SkinBtn/SkinRedDot";
    public const string SkillRedDotPath = "BtnContainer/SkillBtn/SkillRedDot";
    public const string PetRedDotPath = "BtnContainer/PetBtn/PetRedDot";
    public const string EggTipHandPath = "BtnContainer/EggBtn/EggTipHand";
    public const int SkinSkillLevel = 3;
    public const int PetEggLevel = 8;
    private const float ClickBlockTime = 0.4f;
    private const float UnlockDelay = 0.5f;
    private const float UnlockTime = 0.5f;

    public readonly List<BottomItem> itemList = new();
    public Button? goShopBtn;
    public Button? goEggBtn;
    public Button? goSkinBtn;
    public Button? goPetBtn;
    public Button? goSkillBtn;
    public Node? goEggBtnLock;
    public Node? goSkinBtnLock;
    public Node? goPetBtnLock;
    public Node? goSkillBtnLock;
    public Node? psEggBtnLock;
    public Node? psSkinBtnLock;
    public Node? psPetBtnLock;
    public Node? psSkillBtnLock;
    public int pageIndex = -1;
    /// <summary>
    /// Starts at 0, so a toggle before any page was highlighted asks for page 0.
    /// </summary>
    public int prePageIndex;
    public RectTransform? rectTran;

    public static BottomPage? Instance => ContextInstance.Get<BottomPage>();

    public int PageIndex => pageIndex;

    private static int CurLv => PlayerData.Instance.CurLv;

    /// <summary>Keeps the bar active (no base call): it only slides.</summary>
    public override void Init()
    {
        ContextInstance.Set(this);
        for (var i = 0; i < itemList.Count; i++)
        {
            // An item's number is its place in the list, so the list order has to match the
            // HomePageType values that SetPageIndex passes on.
            itemList[i].Init(i);
        }

        rectTran = Node.GetComponent<RectTransform>();
    }

    /// <summary>Unlocks the buttons by level; the unlock animation plays on each return home at exactly the unlocking level.</summary>
    public void CheckBtnLock()
    {
        // Below level 3 the overlays stay as they are. Level 3 animates skin and skill; levels 4
        // to 7 clear those two and keep pet and egg locked; level 8 animates pet and egg; from
        // level 9 all four overlays are off.
        if (CurLv < SkinSkillLevel)
        {
            return;
        }

        // The overlays go on first because UnlockAnim skips an overlay that isn't active; the
        // steps below then take away those the level has earned.
        goEggBtnLock?.SetActive(true);
        goSkinBtnLock?.SetActive(true);
        goPetBtnLock?.SetActive(true);
        goSkillBtnLock?.SetActive(true);
        if (CurLv == SkinSkillLevel)
        {
            UnlockAnim(goSkinBtnLock, psSkinBtnLock);
            UnlockAnim(goSkillBtnLock, psSkillBtnLock);
        }
        else
        {
            goSkinBtnLock?.SetActive(false);
            goSkillBtnLock?.SetActive(false);
        }

        if (CurLv < PetEggLevel)
        {
            return;
        }

        if (CurLv == PetEggLevel)
        {
            UnlockAnim(goPetBtnLock, psPetBtnLock);
            UnlockAnim(goEggBtnLock, psEggBtnLock);
        }
        else
        {
            goPetBtnLock?.SetActive(false);
            goEggBtnLock?.SetActive(false);
        }
    }

    public void SetPageIndex(HomePageType page)
    {
        var index = (int)page;
        // Repeating the current index does nothing, so the items aren't restyled.
        if (index == pageIndex)
        {
            return;
        }

        foreach (var item in itemList)
        {
            item.SetState(index);
        }

        pageIndex = index;
        if (index != -1)
        {
            // Closing passes -1, which is not recorded here; otherwise the toggle would forget
            // which page to reopen.
            prePageIndex = index;
        }
    }

    public void SetNonePage()
    {
        HomePanel.Instance?.HidePage();
        SetPageIndex(HomePageType.NonePage);
        LeftPage.Instance?.ShowLeft();
    }

    /// <summary>The toggle: closes the highlighted page, or reopens the one last highlighted.</summary>
    public void ShopPageOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        SetBtnCanNotBeClicked();
        // Any open page makes this click a close. With page 2 open, the first click sets pageIndex
        // to -1 and leaves prePageIndex at 2, so the next click reopens page 2.
        if (pageIndex != -1)
        {
            SetNonePage();
            return;
        }

        if (prePageIndex is >= 0 and <= 3)
        {
            var page = (HomePageType)prePageIndex;
            // Checked before OpenPage so that a missing page never becomes highlighted. Without a
            // HomePanel the check is passed over and only the highlight changes.
            if (HomePanel.Instance is { } home && !home.HasPage(page))
            {
                Log.Warning("BottomPage: the " + page + " is not built yet");
                return;
            }

            OpenPage(page);
        }
        else
        {
            pageIndex = prePageIndex;
        }
    }

    public void EggPageOnClick()
    {
        // The hand goes away on the first click, even if the page turns out not to be available.
        Node.Find(EggTipHandPath)?.SetActive(false);
        PageOnClick(HomePageType.EggPage);
    }

    public void SkinPageOnClick() => PageOnClick(HomePageType.SkinPage);

    public void PetPageOnClick() => PageOnClick(HomePageType.PetPage);

    public void SkillPageOnClick() => PageOnClick(HomePageType.SkillPage);

    public void SetBtnCanNotBeClicked()
    {
        SetButtonsInteractable(false);
        // Cancelling the pending call restarts the wait: a second call 0.3 s after the first
        // enables the buttons at 0.7 s, not at 0.4 s.
        CancelInvoke(nameof(SetBtnCanBeClicked));
        Invoke(nameof(SetBtnCanBeClicked), ClickBlockTime);
    }

    public void SetBtnCanBeClicked() => SetButtonsInteractable(true);

    protected override void Awake()
    {
        var tree = TrackPointMgr.Instance;
        // Registered without a parent type, these dots are the top of their trees; EggItem
        // registers its slot dots under BottomEgg.
        tree.RegistTrackPoint(Node.Find(EggRedDotPath), TrackPointType.BottomEgg, TrackPointType.None);
        tree.RegistTrackPoint(Node.Find(SkinRedDotPath), TrackPointType.BottomSkin, TrackPointType.None);
        tree.RegistTrackPoint(Node.Find(SkillRedDotPath), TrackPointType.BottomSkill, TrackPointType.None);
        tree.RegistTrackPoint(Node.Find(PetRedDotPath), TrackPointType.BottomPet, TrackPointType.None);
    }

    private void PageOnClick(HomePageType page)
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        if (HomePanel.Instance is { } home && !home.HasPage(page))
        {
            Log.Warning("BottomPage: the " + page + " is not built yet");
            return;
        }

        OpenPage(page);
        // Reached only when the page was opened; a refused click leaves the buttons usable.
        SetBtnCanNotBeClicked();
    }

    private void OpenPage(HomePageType page)
    {
        SetPageIndex(page);
        HomePanel.Instance?.ShowPage(page);
    }

    private void UnlockAnim(Node? overlay, Node? effect)
    {
        // With no overlay, or one hidden itself or through an ancestor, there is nothing to
        // animate, so only the effect is switched off.
        if (overlay is not { ActiveInHierarchy: true })
        {
            effect?.SetActive(false);
            return;
        }

        // Ends a tween still running from an earlier call, so that two don't scale the same
        // overlay.
        overlay.DOKill();
        // The overlay shrinks after a 0.5 s delay and is gone at about 1 s; only then does the
        // effect appear, so the two don't overlap.
        overlay.DOScale(Vector3.Zero, UnlockTime).SetEase(Ease.InOutBack).SetDelay(UnlockDelay).OnComplete(() =>
        {
            overlay.SetActive(false);
            if (effect != null)
            {
                effect.SetActive(true);
                effect.GetComponent<TweenAnimation>()?.Play();
            }
        });
    }

    private void SetButtonsInteractable(bool value)
    {
        SetInteractable(goShopBtn, value);
        SetInteractable(goEggBtn, value);
        SetInteractable(goSkinBtn, value);
        SetInteractable(goPetBtn, value);
        SetInteractable(goSkillBtn, value);
    }

    private static void SetInteractable(Button? button, bool value)
    {
        if (button != null)
        {
            button.Interactable = value;
        }
    }
}
