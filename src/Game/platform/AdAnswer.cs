using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>How the simulated platform side answers a rewarded advertisement.</summary>
public enum AdAnswer
{
    /// <summary>Show the stand-in advertisement and let the player watch it or close it (needs a window).</summary>
    Ask,

    /// <summary>Answer "FinishAdvertisement" at once.</summary>
    Finish,

    /// <summary>Answer "FailAdvertisement" at once.</summary>
    Fail,

    /// <summary>Never answer (a platform side that lost the request).</summary>
    Never,
}
