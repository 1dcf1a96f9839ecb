namespace Hatchling.Engine;

/// <summary>A clock that only moves when told to; for tests and replays.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    public DateTime UtcNow => Now.Kind == DateTimeKind.Utc ? Now : Now.ToUniversalTime();

    public void Advance(TimeSpan span) => Now += span;
}
