using System.Globalization;

namespace Hatchling.Autopilot;

/// <summary>
/// One level of an autoplay run as the balance report gives it: how it ended, the seconds of its last attempt
/// and of all its attempts, kills and jewels of the last attempt, deaths (revived or not) and lost attempts
/// before the last, and what the player had: the weapon in hand at the end, the skin and the pet taken along.
/// </summary>
public sealed record BalanceRow(int Level, bool Won, float Seconds, float TotalSeconds, int Killed, int EnemyCount, int Jewels, int Deaths, int Retries, string Weapon, string Skin, string Pet)
{
    public const string Header = "level,result,seconds,total_seconds,killed,enemies,jewels,deaths,retries,weapon,skin,pet";

    public string ToCsv() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Level},{(Won ? "won" : "lost")},{Seconds:0.0},{TotalSeconds:0.0},{Killed},{EnemyCount},{Jewels},{Deaths},{Retries},{Field(Weapon)},{Field(Skin)},{Field(Pet)}");

    // Ids are plain, but a hand-edited save could give a skin id with a comma or a quote.
    private static string Field(string value) =>
        value.AsSpan().IndexOfAny(",\"\r\n") < 0 ? value : "\"" + value.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
}
