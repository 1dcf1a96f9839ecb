/*
 * Turns elapsed time into eased progress. Evaluate settles the ends first, passes the Flash eases
 * to FlashCurve and maps the others from t, the elapsed fraction, either inline or through a
 * helper per curve family. Elastic helpers also take the duration, because their period is in
 * seconds. No state is kept, so a result depends on the arguments alone.
 */
namespace Hatchling.Engine;

/// <summary>
/// The ease curves: progress exactly 0 at the start and exactly 1 at the end (Back and Elastic overshoot on the
/// way). The Flash family follows its steps to the end instead: an even flash count ends back at 0.
/// Overshoot drives Back (default 1.70158), the amplitude of Elastic and the flash count of Flash;
/// a period of 0 gives Elastic its default of 0.3 x duration.
/// </summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI * 0.5f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>Eased progress at <paramref name="time"/> of <paramref name="duration"/> seconds.</summary>
    public static float Evaluate(Ease ease, float time, float duration, float overshoot = DefaultOvershoot, float period = 0f)
    {
        // Flash eases skip the early return of 1 because their last value depends on the step
        // count: two steps with period 0 end at 0. A duration of 0 or less still gives 1.
        var flash = ease is Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash;
        if (duration <= 0f || (time >= duration && !flash))
        {
            return 1f;
        }

        if (time <= 0f)
        {
            return 0f;
        }

        if (flash)
        {
            return FlashCurve.Evaluate(ease, MathF.Min(time, duration), duration, overshoot, period);
        }

        // The guards above leave time strictly between 0 and duration, so t stays within 0 to 1.
        var t = time / duration;
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InSine:
                return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine:
                return MathF.Sin(t * HalfPi);
            case Ease.InOutSine:
                return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return -t * (t - 2f);
            case Ease.InOutQuad:
                return InOutPower(t, 2);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return OutPower(t, 3);
            case Ease.InOutCubic:
                return InOutPower(t, 3);
            case Ease.InQuart:
                return t * t * t * t;
            case Ease.OutQuart:
                return OutPower(t, 4);
            case Ease.InOutQuart:
                return InOutPower(t, 4);
            case Ease.InQuint:
                return t * t * t * t * t;
            case Ease.OutQuint:
                return OutPower(t, 5);
            case Ease.InOutQuint:
                return InOutPower(t, 5);
            case Ease.InExpo:
                // The bare formula gives 2^-10, about 0.001, at t = 0, so the exact 0 has to come
                // from a guard.
                return t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo:
                return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return InOutExpo(t);
            case Ease.InCirc:
                return 1f - MathF.Sqrt(MathF.Max(0f, 1f - (t * t)));
            case Ease.OutCirc:
                return MathF.Sqrt(MathF.Max(0f, 1f - ((t - 1f) * (t - 1f))));
            case Ease.InOutCirc:
                return InOutCirc(t);
            case Ease.InElastic:
                return InElastic(t, duration, overshoot, period);
            case Ease.OutElastic:
                return OutElastic(t, duration, overshoot, period);
            case Ease.InOutElastic:
                return InOutElastic(t, duration, overshoot, period);
            case Ease.InBack:
                // Dips below 0 first: at t = 0.5 with the default overshoot it gives about -0.088.
                return t * t * (((overshoot + 1f) * t) - overshoot);
            case Ease.OutBack:
                return OutBack(t, overshoot);
            case Ease.InOutBack:
                return InOutBack(t, overshoot);
            case Ease.InBounce:
                return 1f - OutBounce(1f - t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                // The first half is InBounce at double speed squeezed into 0 to 0.5, the second
                // OutBounce squeezed into 0.5 to 1.
                return t < 0.5f ? (1f - OutBounce(1f - (t * 2f))) * 0.5f : (OutBounce((t * 2f) - 1f) * 0.5f) + 0.5f;
            default:
                // Values outside the enum ease like OutQuad.
                return -t * (t - 2f);
        }
    }

    /// <summary>
    /// Computes 1 - (1 - t)^power from u = t - 1, which is not positive, so the sign of the product
    /// depends on the parity of power. At t = 0.5, power 3 gives -0.125 + 1 = 0.875 and power 4
    /// gives 1 - 0.0625 = 0.9375.
    /// </summary>
    private static float OutPower(float t, int power)
    {
        var u = t - 1f;
        var p = u;
        for (var i = 1; i < power; i++)
        {
            p *= u;
        }

        return (power & 1) == 1 ? p + 1f : 1f - p;
    }

    /// <summary>
    /// Two mirrored halves that meet at 0.5: with power 3, t = 0.25 gives 0.0625 and t = 0.75 gives
    /// 0.9375.
    /// </summary>
    private static float InOutPower(float t, int power)
    {
        var u = t * 2f;
        if (u < 1f)
        {
            return 0.5f * MathF.Pow(u, power);
        }

        var v = 2f - u;
        return 1f - (0.5f * MathF.Pow(v, power));
    }

    private static float InOutExpo(float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        var u = t * 2f;
        return u < 1f ? 0.5f * MathF.Pow(2f, 10f * (u - 1f)) : 0.5f * (2f - MathF.Pow(2f, -10f * (u - 1f)));
    }

    private static float InOutCirc(float t)
    {
        var u = t * 2f;
        if (u < 1f)
        {
            // Max keeps the root's argument from falling below 0, which would yield NaN. Both
            // halves give 0.5 at u = 1.
            return -0.5f * (MathF.Sqrt(MathF.Max(0f, 1f - (u * u))) - 1f);
        }

        u -= 2f;
        return 0.5f * (MathF.Sqrt(MathF.Max(0f, 1f - (u * u))) + 1f);
    }

    /// <summary>
    /// InBack mirrored: at t = 0.5 with the default overshoot it gives about 1.088, past the
    /// target, before settling at 1.
    /// </summary>
    private static float OutBack(float t, float s)
    {
        var u = t - 1f;
        return (u * u * (((s + 1f) * u) + s)) + 1f;
    }

    private static float InOutBack(float t, float s)
    {
        // Each half is scaled by 0.5, which would shrink the swing; the larger s makes up for it,
        // keeping the default swing near 0.1 as in InBack.
        s *= 1.525f;
        var u = t * 2f;
        if (u < 1f)
        {
            return 0.5f * (u * u * (((s + 1f) * u) - s));
        }

        u -= 2f;
        return 0.5f * ((u * u * (((s + 1f) * u) + s)) + 2f);
    }

    /// <summary>
    /// Four parabolas of the same steepness, 7.5625 being 2.75 squared. Neighbouring arcs meet at
    /// 1, and the low points between hits rise from 0.75 to 0.9375 to 0.984375. Changing one
    /// constant alone opens a jump at a boundary.
    /// </summary>
    private static float OutBounce(float t)
    {
        if (t < 1f / 2.75f)
        {
            return 7.5625f * t * t;
        }

        if (t < 2f / 2.75f)
        {
            t -= 1.5f / 2.75f;
            return (7.5625f * t * t) + 0.75f;
        }

        if (t < 2.5f / 2.75f)
        {
            t -= 2.25f / 2.75f;
            return (7.5625f * t * t) + 0.9375f;
        }

        t -= 2.625f / 2.75f;
        return (7.5625f * t * t) + 0.984375f;
    }

    // Elastic: amplitude below 1 is raised to 1 (a smaller swing would not reach the target).
    private static void ElasticShape(float duration, ref float amplitude, ref float period, out float shift)
    {
        if (period == 0f)
        {
            period = duration * 0.3f;
        }

        if (amplitude < 1f)
        {
            amplitude = 1f;
            shift = period / 4f;
        }
        else
        {
            // Picks the shift at which amplitude times the sine is 1, so that OutElastic starts at
            // -1 + 1 = 0. Amplitude 2 gives a twelfth of the period; amplitude 1 would give the
            // quarter used above.
            shift = period / TwoPi * MathF.Asin(1f / amplitude);
        }
    }

    private static float InElastic(float t, float duration, float amplitude, float period)
    {
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }

        ElasticShape(duration, ref amplitude, ref period, out var shift);
        t -= 1f;
        // The power of two is the envelope, growing from about 0.001 to 1 as t runs from -1 to 0.
        return -(amplitude * MathF.Pow(2f, 10f * t) * MathF.Sin(((t * duration) - shift) * TwoPi / period));
    }

    private static float OutElastic(float t, float duration, float amplitude, float period)
    {
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }

        ElasticShape(duration, ref amplitude, ref period, out var shift);
        return (amplitude * MathF.Pow(2f, -10f * t) * MathF.Sin(((t * duration) - shift) * TwoPi / period)) + 1f;
    }

    private static float InOutElastic(float t, float duration, float amplitude, float period)
    {
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }

        if (period == 0f)
        {
            // Has to be set before ElasticShape, which would otherwise fill in its shorter default
            // of 0.3 x duration.
            period = duration * 0.3f * 1.5f;
        }

        ElasticShape(duration, ref amplitude, ref period, out var shift);
        var u = (t * 2f) - 1f;
        var wave = MathF.Sin(((u * duration) - shift) * TwoPi / period);
        // The swing grows up to the middle and decays after it. At u = 0 the wave is -1 /
        // amplitude, so both branches give 0.5 and join without a jump.
        return u < 0f
            ? -0.5f * amplitude * MathF.Pow(2f, 10f * u) * wave
            : (amplitude * MathF.Pow(2f, -10f * u) * wave * 0.5f) + 1f;
    }
}
