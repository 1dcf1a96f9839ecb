using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The egg guide (after the home dialog of level 8): egg button, the hatching condition, start, the free quick hatch, the reward.</summary>
public sealed partial class GuidePanel
{
    public Node? goUIEggOperation;
    public RectTransform? rTranGuideEggBtn;
    public RectTransform? rTranGuideEggProcessBtn;
    public RectTransform? rTranGuideEggOpenBtn;
    public RectTransform? rTranGuideEggFreeOpenBtn;
    public RectTransform? rTranGuideEggGetBtn;

    private RectTransform? EggRealControl(RectTransform btn) =>
        btn == rTranGuideEggBtn ? RectOf(BottomPage.Instance?.goEggBtn?.Node) : null;
}
