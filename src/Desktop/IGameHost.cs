namespace Hatchling.Desktop;

/// <summary>Where the frame loop runs: in a window (<see cref="RaylibHost"/>) or without one (<see cref="HeadlessGameHost"/>).</summary>
public interface IGameHost
{
    /// <summary>Opens the first scene and steps frames while <paramref name="loop"/> goes on; returns the exit code.</summary>
    int Run(FrameLoop loop);
}
