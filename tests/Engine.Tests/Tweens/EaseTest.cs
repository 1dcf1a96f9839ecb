/*
 * Checks the easing curves both through running tweens and through direct evaluation. The tween
 * tests animate a captured local in a TweenWorld, whose default frame is 0.25 s, so a one-second
 * tween is sampled at a quarter, a half, three quarters and its end. The flash eases are tested
 * apart because they take a flash count, and that count decides where they finish.
 */
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Tweens;

public class EaseTest
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Flash eases swing between start and end, so with an even count they finish at 0 and
            // would break the rule that a curve ends at 1.
            if (ease is not (Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash))
            {
                data.Add(ease);
            }
        }

        return data;
    }

    // Values of a 0 -> 100 tween over 1 s, read after frames of 0.25 s; expectations from the textbook curves.
    [Theory]
    [InlineData(Ease.Linear, 0.250000f, 0.500000f, 0.750000f)]
    [InlineData(Ease.InSine, 0.076120f, 0.292893f, 0.617317f)]
    [InlineData(Ease.OutSine, 0.382683f, 0.707107f, 0.923880f)]
    [InlineData(Ease.InOutSine, 0.146447f, 0.500000f, 0.853553f)]
    [InlineData(Ease.InQuad, 0.062500f, 0.250000f, 0.562500f)]
    [InlineData(Ease.OutQuad, 0.437500f, 0.750000f, 0.937500f)]
    [InlineData(Ease.InOutQuad, 0.125000f, 0.500000f, 0.875000f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.125000f, 0.421875f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875000f, 0.984375f)]
    [InlineData(Ease.InOutCubic, 0.062500f, 0.500000f, 0.937500f)]
    [InlineData(Ease.OutQuart, 0.683594f, 0.937500f, 0.996094f)]
    [InlineData(Ease.InOutQuint, 0.015625f, 0.500000f, 0.984375f)]
    [InlineData(Ease.InExpo, 0.005524f, 0.031250f, 0.176777f)]
    [InlineData(Ease.OutExpo, 0.823223f, 0.968750f, 0.994476f)]
    [InlineData(Ease.InCirc, 0.031754f, 0.133975f, 0.338562f)]
    [InlineData(Ease.OutCirc, 0.661438f, 0.866025f, 0.968246f)]
    [InlineData(Ease.InBack, -0.064137f, -0.087698f, 0.182590f)]
    [InlineData(Ease.OutBack, 0.817410f, 1.087697f, 1.064137f)]
    [InlineData(Ease.InOutBack, -0.099682f, 0.500000f, 1.099682f)]
    [InlineData(Ease.OutElastic, 0.700844f, 0.978366f, 1.005524f)]
    [InlineData(Ease.InElastic, -0.005524f, -0.052884f, -0.122379f)]
    [InlineData(Ease.OutBounce, 0.472656f, 0.765625f, 0.972656f)]
    [InlineData(Ease.InBounce, 0.027344f, 0.234375f, 0.527344f)]
    [InlineData(Ease.InOutBounce, 0.117188f, 0.500000f, 0.882812f)]
    public void A_tween_follows_its_ease_and_lands_on_the_end_value(Ease ease, float quarter, float half, float threeQuarters)
    {
        using var world = new TweenWorld();
        var value = 0f;
        // The local is both source and target: the tween reads its start, 0, through the getter
        // and writes each frame through the setter.
        world.Tweens.To(() => value, v => value = v, 100f, 1f).SetEase(ease);

        world.Step();
        // The table holds fractions of the way, so they are scaled by the end value: InQuad at a
        // quarter is 0.25 squared, 0.0625, or 6.25 here. The back and elastic rows leave the range
        // 0 to 1, for instance OutBack at half time with 108.77, so values between the ends must
        // not be clamped.
        Near.Equal(quarter * 100f, value, 1e-3f);
        world.Step();
        Near.Equal(half * 100f, value, 1e-3f);
        world.Step();
        Near.Equal(threeQuarters * 100f, value, 1e-3f);
        world.Step();
        // The last frame is compared without tolerance: the tween must land on the end value
        // itself, not on a rounded result of the curve.
        Assert.Equal(100f, value);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_and_ends_exactly_at_one(Ease ease)
    {
        // The arguments are elapsed time and duration, so 0 of 0.7 s is the start and 0.7 of 0.7 s
        // the end.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f, 0.7f));
        Assert.Equal(1f, Easing.Evaluate(ease, 0.7f, 0.7f));
    }

    [Fact]
    public void The_default_ease_of_a_tween_is_OutQuad()
    {
        using var world = new TweenWorld();
        var value = 0f;
        world.Tweens.To(() => value, v => value = v, 1f, 1f);

        world.Step();

        // OutQuad gives 1 - (1 - 0.25)^2 = 0.4375 after a quarter of the time; a linear default
        // would give 0.25.
        Near.Equal(0.4375f, value);
    }

    [Theory]
    [InlineData(Ease.Flash, 2f, 0.5f, 1f, 0.5f, 0f)]
    [InlineData(Ease.Flash, 3f, 0.75f, 0.5f, 0.25f, 1f)]
    [InlineData(Ease.InFlash, 2f, 0.25f, 1f, 0.25f, 0f)]
    [InlineData(Ease.OutFlash, 2f, 0.75f, 1f, 0.75f, 0f)]
    public void Flash_steps_back_and_forth_and_an_even_count_ends_at_the_start(Ease ease, float flashes, float a, float b, float c, float end)
    {
        using var world = new TweenWorld();
        var value = 0f;
        // The count splits the duration into equal legs that alternate direction. With 3 flashes a
        // leg lasts 1/3 s, so 0.25 s is 0.75 of the way out, 0.5 s is halfway back, 0.75 s is a
        // quarter out again, and the odd count ends at 1.
        world.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(ease, flashes);

        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            world.Step();
            seen.Add(value);
        }

        Near.Equal(a, seen[0]);
        Near.Equal(b, seen[1]);
        Near.Equal(c, seen[2]);
        Near.Equal(end, seen[3]);
    }
}
