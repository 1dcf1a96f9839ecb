namespace Hatchling.Engine.Tests.Animation;

public sealed class NormalizedTimeTest
{
    [Theory]
    [InlineData(0.4f, 0.5f, 0.5f, false, false, 1)] // reaching the point counts
    [InlineData(0.5f, 0.6f, 0.5f, false, false, 0)] // leaving it does not count again
    [InlineData(0.0f, 0.1f, 0.0f, false, true, 1)] // a point at the entry time fires on the first step
    [InlineData(0.0f, 0.1f, 0.0f, false, false, 0)]
    [InlineData(1.0f, 1.5f, 0.5f, false, false, 0)] // a held clip plays its points once
    [InlineData(0.9f, 1.3f, 0.25f, true, false, 1)] // looping: again in the next loop
    [InlineData(0.1f, 3.1f, 0.5f, true, false, 3)] // one step over three loops
    [InlineData(0.0f, 0.2f, 1.0f, true, true, 0)] // the end of a loop is not its start
    [InlineData(0.9f, 1.1f, 1.0f, true, false, 1)]
    [InlineData(0.3f, 0.3f, 0.3f, true, true, 0)] // no time passed
    public void A_step_reaches_a_point_once_per_loop(float previous, float now, float point, bool loop, bool firstStep, int expected) =>
        Assert.Equal(expected, AnimatorState.Reached(previous, now, point, loop, firstStep));
}
