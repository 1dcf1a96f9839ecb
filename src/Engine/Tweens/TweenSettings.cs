namespace Hatchling.Engine;

/// <summary>
/// Fluent settings of tweens and sequences. Timing settings (delay, loops) apply only before the tween starts and
/// not once it is nested in a sequence; callbacks replace the previous callback of the same kind.
/// </summary>
public static class TweenSettings
{
    /// <summary>The ease curve (tweens default to OutQuad, sequences to Linear).</summary>
    public static T SetEase<T>(this T tween, Ease ease)
        where T : struct, ITweenHandle
    {
        var live = tween.Live;
        if (live != null)
        {
            live.Ease = ease;
        }

        return tween;
    }

    /// <summary>Ease with an overshoot (Back), an amplitude (Elastic) or a flash count (Flash).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot)
        where T : struct, ITweenHandle
    {
        var live = tween.Live;
        if (live != null)
        {
            live.Ease = ease;
            live.Overshoot = overshoot;
        }

        return tween;
    }

    /// <summary>Ease with an amplitude and a period (Elastic), or a flash count and strength (Flash).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period)
        where T : struct, ITweenHandle
    {
        var live = tween.Live;
        if (live != null)
        {
            live.Ease = ease;
            live.Overshoot = amplitude;
            live.Period = period;
        }

        return tween;
    }

    /// <summary>Seconds to wait before the tween starts (and reads its start value).</summary>
    public static T SetDelay<T>(this T tween, float delay)
        where T : struct, ITweenHandle
    {
        var live = Unstarted(tween);
        if (live != null)
        {
            live.Delay = MathF.Max(0f, delay);
            live.DelayComplete = live.Delay <= 0f;
        }

        return tween;
    }

    /// <summary>Plays the tween <paramref name="loops"/> times (-1: for ever) in the given way.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : struct, ITweenHandle
    {
        var live = Unstarted(tween);
        if (live != null)
        {
            live.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            live.LoopType = loopType;
        }

        return tween;
    }

    /// <summary>An id to kill, complete or find the tween by (compared by value, so texts built at run time match).</summary>
    public static T SetId<T>(this T tween, object id)
        where T : struct, ITweenHandle
    {
        var live = tween.Live;
        if (live != null)
        {
            live.Id = id;
        }

        return tween;
    }

    /// <summary>The object whose tweens this one counts among (shortcuts set it to the tweened node or element).</summary>
    public static T SetTarget<T>(this T tween, object target)
        where T : struct, ITweenHandle
    {
        var live = tween.Live;
        if (live != null)
        {
            live.Target = target;
        }

        return tween;
    }

    /// <summary>False keeps the tween after it completes, for <see cref="TweenControls.Restart"/> or playing backwards.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true)
        where T : struct, ITweenHandle
    {
        var live = tween.Live;
        if (live != null && live.Parent == null)
        {
            live.AutoKill = autoKill;
        }

        return tween;
    }

    /// <summary>True runs the tween on real (unscaled) time, so it keeps moving while the game is paused.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale)
        where T : struct, ITweenHandle
    {
        var live = tween.Live;
        if (live != null)
        {
            live.Unscaled = ignoreTimeScale;
        }

        return tween;
    }

    /// <summary>The end value is read as a change from the start value (a turn by, a move by).</summary>
    public static T SetRelative<T>(this T tween, bool relative = true)
        where T : struct, ITweenHandle
    {
        var live = Unstarted(tween);
        if (live != null)
        {
            live.Relative = relative;
        }

        return tween;
    }

    /// <summary>Fires once when the tween first moves: after its delay, or when its sequence reaches it.</summary>
    public static T OnStart<T>(this T tween, Action callback)
        where T : struct, ITweenHandle
    {
        var live = tween.Live;
        if (live != null)
        {
            live.OnStart = callback;
        }

        return tween;
    }

    /// <summary>Fires after every step that moved the tween.</summary>
    public static T OnUpdate<T>(this T tween, Action callback)
        where T : struct, ITweenHandle
    {
        var live = tween.Live;
        if (live != null)
        {
            live.OnUpdate = callback;
        }

        return tween;
    }

    /// <summary>Fires at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback)
        where T : struct, ITweenHandle
    {
        var live = tween.Live;
        if (live != null)
        {
            live.OnStepComplete = callback;
        }

        return tween;
    }

    /// <summary>Fires when the tween reaches its end, all loops included (never for infinite loops).</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : struct, ITweenHandle
    {
        var live = tween.Live;
        if (live != null)
        {
            live.OnComplete = callback;
        }

        return tween;
    }

    /// <summary>Fires when the tween dies: killed, or completed with auto-kill on.</summary>
    public static T OnKill<T>(this T tween, Action callback)
        where T : struct, ITweenHandle
    {
        var live = tween.Live;
        if (live != null)
        {
            live.OnKill = callback;
        }

        return tween;
    }

    private static TweenCore? Unstarted<T>(T tween)
        where T : struct, ITweenHandle
    {
        var live = tween.Live;
        return live != null && live.Parent == null && !live.StartupDone ? live : null;
    }
}
