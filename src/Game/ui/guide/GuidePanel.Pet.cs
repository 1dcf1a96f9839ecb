/*
 * Walks the player from the pet button to the pet in use and back home. The first press opens the
 * pet page and shows a text, whose callback puts the hole on the pet's item; the second only moves
 * the hole to the close button, and the third closes the page and ends the guide. PetRealControl
 * finds the real control under each copy.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The pet guide (after the reward of the first hatching, level 8): pet button, the pet taken along, back home.</summary>
public sealed partial class GuidePanel
{
    public const string PetModelText = "第一次孵化获得的宠物将会自动出战";

    public Node? goUIPetOperation;
    public RectTransform? rTranGuidePetBtn;
    public RectTransform? rTranGuidePetModelBtn;
    public RectTransform? rTranGuidePetBackBtn;

    public void GuidePetBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        BottomPage.Instance?.PetPageOnClick();
        HideHole(rTranGuidePetBtn);
        ShowGuideDialog(PetModelText, true, Vector3.Zero, showGuidePetModelBtn);
    }

    public void GuidePetModelBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        SetNextBtn(rTranGuidePetModelBtn, rTranGuidePetBackBtn, GuideMaskType.CircleMask);
    }

    public void GuidePetBackBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        TopPage.Instance?.PageCloseOnClick();
        FinishGuide(goUIPetOperation, rTranGuidePetBackBtn);
    }

#pragma warning disable IDE1006 // The guide's own name for its follow-up after the guide text.
    /// <summary>
    /// Runs when the text is tapped, or at once if there is no text box.
    /// </summary>
    public void showGuidePetModelBtn() => SetNextBtn(null, rTranGuidePetModelBtn, GuideMaskType.CircleMask);
#pragma warning restore IDE1006

    /// <summary>The pet button, the item of the pet taken along (the one the hatching gave) and the page-close button.</summary>
    private RectTransform? PetRealControl(RectTransform btn)
    {
        if (btn == rTranGuidePetBtn)
        {
            return RectOf(BottomPage.Instance?.goPetBtn?.Node);
        }

        if (btn == rTranGuidePetModelBtn)
        {
            // Looked up again on each update while this copy is shown, so it follows a change of
            // the current pet.
            return PetItemOf(PlayerData.Instance.CurPetId);
        }

        return btn == rTranGuidePetBackBtn ? PageCloseBtn() : null;
    }

    private static RectTransform? PetItemOf(string id)
    {
        // Without the page or its list the result is null, and the copy keeps the place it has.
        if (PetPage.Instance?.petItems is not { } items)
        {
            return null;
        }

        foreach (var item in items)
        {
            if (item.petId == id)
            {
                return RectOf(item.Node);
            }
        }

        return null;
    }
}
