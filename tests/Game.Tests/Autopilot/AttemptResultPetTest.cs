/*
 * Checks that giving a pet kill count adds it in brackets after the kills, even when it is zero,
 * and that a lost attempt leaves out its jewels.
 */
using Hatchling.Autopilot;

namespace Hatchling.Game.Tests.Autopilot;

public sealed class AttemptResultPetTest
{
    [Theory]
    [InlineData(true, 4, "level 2: won in 40.0 s, 9/9 killed (4 by the pet), 3 jewels, 1 revive")]
    [InlineData(false, 0, "level 2: lost at 40.0 s, 7/9 killed (0 by the pet), 1 revive")]
    public void A_pet_taken_along_has_its_kills_after_the_count(bool won, int petKills, string line) =>
        Assert.Equal(line, new AttemptResult(2, won, 40f, won ? 9 : 7, 9, 3, 1, petKills).ToString());
}
