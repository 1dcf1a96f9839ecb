using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The pet guide (after the reward of the first hatching, level 8): pet button, the pet taken along, back home.</summary>
public sealed partial class GuidePanel
{
    public Node? goUIPetOperation;
    public RectTransform? rTranGuidePetBtn;
    public RectTransform? rTranGuidePetModelBtn;
    public RectTransform? rTranGuidePetBackBtn;

    private RectTransform? PetRealControl(RectTransform btn) =>
        btn == rTranGuidePetBtn ? RectOf(BottomPage.Instance?.goPetBtn?.Node) : btn == rTranGuidePetBackBtn ? PageCloseBtn() : null;
}
