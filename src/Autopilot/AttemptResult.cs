using System.Globalization;

namespace Hatchling.Autopilot;

/// <summary>
/// How one attempt at a level ended: won or lost, after how many seconds from its start (revive offers included),
/// kills (and of them the pet's, when one was taken along) and jewels, and how many deaths were revived on the way.
/// A lost attempt reports the death that ended it.
/// </summary>
public readonly record struct AttemptResult(int Level, bool Won, float Seconds, int Killed, int EnemyCount, int Jewels, int Revives = 0, int? PetKills = null)
{
    /// <summary>
    /// The report line: "level 3: won in 52.4 s, 18/18 killed, 12 jewels" or "level 3: lost at 31.0 s, 7/18 killed",
    /// with " (4 by the pet)" after the kills when a pet was along, then ", 1 revive" when there was one.
    /// </summary>
    public override string ToString()
    {
        var pet = PetKills is { } bitten ? string.Create(CultureInfo.InvariantCulture, $" ({bitten} by the pet)") : string.Empty;
        var line = Won
            ? string.Create(CultureInfo.InvariantCulture, $"level {Level}: won in {Seconds:0.0} s, {Killed}/{EnemyCount} killed{pet}, {Jewels} jewels")
            : string.Create(CultureInfo.InvariantCulture, $"level {Level}: lost at {Seconds:0.0} s, {Killed}/{EnemyCount} killed{pet}");
        return Revives switch
        {
            0 => line,
            1 => line + ", 1 revive",
            _ => line + string.Create(CultureInfo.InvariantCulture, $", {Revives} revives"),
        };
    }
}
