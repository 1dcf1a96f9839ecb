using System.Numerics;

namespace Hatchling.Engine;

public sealed partial class TweenManager
{
    /// <summary>Tweens whatever the getter reads to <paramref name="endValue"/>; the setter gets every step.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Value(ClosureAccessor<float>.Instance, null, getter, setter, new Vector4(endValue, 0f, 0f, 0f), duration);

    /// <summary>Integer steps are the rounded values on the way.</summary>
    public Tween To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Value(ClosureAccessor<int>.Instance, null, getter, setter, new Vector4(endValue, 0f, 0f, 0f), duration);

    /// <summary>Tweens a two-component value.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Value(ClosureAccessor<Vector2>.Instance, null, getter, setter, new Vector4(endValue, 0f, 0f), duration);

    /// <summary>Tweens a three-component value.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Value(ClosureAccessor<Vector3>.Instance, null, getter, setter, new Vector4(endValue, 0f), duration);

    /// <summary>Four components, e.g. a colour (r, g, b, a).</summary>
    public Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        Value(ClosureAccessor<Vector4>.Instance, null, getter, setter, endValue, duration);

    /// <summary>
    /// Closure-free form: static accessors receive the target, which also becomes the tween's target.
    /// <c>Tweens.To(label, static l => l.Scale, static (l, v) => l.Scale = v, 2f, 0.3f)</c>.
    /// </summary>
    public Tween To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float endValue, float duration)
        where TTarget : class =>
        Value(TargetAccessor<TTarget, float>.Instance, target, getter, setter, new Vector4(endValue, 0f, 0f, 0f), duration);

    /// <summary>Closure-free integer tween; the steps are the rounded values on the way.</summary>
    public Tween To<TTarget>(TTarget target, Func<TTarget, int> getter, Action<TTarget, int> setter, int endValue, float duration)
        where TTarget : class =>
        Value(TargetAccessor<TTarget, int>.Instance, target, getter, setter, new Vector4(endValue, 0f, 0f, 0f), duration);

    /// <summary>Closure-free two-component tween.</summary>
    public Tween To<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 endValue, float duration)
        where TTarget : class =>
        Value(TargetAccessor<TTarget, Vector2>.Instance, target, getter, setter, new Vector4(endValue, 0f, 0f), duration);

    /// <summary>Closure-free three-component tween.</summary>
    public Tween To<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 endValue, float duration)
        where TTarget : class =>
        Value(TargetAccessor<TTarget, Vector3>.Instance, target, getter, setter, new Vector4(endValue, 0f), duration);

    /// <summary>Closure-free four-component tween (a colour, for example).</summary>
    public Tween To<TTarget>(TTarget target, Func<TTarget, Vector4> getter, Action<TTarget, Vector4> setter, Vector4 endValue, float duration)
        where TTarget : class =>
        Value(TargetAccessor<TTarget, Vector4>.Instance, target, getter, setter, endValue, duration);

    /// <summary>An empty sequence, playing from the next frame; fill it before then.</summary>
    public Sequence Sequence() => new(Spawn(TweenKind.Sequence));

    /// <summary>Calls back once after the delay (scaled game time, or real time when asked).</summary>
    public Tween Delay(float seconds, Action callback, bool ignoreTimeScale = false)
    {
        var core = Spawn(TweenKind.Tweener);
        core.Duration = MathF.Max(0f, seconds);
        core.Ease = Ease.Linear;
        core.OnComplete = callback;
        core.Unscaled = ignoreTimeScale;
        return new Tween(core);
    }

    /// <summary>A rotation tween over a quaternion property; the end is in Euler degrees.</summary>
    internal Tween Rotation<TTarget>(TTarget target, Func<TTarget, Quaternion> getter, Action<TTarget, Quaternion> setter, Vector3 endEuler, float duration, RotateMode mode)
        where TTarget : class
    {
        var path = mode == RotateMode.Fast ? TweenPath.RotateShortest : TweenPath.RotateLiteral;
        var core = Spawn(TargetAccessor<TTarget, Quaternion>.Instance, target, getter, setter, new Vector4(endEuler, 0f), duration, path);
        core.RotationValue = true;
        return new Tween(core);
    }

    /// <summary>An offset-chain tween (punch, shake) over a vector property; the caller fills the chain.</summary>
    internal TweenCore Offsets<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, float duration)
        where TTarget : class =>
        Spawn(TargetAccessor<TTarget, Vector3>.Instance, target, getter, setter, Vector4.Zero, duration, TweenPath.Offsets);

    /// <summary>An offset-chain tween over a rotation: the offsets are Euler degrees added to the start angles.</summary>
    internal TweenCore RotationOffsets<TTarget>(TTarget target, Func<TTarget, Quaternion> getter, Action<TTarget, Quaternion> setter, float duration)
        where TTarget : class
    {
        var core = Spawn(TargetAccessor<TTarget, Quaternion>.Instance, target, getter, setter, Vector4.Zero, duration, TweenPath.Offsets);
        core.RotationValue = true;
        return core;
    }

    private Tween Value(TweenAccessor accessor, object? target, Delegate getter, Delegate setter, Vector4 end, float duration) =>
        new(Spawn(accessor, target, getter, setter, end, duration, TweenPath.Lerp));

    private TweenCore Spawn(TweenAccessor accessor, object? target, Delegate getter, Delegate setter, Vector4 end, float duration, TweenPath path)
    {
        var core = Spawn(TweenKind.Tweener);
        core.Accessor = accessor;
        core.AccessTarget = target;
        core.Target = target;
        core.Getter = getter;
        core.Setter = setter;
        core.End = end;
        core.Duration = MathF.Max(0f, duration);
        core.Path = path;
        return core;
    }
}
