using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Scene;

/// <summary>
/// The real main scene of a <see cref="TestGame"/> with a recording platform side, on a seeded
/// random source, stepped by the headless host. The first frame runs the flow controller's start-up, so a
/// new world stands at the start of the saved level, the panels loaded, waiting for the first touch. The pointer drives the
/// screen-wide joystick as a finger would.
/// </summary>
internal sealed class SceneDriver : IDisposable
{
    /// <summary>Where a drag starts: the lower middle of the 540 x 960 screen.</summary>
    public static readonly Vector2 TouchPoint = new(270f, 300f);

    /// <summary>Screen pixels past the stick's full deflection (its radius is 110 canvas units, 55 pixels here).</summary>
    public const float FullDrag = 120f;

    private readonly TestGame files;

    public SceneDriver(int playerLv = 1, ulong seed = 7, bool storyDialogs = false) =>
        files = new TestGame(TestGameOptions.InScene(playerLv) with
        {
            Seed = seed,
            StoryDialogs = storyDialogs,
            Platform = TestGameOptions.Recorded,
            Ready = SceneReady.PanelsLoaded,
        });

    public EngineContext Context => files.Context;

    public HeadlessHost Host => files.Host;

    public RecordingBridge Bridge => files.Bridge<RecordingBridge>();

    public Node Hero => PlayerController.Instance.Node;

    public SpawnPool Pool(string name) => Context.Pools.Get(name)!;

    /// <summary>Puts a finger down and drags it in a screen direction (y up) to full deflection, for some frames.</summary>
    public void Drag(Vector2 direction, int frames)
    {
        Host.PressAt(TouchPoint);
        Host.Step();
        Host.MoveTo(TouchPoint + (Vector2.Normalize(direction) * FullDrag));
        Host.Step(frames);
    }

    public void Lift()
    {
        Host.Release();
        Host.Step();
    }

    public string ReadSave(string name) => files.ReadSave(name);

    public int Requests(string fragment) => Bridge.Requests.Count(c => c.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => files.Dispose();
}
