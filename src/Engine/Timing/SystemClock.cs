/*
 * Reads the machine's local or UTC time anew on each access and stores nothing.
 */
namespace Hatchling.Engine;

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // The one place allowed to read the system clock.
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
