namespace Hatchling.Engine;

/// <summary>Wall-clock time; the only way the game reads the date and time of day.</summary>
public interface IClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }
}
