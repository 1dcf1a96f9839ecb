using System.Globalization;

namespace Hatchling.KillTrials;

/// <summary>
/// Signals this process ignores from its parent (a shell's background job ignores SIGINT). Children inherit the
/// ignore, and the game keeps it as Unix programs do, so an interrupt trial would measure the shell, not the game.
/// </summary>
public static class InheritedSignals
{
    /// <summary>True when the signal's disposition is "ignore" in this process (Linux; false where it cannot be read).</summary>
    public static bool IsIgnored(TrialSignal signal)
    {
        const string StatusFile = "/proc/self/status";
        if (!File.Exists(StatusFile))
        {
            return false;
        }

        foreach (var line in File.ReadLines(StatusFile))
        {
            if (line.StartsWith("SigIgn:", StringComparison.Ordinal)
                && ulong.TryParse(line["SigIgn:".Length..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var mask))
            {
                return (mask & (1UL << ((int)signal - 1))) != 0;
            }
        }

        return false;
    }
}
