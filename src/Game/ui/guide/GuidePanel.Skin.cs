/*
 * Teaches the skin page by having the player select one fixed skin, look at its bonus, get it for
 * free and go home. The handlers form a chain: a press changes the page or the player data where
 * needed, then hands the hole to the next copy, except after the item, where a text comes between.
 * SkinRealControl is the first lookup RealControlOf tries, and its null passes the question on to
 * the other guides.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The skin guide (after the home dialog of level 3): skin button, skin "2", its bonus, the free unlock, back home.</summary>
public sealed partial class GuidePanel
{
    /// <summary>
    /// One id serves the item lookup, the selection and the unlock, so the hole, the bonus step and
    /// the skin given all concern the same skin.
    /// </summary>
    public const string GuideSkinId = "2";
    public const string SkinBuffText = "这里是皮肤的属性，不同的恐龙有不同的效果";

    public Node? goUISkinOperation;
    public RectTransform? rTranGuideSkinBtn;
    public RectTransform? rTranGuideSkinItemBtn;
    public RectTransform? rTranGuideSkinBuffBtn;
    public RectTransform? rTranGuideSkinGetBtn;
    public RectTransform? rTranGuideSkinBackBtn;

    public void GuideSkinBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        BottomPage.Instance?.SkinPageOnClick();
        SetNextBtn(rTranGuideSkinBtn, rTranGuideSkinItemBtn, GuideMaskType.CircleMask);
    }

    public void GuideSkinItemBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        Player.SelectSkinId = GuideSkinId;
        // Comes after the selection is stored, so the page is redrawn with the guided skin
        // selected.
        SkinPage.Instance?.RefreshSkinPageContent();
        HideHole(rTranGuideSkinItemBtn);
        ShowGuideDialog(SkinBuffText, true, Vector3.Zero, showGuideSkinBuffBtn);
    }

    public void GuideSkinBuffBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        // This press changes no data; the step is there for reading the bonus.
        SetNextBtn(rTranGuideSkinBuffBtn, rTranGuideSkinGetBtn, GuideMaskType.CircleMask);
    }

    public void GuideSkinGetBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        // Unlocks directly in the player data instead of going through the page's video button,
        // which the copy merely covers.
        Player.SetSkinUnlockState(GuideSkinId, true);
        SkinPage.Instance?.RefreshSkinPageContent();
        SetNextBtn(rTranGuideSkinGetBtn, rTranGuideSkinBackBtn, GuideMaskType.CircleMask);
    }

    public void GuideSkinBackBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        TopPage.Instance?.PageCloseOnClick();
        FinishGuide(goUISkinOperation, rTranGuideSkinBackBtn);
    }

#pragma warning disable IDE1006 // The guide's own names for its follow-ups after a guide text.
    public void showGuideSkinBuffBtn() => SetNextBtn(null, rTranGuideSkinBuffBtn, GuideMaskType.CircleMask);
#pragma warning restore IDE1006

    /// <summary>The skin button, skin "2"'s item, the bonus panel, the video button (where the free unlock goes) and the page-close button.</summary>
    private RectTransform? SkinRealControl(RectTransform btn)
    {
        if (btn == rTranGuideSkinBtn)
        {
            return RectOf(BottomPage.Instance?.goSkinBtn?.Node);
        }

        if (btn == rTranGuideSkinItemBtn)
        {
            return SkinItemOf(GuideSkinId);
        }

        if (btn == rTranGuideSkinBuffBtn)
        {
            return RectOf(SkinPage.Instance?.goSkinBuff);
        }

        if (btn == rTranGuideSkinGetBtn)
        {
            return RectOf(SkinPage.Instance?.goAdBtn);
        }

        // Null here means another guide's button or a missing page; in the second case the copy
        // stays where it is.
        return btn == rTranGuideSkinBackBtn ? PageCloseBtn() : null;
    }

    private static RectTransform? SkinItemOf(string id)
    {
        if (SkinPage.Instance?.skinItems is not { } items)
        {
            return null;
        }

        foreach (var item in items)
        {
            // The first match wins: for "2" among items "1", "2" and "3" the second item's
            // rectangle is returned, and an id not in the list gives null.
            if (item.skinId == id)
            {
                return RectOf(item.Node);
            }
        }

        return null;
    }
}
