using System.Globalization;

namespace Hatchling.Autopilot;

/// <summary>How one attempt at a level ended: won or lost, after how many seconds of play, kills and jewels.</summary>
public readonly record struct AttemptResult(int Level, bool Won, float Seconds, int Killed, int EnemyCount, int Jewels)
{
    /// <summary>The report line: "level 3: won in 52.4 s, 18/18 killed, 12 jewels" or "level 3: lost at 31.0 s, 7/18 killed".</summary>
    public override string ToString() => Won
        ? string.Create(CultureInfo.InvariantCulture, $"level {Level}: won in {Seconds:0.0} s, {Killed}/{EnemyCount} killed, {Jewels} jewels")
        : string.Create(CultureInfo.InvariantCulture, $"level {Level}: lost at {Seconds:0.0} s, {Killed}/{EnemyCount} killed");
}
