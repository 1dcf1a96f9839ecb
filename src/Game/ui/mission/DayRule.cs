namespace Hatchling.Game;

/// <summary>
/// When a day rule starts a new day, read on the device's local clock without trusting it: a later date is a
/// new day; a clock put back by less than a day keeps the last stamp (so crossing midnight backwards pays
/// nothing twice), and one put back further takes the clock's time as the new stamp (so nothing waits for
/// the old date to come round again).
/// </summary>
public static class DayRule
{
    public static readonly TimeSpan SetBackLimit = TimeSpan.FromDays(1);

    /// <summary>True when <paramref name="now"/> falls on a later calendar date than <paramref name="last"/>.</summary>
    public static bool IsNewDay(DateTime last, DateTime now) => now.Date > last.Date;

    /// <summary>The last stamp, or the clock's time when the clock was put back a day or more.</summary>
    public static DateTime Rebased(DateTime last, DateTime now) => last - now >= SetBackLimit ? now : last;

    /// <summary>The stamp to keep after a check at <paramref name="now"/>: the later one, unless the clock was put back a day or more.</summary>
    public static DateTime Stamp(DateTime last, DateTime now) =>
        now >= last || last - now >= SetBackLimit ? now : last;

    /// <summary>The next midnight after the later of the clock and the stamp: when the next day's rules open.</summary>
    public static DateTime NextDawn(DateTime last, DateTime now) => (now >= last ? now : last).Date.AddDays(1);
}
