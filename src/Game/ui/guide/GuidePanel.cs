using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The tutorial guide over the home screen: a dark mask with a hole over the one control to press next, a
/// bouncing finger on it and, between steps, a short guide text. Each guided control is a copy laid over the
/// real one (it keeps to it while pages and bars slide); pressing the copy performs the real action through the
/// page that owns it and moves the guide on. Three guides, each shown once: the skin, the egg and the pet guide.
/// A guide whose control is missing ends at once with an error in the log, so the player is never held.
/// </summary>
public sealed partial class GuidePanel : BasePanel, IUpdate
{
    public const string PageCloseBtnName = "PageCloseBtn";
    public const float FingerTime = 0.5f;
    public static readonly Vector3 FingerFrom = new(30f, -30f, 0f);
    public static readonly Vector3 FingerTo = new(100f, -100f, 0f);
    public static readonly Vector3 DialogIconPosition = new(-370f, -205f, 0f);

    /// <summary>Share of the screen's width beyond which the finger points from the left.</summary>
    private const float FingerMirrorFrom = 0.8f;

    /// <summary>Screen pixels a followed control must move before the finger starts over on it.</summary>
    private const float FingerFollowPixels = 1f;

    public Node? goMaskContainer;
    public CircleGuidanceController? circleMask;
    public RectGuidanceController? rectMask;
    public Image? imgFingerIcon;
    public Node? goGuideDialog;
    public Text? textGuideDialogContent;
    public Image? imgGuideDialogIcon;

    private Action? dialogCompleteCallback;
    private GuideStep curStep = GuideStep.Null;
    private RectTransform? curBtn;
    private Vector3 fingerAnchor;

    public static GuidePanel? Instance => ContextInstance.Get<GuidePanel>();

    /// <summary>The guide running now, or <see cref="GuideStep.Null"/>.</summary>
    public GuideStep CurStep => curStep;

    /// <summary>The guided button shown now (the finger is on it), or null during a guide text.</summary>
    public RectTransform? CurBtn => curBtn;

    private static PlayerData Player => PlayerData.Instance;

    public override void Init()
    {
        base.Init();
        ContextInstance.Set(this);
        goGuideDialog?.SetActive(false);
        goUISkinOperation?.SetActive(false);
        goUIEggOperation?.SetActive(false);
        goUIPetOperation?.SetActive(false);
    }

    public override void Show()
    {
        base.Show();
        GameUIPanel.Instance?.goGuideTips?.SetActive(false);
    }

    public override void Hide()
    {
        base.Hide();
        GameUIPanel.Instance?.goGuideTips?.SetActive(true);
    }

    /// <summary>Starts the home-screen guide of the step; the level tutorial's steps change nothing here.</summary>
    public void ShowGuideByStep(GuideStep step)
    {
        if (step is not (GuideStep.UISkinPanelOperation or GuideStep.UIEggPanelOperation or GuideStep.UIPetPanelOperation))
        {
            return;
        }

        var (group, first) = step switch
        {
            GuideStep.UISkinPanelOperation => (goUISkinOperation, rTranGuideSkinBtn),
            GuideStep.UIEggPanelOperation => (goUIEggOperation, rTranGuideEggBtn),
            _ => (goUIPetOperation, rTranGuidePetBtn),
        };
        if (Player.IsGuideFinished(step))
        {
            Log.Info("GuidePanel: the guide " + step + " was shown before; not again");
            Close();
            return;
        }

        curStep = step;
        if (group == null || first == null || !GuidedPageBuilt(step))
        {
            Fail("the guide " + step + " has no " + (group == null ? "group" : first == null ? "first button" : "page to lead to"));
            return;
        }

        if (step == GuideStep.UIEggPanelOperation && !HasEggToHatch())
        {
            Fail("the egg guide finds no egg to hatch (the selected one is " + PlayerEggData.Instance.GetSelectEggState() + ")", isFault: false);
            return;
        }

        Log.Info("GuidePanel: the guide " + step + " starts at level " + Player.CurLv.ToString(CultureInfo.InvariantCulture));
        HideButtons(group);
        group.SetActive(true);
        AlignToUiLayer(group);
        SetNextBtn(null, first, GuideMaskType.CircleMask);
    }

    /// <summary>Moves the hole from one guided button to the next and puts the finger on it.</summary>
    public void SetNextBtn(RectTransform? pre, RectTransform? next, GuideMaskType maskType)
    {
        pre?.Node.SetActive(false);
        if (next == null)
        {
            Fail("the guide " + curStep + " has no next button");
            return;
        }

        goMaskContainer?.SetActive(false);
        circleMask?.HideMaskEffect();
        rectMask?.HideMaskEffect();
        GuidanceController? on = maskType == GuideMaskType.RectMask ? rectMask : circleMask;
        GuidanceController? off = maskType == GuideMaskType.RectMask ? circleMask : rectMask;
        off?.Node.SetActive(false);
        on?.Node.SetActive(true);
        next.Node.SetActive(true);
        curBtn = next;
        PlaceOverRealControl(next);
        on?.SetTarget(next);
        on?.GetComponent<GuidanceEventPenetrate>()?.SetTargetImage(next.Node.GetComponent<Image>());
        goMaskContainer?.SetActive(true);
        imgFingerIcon?.Node.SetActive(true);
        FingerAnim(next);
    }

    /// <summary>
    /// The finger bounces between two points below and right of the node's middle, for ever; near the right edge of
    /// the screen it comes from the left instead, mirrored, so it stays in sight.
    /// </summary>
    public void FingerAnim(RectTransform node)
    {
        if (imgFingerIcon?.Node is not { } finger)
        {
            return;
        }

        finger.DOKill();
        fingerAnchor = node.Node.Position;
        var side = fingerAnchor.X > Context.Input.ScreenWidth * FingerMirrorFrom ? -1f : 1f;
        var flip = new Vector3(side, 1f, 1f);
        var anchor = finger.Parent?.InverseTransformPoint(fingerAnchor) ?? fingerAnchor;
        finger.LocalScale = flip;
        finger.LocalPosition = anchor + (FingerFrom * flip);
        finger.DOLocalMove(anchor + (FingerTo * flip), FingerTime).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Shows a guide text; a tap on it hides it and runs <paramref name="callback"/> once.</summary>
    public void ShowGuideDialog(string text, bool isLeft, Vector3 pos, Action? callback)
    {
        _ = isLeft;
        dialogCompleteCallback = callback;
        if (goGuideDialog == null)
        {
            // Without the text box the guide goes straight on, rather than waiting for a tap that cannot come.
            Log.Error("GuidePanel: there is no guide text box; going on without the text \"" + text + "\"");
            GuideDialogBtnOnClick();
            return;
        }

        goGuideDialog.SetActive(true);
        if (textGuideDialogContent != null)
        {
            LocalizedText.Set(textGuideDialogContent, text);
        }

        if (imgGuideDialogIcon != null)
        {
            imgGuideDialogIcon.Node.LocalPosition = DialogIconPosition;
        }

        goGuideDialog.LocalPosition = pos;
        imgFingerIcon?.Node.SetActive(false);
    }

    public void GuideDialogBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        goGuideDialog?.SetActive(false);
        var callback = dialogCompleteCallback;
        dialogCompleteCallback = null;
        callback?.Invoke();
        imgFingerIcon?.Node.SetActive(true);
    }

    public void HideMaskEffect()
    {
        circleMask?.HideMaskEffect();
        rectMask?.HideMaskEffect();
    }

    /// <summary>Kept for the mask's layout, which may call it when the hole has settled; nothing follows from it.</summary>
    public void SetMaskOffsetDone()
    {
    }

    /// <summary>Keeps the shown copy over its real control, and the finger on the copy, while the control moves.</summary>
    public void Update()
    {
        if (curBtn is not { } btn || !btn.Node.ActiveInHierarchy)
        {
            return;
        }

        PlaceOverRealControl(btn);
        if (Vector3.Distance(btn.Node.Position, fingerAnchor) > FingerFollowPixels)
        {
            FingerAnim(btn);
        }
    }

    /// <summary>Hides a guided button, the mask and its effects before a guide text.</summary>
    private void HideHole(RectTransform? btn)
    {
        btn?.Node.SetActive(false);
        curBtn = null;
        goMaskContainer?.SetActive(false);
        HideMaskEffect();
    }

    /// <summary>The guide's last button: everything hidden, the guide saved as shown, the panel closed.</summary>
    private void FinishGuide(Node? group, RectTransform? last)
    {
        HideHole(last);
        group?.SetActive(false);
        Log.Info("GuidePanel: the guide " + curStep + " is finished");
        EndGuide();
    }

    /// <summary>A guide that cannot go on ends at once and is not shown again: the home screen stays usable. A missing part of the layout is a fault; a player without an egg is not.</summary>
    private void Fail(string reason, bool isFault = true)
    {
        if (isFault)
        {
            Log.Error("GuidePanel: " + reason + "; the guide ends");
        }
        else
        {
            Log.Warning("GuidePanel: " + reason + "; the guide ends");
        }
        HideHole(null);
        goGuideDialog?.SetActive(false);
        dialogCompleteCallback = null;
        goUISkinOperation?.SetActive(false);
        goUIEggOperation?.SetActive(false);
        goUIPetOperation?.SetActive(false);
        EndGuide();
    }

    private void EndGuide()
    {
        if (curStep != GuideStep.Null)
        {
            Player.SetGuideFinished(curStep);
        }

        curStep = GuideStep.Null;
        Close();
    }

    /// <summary>Closes through the panel manager when this panel is on top, so no closed panel stays on its stack.</summary>
    private void Close()
    {
        if (UIManager.Instance is { } manager && manager.panelStack.Count > 0 && manager.panelStack.Peek() == this)
        {
            manager.HidePanel(PanelType.GuidePanel);
        }
        else if (Node.ActiveSelf)
        {
            Hide();
        }
    }

    /// <summary>The guide group covers exactly the rectangle of the "UI" layer, whose home screen it guides (a notch inset included).</summary>
    private static void AlignToUiLayer(Node group)
    {
        if (group.GetComponent<RectTransform>() is not { } rect || UIManager.Instance is not { } manager)
        {
            return;
        }

        foreach (var layer in manager.canvasList)
        {
            if (layer.Name == nameof(PanelLayerType.UI) && layer.GetComponent<RectTransform>() is { } ui)
            {
                rect.OffsetMin = ui.OffsetMin;
                rect.OffsetMax = ui.OffsetMax;
                return;
            }
        }
    }

    private static void HideButtons(Node group)
    {
        foreach (var child in group.Children)
        {
            child.SetActive(false);
        }
    }

    /// <summary>Lays the copy over its real control (centre and size on screen); a missing control leaves the copy where the layout put it.</summary>
    private void PlaceOverRealControl(RectTransform btn)
    {
        if (RealControlOf(btn) is not { } real || !real.Node.ActiveInHierarchy)
        {
            return;
        }

        var screen = real.ScreenRect;
        var scale = btn.Node.Parent?.LossyScale ?? Vector3.One;
        btn.Node.Position = new Vector3(screen.Center, btn.Node.Position.Z);
        if (scale.X > 0f && scale.Y > 0f)
        {
            btn.SizeDelta = new Vector2(screen.Width / scale.X, screen.Height / scale.Y);
        }
    }

    private RectTransform? RealControlOf(RectTransform btn) =>
        SkinRealControl(btn) ?? EggRealControl(btn) ?? PetRealControl(btn);

    private static RectTransform? PageCloseBtn() =>
        TopPage.Instance?.goPageCloseContainer?.Find(PageCloseBtnName)?.GetComponent<RectTransform>();

    private static RectTransform? RectOf(Node? node) => node?.GetComponent<RectTransform>();

    /// <summary>The egg guide starts the selected egg: it must be waiting, with no other egg hatching.</summary>
    private static bool HasEggToHatch() =>
        PlayerEggData.Instance.GetSelectEggState() == PlayerEggData.EggState.Prepare && !PlayerEggData.Instance.GetIsAnyEggOpening();

    private static bool GuidedPageBuilt(GuideStep step) =>
        HomePanel.Instance is { } home && home.HasPage(step switch
        {
            GuideStep.UISkinPanelOperation => HomePageType.SkinPage,
            GuideStep.UIEggPanelOperation => HomePageType.EggPage,
            _ => HomePageType.PetPage,
        });
}
