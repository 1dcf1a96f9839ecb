/*
 * Compares the text of an attempt result with the expected report line, for wins, losses and
 * revives.
 */
using Hatchling.Autopilot;

namespace Hatchling.Game.Tests.Autopilot;

public sealed class AttemptResultTest
{
    /// <summary>
    /// Seconds are rounded to one decimal, so 0.04 reads 0.0, and a loss drops its jewel count.
    /// </summary>
    [Theory]
    [InlineData(3, true, 52.43f, 18, 18, 12, "level 3: won in 52.4 s, 18/18 killed, 12 jewels")]
    [InlineData(3, false, 31f, 7, 18, 4, "level 3: lost at 31.0 s, 7/18 killed")]
    [InlineData(10, true, 0.04f, 0, 0, 0, "level 10: won in 0.0 s, 0/0 killed, 0 jewels")]
    public void The_report_line_reads_as_the_run_prints_it(int level, bool won, float seconds, int killed, int count, int jewels, string line) =>
        Assert.Equal(line, new AttemptResult(level, won, seconds, killed, count, jewels).ToString());

    /// <summary>
    /// One revive is singular, three are plural; without revives the part is absent.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "level 2: won in 40.0 s, 9/9 killed, 3 jewels, 1 revive")]
    [InlineData(false, 3, "level 2: lost at 40.0 s, 9/9 killed, 3 revives")]
    public void Revived_deaths_are_counted_at_the_end_of_the_line(bool won, int revives, string line) =>
        Assert.Equal(line, new AttemptResult(2, won, 40f, 9, 9, 3, revives).ToString());
}
