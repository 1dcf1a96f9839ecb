namespace Hatchling.Engine;

/// <summary>
/// The Flash eases: the progress runs 0 -> 1 on odd steps and 1 -> 0 on even steps; the overshoot sets how many
/// steps fit in the duration and a non-zero period weights the swings towards the end (positive) or the start (negative).
/// </summary>
internal static class FlashCurve
{
    public static float Evaluate(Ease ease, float time, float duration, float steps, float period)
    {
        if (steps <= 0f)
        {
            steps = 1f;
        }

        var stepIndex = (int)MathF.Ceiling(time / duration * steps);
        var stepDuration = duration / steps;
        time -= stepDuration * (stepIndex - 1);
        var direction = (stepIndex & 1) != 0 ? 1f : -1f;
        if (direction < 0f)
        {
            time -= stepDuration;
        }

        var x = time * direction / stepDuration;
        var progress = ease switch
        {
            Ease.InFlash => x * x,
            Ease.OutFlash => -x * (x - 2f),
            Ease.InOutFlash => InOut(x),
            _ => x,
        };
        return Weighted(steps, period, stepIndex, direction, progress);
    }

    private static float InOut(float x)
    {
        var u = x * 2f;
        if (u < 1f)
        {
            return 0.5f * u * u;
        }

        u -= 1f;
        return -0.5f * ((u * (u - 2f)) - 1f);
    }

    private static float Weighted(float steps, float period, int stepIndex, float direction, float progress)
    {
        // Count the step after an odd one so that the swing back is not clamped.
        if ((direction > 0f && (int)steps % 2 == 0) || (direction < 0f && (int)steps % 2 != 0))
        {
            stepIndex++;
        }

        var weighted = 0f;
        var finalDecimals = 0f;
        if (period > 0f)
        {
            var whole = MathF.Truncate(steps);
            finalDecimals = steps - whole;
            if (whole % 2f > 0f)
            {
                finalDecimals = 1f - finalDecimals;
            }

            finalDecimals = finalDecimals * stepIndex / steps;
            weighted = progress * (steps - stepIndex) / steps;
        }
        else if (period < 0f)
        {
            period = -period;
            weighted = progress * stepIndex / steps;
        }

        progress += ((weighted - progress) * period) + finalDecimals;
        return MathF.Min(progress, 1f);
    }
}
