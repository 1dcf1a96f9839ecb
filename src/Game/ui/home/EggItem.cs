/*
 * Shows one egg slot and keeps its selection mark and red dot in step with PlayerEggData. Awake
 * registers the dot under the egg button's, and Init then fills the slot from the egg's id, so the
 * dot must exist before Init can switch it. EggPage builds the slots anew on each refresh and
 * calls OnRecycle on the old ones, which detaches them from the events and the dot tree. A click
 * only writes the selected id; the mark follows through the change event.
 */
using System.Globalization;
using Hatchling.Engine;
using EggState = Hatchling.Game.PlayerEggData.EggState;

namespace Hatchling.Game;

/// <summary>One slot of the egg page: an owned egg on the card of its state, or an empty slot; the selection mark and the red dot.</summary>
public sealed class EggItem : Component
{
    public const string EmptyText = "未获得";
    public const string PrepareTextStart = "完成孵化需要 \n 通过";
    public const string EmptyEggSprite = "icon-fhu-black";
    public const string EmptyBgSprite = "bg-jx-di3";
    public const string FinishBgSprite = "bg-jsbj-h";
    public const string HatchBgSprite = "bg-jsbj-lan";

    public Image? eggImg;
    public Image? eggBgImg;
    public Node? goSelectImg;
    public Node? goBtnContent;
    public Text? eggRemainLvNumText;
    public Node? goRedDot;
    public string eggId = "0";
    /// <summary>
    /// Set only for hatching and waiting eggs; in the other cases it keeps its former value.
    /// </summary>
    public int eggRemainLvNum;
    public EggState eggState;
    public TrackPoint? trackPoint;
    public EggInfoParam? eggInfo;

    private static PlayerEggData Eggs => PlayerEggData.Instance;

    public void Init(string id)
    {
        eggId = id;
        var eggs = Eggs;
        eggInfo = eggs.GetEggInfo(id);
        // An id without an egg is a normal case: EggPage fills up to nine slots, so with two eggs
        // the ids from "2" to "8" usually land here. The early return means an empty slot doesn't
        // subscribe to the selection events.
        if (eggInfo == null)
        {
            eggState = EggState.None;
            ItemLook.SetSprite(eggImg, EmptyEggSprite);
            SetBg(EmptyBgSprite);
            goBtnContent?.SetActive(true);
            ItemLook.SetText(eggRemainLvNumText, EmptyText);
            trackPoint?.Show(false);
            goSelectImg?.SetActive(false);
            return;
        }

        eggState = eggInfo.eggState;
        switch (eggState)
        {
            case EggState.Finish:
                goBtnContent?.SetActive(false);
                trackPoint?.Show(true);
                SetBg(FinishBgSprite);
                break;
            case EggState.Opening:
                eggRemainLvNum = eggInfo.remainLvCount;
                goBtnContent?.SetActive(false);
                trackPoint?.Show(false);
                SetBg(HatchBgSprite);
                break;
            case EggState.Prepare:
                eggRemainLvNum = eggInfo.remainLvCount;
                goBtnContent?.SetActive(true);
                // The number is passed apart from the template, which holds {0} in its place; with
                // 5 levels left the text ends in 通过5关.
                LocalizedText.Set(eggRemainLvNumText, PrepareTextStart + "{0}关", eggRemainLvNum);
                SetBg(HatchBgSprite);
                // A waiting egg calls for attention only while no egg is hatching, since only one
                // can hatch at a time. This is worked out here only, so a change shows after the
                // next Init.
                trackPoint?.Show(!eggs.GetIsAnyEggOpening());
                break;
        }

        // Any other type leaves the picture as it was.
        switch (eggInfo.eggType)
        {
            case "Normal":
                ItemLook.SetSprite(eggImg, "icon-fhu-6");
                break;
            case "Legendary":
                ItemLook.SetSprite(eggImg, "icon-fhu-5");
                break;
        }

        goSelectImg?.SetActive(eggs.SelectEggId == id);
        // Removing before adding keeps a single subscription when Init runs again on the same
        // slot.
        eggs.SelectEggIdChange -= SelectEggIdChangeEvent;
        eggs.SelectEggIdChange += SelectEggIdChangeEvent;
        eggs.CurEggIdChange -= CurEggIdChangeEvent;
        eggs.CurEggIdChange += CurEggIdChangeEvent;
    }

    /// <summary>The slot leaves the page: it stops listening and its dot goes off and out of the tree.</summary>
    public void OnRecycle()
    {
        var eggs = Eggs;
        eggs.SelectEggIdChange -= SelectEggIdChangeEvent;
        eggs.CurEggIdChange -= CurEggIdChangeEvent;
        if (trackPoint != null)
        {
            trackPoint.Show(false);

            // Slots are made anew on every refresh; a dead slot's node must not pile up under the bottom button's.
            trackPoint.parent?.child.Remove(trackPoint);
            // Clearing the reference makes a second OnRecycle skip the dot.
            trackPoint = null;
        }
    }

    public void SelectClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        // An empty slot writes its id too; EggPage.SetBtnContent answers an id without an egg with
        // the no-egg tip.
        Eggs.SelectEggId = eggId;
    }

    public void SelectEggIdChangeEvent(string id)
    {
        // Every subscribed slot gets the new id, so the one losing the selection resets itself in
        // the same pass.
        goSelectImg?.SetActive(id == eggId);
        ItemLook.ScaleSelection(Node, id == eggId);
    }

    public void CurEggIdChangeEvent(string id)
    {
    }

    // The slot's card keeps the size of its layout (the card sprites stretch by their borders).
    private void SetBg(string spriteName)
    {
        if (eggBgImg != null)
        {
            eggBgImg.Sprite = AtlasManager.Instance.GetSprite(AtlasType.UIAtlas, spriteName);
        }
    }

    protected override void Awake() =>
        trackPoint = TrackPointMgr.Instance.RegistTrackPoint(goRedDot, TrackPointType.EggItem, TrackPointType.BottomEgg);

    /// <summary>
    /// Covers a slot destroyed without OnRecycle: the event would otherwise keep calling it.
    /// Removing a handler that is already gone does nothing, so running both is harmless.
    /// </summary>
    protected override void OnDestroy()
    {
        var eggs = Eggs;
        eggs.SelectEggIdChange -= SelectEggIdChangeEvent;
        eggs.CurEggIdChange -= CurEggIdChangeEvent;
    }
}
