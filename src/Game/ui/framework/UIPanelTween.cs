/*
 * Runs a panel's opening and closing and reports each back through one callback. ShowUITween and
 * HideUITween store the caller's callback, then either finish within the call or start tweens
 * whose completion handlers (PopInDone, FadeOutDone) read the stored callback later. IsPopIn picks
 * the path at each call, so Awake has to have found or made the canvas group before the first
 * opening for the pop-in to play. During a close, the nearest BasePanel at or above the node
 * carries isClosing, which is set before the close callback can run.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// A panel's open and close animation, in one of two modes. Pop-in (<see cref="TweenEnabled"/> false, with
/// <see cref="AlphaTweenEnabled"/> and a canvas group): the backdrop (or the panel) swells to 1.08 and settles
/// while the group fades in; closing shrinks it to 0.85 and fades it out. Placement (<see cref="TweenEnabled"/>):
/// the panel is put at <see cref="ShowPos"/> at once and, once hidden, moved or shrunk away by
/// <see cref="HideTweenMode"/>. Touches are off while either animates.
/// </summary>
public sealed class UIPanelTween : Component
{
    public Node? BG;
    public bool TweenEnabled = true;
    public bool AlphaTweenEnabled = true;
    /// <summary>
    /// Read only in pop-in mode: FadeIn animates the opening alone and closes at once, FadeOut
    /// animates the closing alone and opens at once.
    /// </summary>
    public FadeTween fadeTween = FadeTween.Both;
    public Vector3 ShowPos = Vector3.Zero;
    public Vector3 ShowScale = Vector3.One;
    public _HideTweenMode HideTweenMode = _HideTweenMode.LeftToRight;
    public Ease HideEasyType = Ease.InBack;
    public float HideDuration = 0.4f;
    public Vector3 LeftHidePos = new(-1000f, 0f, 0f);
    public Vector3 RightHidePos = new(1000f, 0f, 0f);
    public Vector3 TopHidePos = new(0f, 1000f, 0f);
    public Vector3 BottomHidePos = new(0f, -1000f, 0f);
    public Vector3 HideScale = Vector3.Zero;
    public Vector3 HorizontalHideScale = new(0f, 1f, 0f);
    public Vector3 VerticalHideScale = new(1f, 0f, 0f);
    public _ShowTweenMode ShowTweenMode = _ShowTweenMode.LeftToRight;
    public Ease ShowEaseType = Ease.OutBack;
    public float ShowDuration = 0.4f;

    public CanvasGroup? canvasGroup;
    public Action? onOpenCB;
    public Action? onCloseCB;
    public Vector3 hidePos;
    public Vector3 hideScale;

    /// <summary>
    /// Absolute scales, not factors: a pop-in ends at a scale of one whatever scale the target had
    /// before.
    /// </summary>
    private static readonly Vector3 PopScale = new(1.08f, 1.08f, 1f);
    private static readonly Vector3 ClosingScale = new(0.85f, 0.85f, 1f);

    // One id per panel for its pop-in sequence, so a second opening replaces the first.
    private readonly object popInId = new();
    /// <summary>
    /// The three handlers are created once and reused by later animations. That works because they
    /// read the callback fields when they run instead of capturing a method argument.
    /// </summary>
    private Action? popInDone;
    private Action? fadeOutDone;
    private Action? hideMotionDone;

    private bool IsPopIn => AlphaTweenEnabled && canvasGroup != null && !TweenEnabled;

    private Node Target => BG ?? Node;

    public void ShowUITween(Action onOpenCB)
    {
        this.onOpenCB = onOpenCB;
        if (IsPopIn)
        {
            var group = canvasGroup!;
            group.BlocksRaycasts = false;
            if (fadeTween != FadeTween.FadeOut)
            {
                Context.Tweens.Kill(popInId);
                group.Alpha = 0f;
                var target = Target;
                // The swell and the settling follow each other, 0.17 + 0.11 = 0.28 seconds; the
                // fade is inserted at 0 and lasts 0.26, so the panel is opaque just before touches
                // return and the open callback runs.
                Context.Tweens.Sequence()
                    .Append(target.DOScale(PopScale, 0.17f).SetEase(Ease.OutSine))
                    .Append(target.DOScale(Vector3.One, 0.11f).SetEase(Ease.InSine))
                    .Insert(0f, group.DOFade(1f, 0.26f).SetEase(Ease.OutSine))
                    .SetId(popInId)
                    .OnComplete(popInDone ??= PopInDone);
                return;
            }

            // No opening animation will complete here, so the touches switched off above must come
            // back at once.
            group.BlocksRaycasts = true;
        }
        else if (TweenEnabled)
        {
            Node.LocalPosition = ShowPos;
            Node.LocalScale = ShowScale;
            if (BG != null)
            {
                BG.LocalPosition = ShowPos;
                BG.LocalScale = ShowScale;
            }
        }

        onOpenCB();
    }

    public void HideUITween(Action onCloseCB)
    {
        this.onCloseCB = onCloseCB;
        SetClosing(true);
        if (IsPopIn)
        {
            if (fadeTween == FadeTween.FadeIn)
            {
                onCloseCB();
                SetClosing(false);
                Node.SetActive(false);
                return;
            }

            var group = canvasGroup!;
            group.BlocksRaycasts = false;
            Target.DOScale(ClosingScale, 0.16f).SetEase(Ease.OutSine);
            // Scale and fade both last 0.16 seconds; only the fade carries the completion, so the
            // close is reported once.
            group.DOFade(0f, 0.16f).SetEase(Ease.OutSine).OnComplete(fadeOutDone ??= FadeOutDone);
            return;
        }

        if (!TweenEnabled)
        {
            // Here the callback runs last, with the node already hidden and isClosing cleared; the
            // other closing paths call it first, while both still hold.
            SetClosing(false);
            Node.SetActive(false);
            onCloseCB();
            return;
        }

        onCloseCB();
        SetClosing(false);
        Node.SetActive(false);
        StartHideMotion();
    }

    protected override void Awake()
    {
        if (AlphaTweenEnabled)
        {
            canvasGroup = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        }
    }

    /// <summary>
    /// The hidden panel's leaving motion. Its end only restores the backdrop and keeps the node hidden: the close
    /// callback already ran, and running it again would switch touches back on under another panel's animation.
    /// </summary>
    private void StartHideMotion()
    {
        // Tween ids are built from the node's name, so panels sharing a name also share these ids,
        // unlike popInId, which belongs to one instance.
        var name = Node.Name;
        Context.Tweens.Kill("Show" + name, complete: true);
        Context.Tweens.Kill("Hide" + name, complete: true);
        Tween motion;
        switch (HideTweenMode)
        {
            case _HideTweenMode.LeftToRight:
            case _HideTweenMode.RightToLeft:
            case _HideTweenMode.TopToBottom:
            case _HideTweenMode.BottomToTop:
                // The mode names the direction of travel, so the target is the opposite side:
                // LeftToRight ends at RightHidePos, by default x = 1000. The node stays there
                // until ShowUITween places it again.
                hidePos = HideTweenMode switch
                {
                    _HideTweenMode.LeftToRight => RightHidePos,
                    _HideTweenMode.RightToLeft => LeftHidePos,
                    _HideTweenMode.TopToBottom => BottomHidePos,
                    _ => TopHidePos,
                };
                motion = Node.DOLocalMove(hidePos, HideDuration);
                break;
            default:
                hideScale = HideTweenMode switch
                {
                    _HideTweenMode.Shrink => HideScale,
                    _HideTweenMode.HorizontalShrink => HorizontalHideScale,
                    _ => VerticalHideScale,
                };
                if (BG != null && Node.Parent != null)
                {
                    // As a child, the backdrop would shrink with the node. It becomes the first
                    // sibling under the node's parent for the motion, and HideMotionDone takes it
                    // back.
                    BG.SetParent(Node.Parent, worldPositionStays: true);
                    BG.SetSiblingIndex(0);
                }

                motion = Node.DOScale(hideScale, HideDuration);
                break;
        }

        motion.SetEase(HideEasyType).SetId("Hide" + name).OnComplete(hideMotionDone ??= HideMotionDone);
    }

    private void PopInDone()
    {
        canvasGroup!.BlocksRaycasts = true;
        onOpenCB?.Invoke();
    }

    private void FadeOutDone()
    {
        // The callback runs before isClosing is cleared and the node hidden, so it still finds the
        // panel active and marked as closing.
        onCloseCB?.Invoke();
        canvasGroup!.BlocksRaycasts = true;
        SetClosing(false);
        Node.SetActive(false);
    }

    private void HideMotionDone()
    {
        if (BG != null && BG.Parent != Node)
        {
            BG.SetParent(Node, worldPositionStays: true);
            BG.SetSiblingIndex(0);
        }

        Node.SetActive(false);
    }

    private void SetClosing(bool closing)
    {
        // Starts at the node itself and stops at the first BasePanel, so a panel further up is not
        // marked; with none found, nothing happens.
        for (var node = Node; node != null; node = node.Parent)
        {
            if (node.GetComponent<BasePanel>() is { } panel)
            {
                panel.isClosing = closing;
                return;
            }
        }
    }
}
