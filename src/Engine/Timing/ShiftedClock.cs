namespace Hatchling.Engine;

/// <summary>Another clock moved by a fixed span: the calendar starts on a chosen day and the time runs on.</summary>
public sealed class ShiftedClock(IClock inner, TimeSpan shift) : IClock
{
    public DateTime Now => inner.Now + shift;

    public DateTime UtcNow => inner.UtcNow + shift;

    /// <summary>A clock on which today is the given date, at the inner clock's time of day.</summary>
    public static ShiftedClock StartingOn(IClock inner, DateOnly date) => new(inner, date.ToDateTime(TimeOnly.MinValue) - inner.Now.Date);
}
