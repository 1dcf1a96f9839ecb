using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The analytics switch and the analytics instance handle of one context: a run has one, and every test world
/// starts with forwarding on and no handle, whatever the world before it switched.
/// </summary>
internal sealed class AnalyticsState : SingletonBase<AnalyticsState>
{
    public bool Forwarding { get; set; } = true;

    /// <summary>The bridge the handle came from; a handle is good only on its own bridge.</summary>
    public IPlatformBridge? Bridge { get; set; }

    public string? Handle { get; set; }
}
