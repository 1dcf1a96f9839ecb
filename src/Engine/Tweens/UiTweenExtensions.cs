using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Tween shortcuts for interface elements. Each tween's target is the element, so <see cref="DOKill"/> on it (or
/// <see cref="TweenManager.Kill"/> with it) stops them.
/// </summary>
public static class UiTweenExtensions
{
    /// <summary>Fades a group's opacity.</summary>
    public static Tween DOFade(this IAlphaTweenable target, float endValue, float duration) =>
        target.Context.Tweens.To(target, static t => t.Alpha, static (t, a) => t.Alpha = a, endValue, duration);

    /// <summary>Fades the alpha of a colour, keeping red, green and blue free.</summary>
    public static Tween DOFade(this IColorTweenable target, float endValue, float duration) =>
        target.Context.Tweens.To(target, static t => t.Color.W, static (t, a) => t.Color = t.Color with { W = a }, endValue, duration);

    /// <summary>Tweens all four channels of the colour.</summary>
    public static Tween DOColor(this IColorTweenable target, Vector4 endValue, float duration) =>
        target.Context.Tweens.To(target, static t => t.Color, static (t, c) => t.Color = c, endValue, duration);

    /// <summary>Moves the anchored position.</summary>
    public static Tween DOAnchorPos(this IRectTweenable target, Vector2 endValue, float duration) =>
        target.Context.Tweens.To(target, static t => t.AnchoredPosition, static (t, p) => t.AnchoredPosition = p, endValue, duration);

    /// <summary>Moves the anchored x only.</summary>
    public static Tween DOAnchorPosX(this IRectTweenable target, float endValue, float duration) =>
        target.Context.Tweens.To(target, static t => t.AnchoredPosition.X, static (t, x) => t.AnchoredPosition = t.AnchoredPosition with { X = x }, endValue, duration);

    /// <summary>Moves the anchored y only.</summary>
    public static Tween DOAnchorPosY(this IRectTweenable target, float endValue, float duration) =>
        target.Context.Tweens.To(target, static t => t.AnchoredPosition.Y, static (t, y) => t.AnchoredPosition = t.AnchoredPosition with { Y = y }, endValue, duration);

    /// <summary>Tweens the size delta.</summary>
    public static Tween DOSizeDelta(this IRectTweenable target, Vector2 endValue, float duration) =>
        target.Context.Tweens.To(target, static t => t.SizeDelta, static (t, s) => t.SizeDelta = s, endValue, duration);

    /// <summary>Kills the element's tweens (completing them first when asked); returns how many.</summary>
    public static int DOKill(this ITweenTarget target, bool complete = false) => target.Context.Tweens.Kill(target, complete);
}
