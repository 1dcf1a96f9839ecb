namespace Hatchling.Engine;

/// <summary>
/// Queries and controls of tweens and sequences. Controls act on top-level tweens only; a tween nested in a
/// sequence follows its sequence. All of them do nothing on a stale handle.
/// </summary>
public static class TweenControls
{
    /// <summary>The tween is alive (not killed, not auto-killed at its end).</summary>
    public static bool IsActive<T>(this T tween)
        where T : struct, ITweenHandle => tween.Live != null;

    /// <summary>The tween is alive and moving (not paused, not finished).</summary>
    public static bool IsPlaying<T>(this T tween)
        where T : struct, ITweenHandle => tween.Live is { Playing: true };

    /// <summary>The tween has reached its end (kept alive only with auto-kill off).</summary>
    public static bool IsComplete<T>(this T tween)
        where T : struct, ITweenHandle => tween.Live is { IsComplete: true };

    /// <summary>Stops the tween where it is, or first jumps it to its end (firing its callbacks) when asked.</summary>
    public static void Kill<T>(this T tween, bool complete = false)
        where T : struct, ITweenHandle
    {
        var live = TopLevel(tween);
        if (live != null)
        {
            if (complete)
            {
                live.CompleteNow();
            }

            live.Kill();
        }
    }

    /// <summary>Jumps to the end (all loops) and fires the callbacks on the way; infinite loops ignore it.</summary>
    public static void Complete<T>(this T tween)
        where T : struct, ITweenHandle => TopLevel(tween)?.CompleteNow();

    /// <summary>Holds the tween where it is.</summary>
    public static T Pause<T>(this T tween)
        where T : struct, ITweenHandle
    {
        var live = TopLevel(tween);
        if (live != null)
        {
            live.Playing = false;
        }

        return tween;
    }

    /// <summary>Resumes a paused tween in its current direction.</summary>
    public static T Play<T>(this T tween)
        where T : struct, ITweenHandle
    {
        var live = TopLevel(tween);
        if (live != null && !(live.IsComplete && !live.Backwards))
        {
            live.Playing = true;
        }

        return tween;
    }

    /// <summary>Back to the start value and the start of the delay, playing forwards; the start callback fires again.</summary>
    public static void Restart<T>(this T tween)
        where T : struct, ITweenHandle => TopLevel(tween)?.Restart();

    /// <summary>Plays towards the start; reaching it pauses the tween.</summary>
    public static void PlayBackwards<T>(this T tween)
        where T : struct, ITweenHandle => TopLevel(tween)?.PlayBackwards();

    /// <summary>Plays towards the end again after playing backwards.</summary>
    public static void PlayForward<T>(this T tween)
        where T : struct, ITweenHandle => TopLevel(tween)?.PlayForward();

    private static TweenCore? TopLevel<T>(T tween)
        where T : struct, ITweenHandle
    {
        var live = tween.Live;
        if (live?.Parent != null)
        {
            live.Manager.ReportMisuse("a tween nested in a sequence is controlled through its sequence");
            return null;
        }

        return live;
    }
}
