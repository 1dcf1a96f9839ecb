/*
 * Leads the player through hatching one egg, from the egg button to taking the reward. A press
 * handler carries out its step's action, if it has one, then either moves the hole with SetNextBtn
 * or hides it and shows a text whose callback moves it; the last one ends the guide.
 * EggRealControl names the page control under each copy. The handlers rely on ShowGuideByStep
 * having found the selected egg waiting and no other hatching.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The egg guide (after the home dialog of level 8): egg button, the hatching condition, start, the free quick hatch, the reward.</summary>
public sealed partial class GuidePanel
{
    public const string EggProcessText = "这里是恐龙蛋的孵化条件";
    public const string EggFreeOpenText = "时间紧迫，这次我们使用免费的快速孵化";
    public const string OpenHandName = "HandIcon";

    public Node? goUIEggOperation;
    /// <summary>
    /// The copies, in the order they are pressed; one left null ends the guide with an error when
    /// its turn comes, and the guide still counts as shown.
    /// </summary>
    public RectTransform? rTranGuideEggBtn;
    public RectTransform? rTranGuideEggProcessBtn;
    public RectTransform? rTranGuideEggOpenBtn;
    public RectTransform? rTranGuideEggFreeOpenBtn;
    public RectTransform? rTranGuideEggGetBtn;

    private static PlayerEggData Eggs => PlayerEggData.Instance;

    public void GuideEggBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        BottomPage.Instance?.EggPageOnClick();
        // Clears curBtn too, so Update follows no control while the text is up.
        HideHole(rTranGuideEggBtn);
        EggPage.Instance?.goOpenBtn?.Find(OpenHandName)?.SetActive(false);
        ShowGuideDialog(EggProcessText, true, Vector3.Zero, showGuideEggProcessBtn);
    }

    public void GuideEggProcessBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        SetNextBtn(rTranGuideEggProcessBtn, rTranGuideEggOpenBtn, GuideMaskType.CircleMask);
    }

    public void GuideEggOpenBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        // The selected egg must become the current one first, because the state change and the
        // start on the stage are given no id.
        Eggs.CurEggId = Eggs.SelectEggId;
        Eggs.SetCurEggState(PlayerEggData.EggState.Opening);
        EggControl.OnStage?.StartOpen();
        EggPage.Instance?.RefreshEggPageContent();
        HideHole(rTranGuideEggOpenBtn);
        ShowGuideDialog(EggFreeOpenText, true, Vector3.Zero, showGuideEggFreeOpenBtn);
    }

    public void GuideEggFreeOpenBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        Eggs.DecreaseCurEggAllRemindLv();
        AudioManager.Instance.PlaySound(SoundName.Unlock_New);
        EggPage.Instance?.RefreshEggPageContent();
        EggControl.OnStage?.Refresh();
        SetNextBtn(rTranGuideEggFreeOpenBtn, rTranGuideEggGetBtn, GuideMaskType.CircleMask);
    }

    /// <summary>The last step closes the guide first, so the reward's panel opens over the home screen, then opens the egg as the page does.</summary>
    public void GuideEggGetBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        FinishGuide(goUIEggOperation, rTranGuideEggGetBtn);
        // Without a reward the page is left as it is; the guide is already saved as shown by then.
        if (EggPage.TakeCurEggReward() != null)
        {
            EggPage.Instance?.RefreshAfterReward();
        }
    }

#pragma warning disable IDE1006 // The guide's own names for its follow-ups after a guide text.
    /// <summary>
    /// Runs as the text's callback; there is no previous button to pass, since HideHole has already
    /// hidden it.
    /// </summary>
    public void showGuideEggProcessBtn() => SetNextBtn(null, rTranGuideEggProcessBtn, GuideMaskType.RectMask);

    public void showGuideEggFreeOpenBtn() => SetNextBtn(null, rTranGuideEggFreeOpenBtn, GuideMaskType.CircleMask);
#pragma warning restore IDE1006

    /// <summary>The egg button, the ripening bar, and the page's start, video (the free quick hatch here) and take buttons.</summary>
    private RectTransform? EggRealControl(RectTransform btn)
    {
        // RealControlOf tries the skin, egg and pet lookups in turn, so a button of another guide
        // has to end in null here.
        if (btn == rTranGuideEggBtn)
        {
            return RectOf(BottomPage.Instance?.goEggBtn?.Node);
        }

        var page = EggPage.Instance;
        if (btn == rTranGuideEggProcessBtn)
        {
            return RectOf(page?.goEggProcess);
        }

        if (btn == rTranGuideEggOpenBtn)
        {
            return RectOf(page?.goOpenBtn);
        }

        if (btn == rTranGuideEggFreeOpenBtn)
        {
            return RectOf(page?.goAdBtn);
        }

        return btn == rTranGuideEggGetBtn ? RectOf(page?.goGetBtn) : null;
    }
}
