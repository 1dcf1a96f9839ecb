using System.Globalization;

namespace Hatchling.Autopilot;

/// <summary>
/// How one attempt at a level ended: won or lost, after how many seconds from its start (revive offers included),
/// kills and jewels, and how many deaths were revived on the way. A lost attempt reports the death that ended it.
/// </summary>
public readonly record struct AttemptResult(int Level, bool Won, float Seconds, int Killed, int EnemyCount, int Jewels, int Revives = 0)
{
    /// <summary>The report line: "level 3: won in 52.4 s, 18/18 killed, 12 jewels" or "level 3: lost at 31.0 s, 7/18 killed", then ", 1 revive" when there was one.</summary>
    public override string ToString()
    {
        var line = Won
            ? string.Create(CultureInfo.InvariantCulture, $"level {Level}: won in {Seconds:0.0} s, {Killed}/{EnemyCount} killed, {Jewels} jewels")
            : string.Create(CultureInfo.InvariantCulture, $"level {Level}: lost at {Seconds:0.0} s, {Killed}/{EnemyCount} killed");
        return Revives switch
        {
            0 => line,
            1 => line + ", 1 revive",
            _ => line + string.Create(CultureInfo.InvariantCulture, $", {Revives} revives"),
        };
    }
}
