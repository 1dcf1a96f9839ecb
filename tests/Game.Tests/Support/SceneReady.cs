namespace Hatchling.Game.Tests;

/// <summary>How far a <see cref="TestGame"/>'s main scene runs before the test takes over.</summary>
internal enum SceneReady
{
    /// <summary>The scene is built and no frame has run (a driver that steps every frame itself takes it from here).</summary>
    Loaded,

    /// <summary>The first frame: the flow controller has started the saved level.</summary>
    Started,

    /// <summary>The panels are in and the loading screen is gone.</summary>
    PanelsLoaded,

    /// <summary>The panels are in and the home screen's bars have slid in, their unlock animations over.</summary>
    HomeSettled,
}
