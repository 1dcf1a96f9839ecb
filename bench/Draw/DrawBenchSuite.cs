using System.Numerics;
using Hatchling.Desktop;
using Hatchling.Engine;
using Raylib = Raylib_cs.Raylib;
using TraceLogLevel = Raylib_cs.TraceLogLevel;

namespace Hatchling.Bench;

/// <summary>
/// Frame cost of the desktop renderer in a real window (run under xvfb-run on machines without a display):
/// 100, 1,000 and 3,000 lit cubes plus an empty frame; median and p99 ms per frame, draw calls and managed
/// bytes per frame, unthrottled; whole frames and the drawing alone.
/// </summary>
public sealed class DrawBenchSuite : IBenchSuite
{
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 150;

    public string Name => "draw";

    public int Run(BenchOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(RaylibHost.DefaultWidth, RaylibHost.DefaultHeight, "Hatchling draw bench");
        if (!Raylib.IsWindowReady())
        {
            Console.WriteLine("draw: no window (run under xvfb-run)");
            return 1;
        }

        Raylib.SetTargetFPS(0);
        foreach (var count in new[] { 0, 100, 1000, 3000 })
        {
            Measure(count);
        }

        Raylib.CloseWindow();

        return 0;
    }

    private static void Measure(int cubes)
    {
        var data = Path.Combine(Path.GetTempPath(), "hatchling-bench-" + Guid.NewGuid().ToString("N"));
        var context = new EngineContext(new EngineOptions { DataDirectory = data });
        context.Input.ScreenWidth = Raylib.GetScreenWidth();
        context.Input.ScreenHeight = Raylib.GetScreenHeight();
        BuildScene(context, cubes);
        using var renderer = new WindowRenderer();
        var frames = new FrameStats();
        var drawing = new FrameStats();
        for (var i = 0; i < WarmUpFrames; i++)
        {
            context.RunFrame(1f / 30f, renderer);
        }

        for (var i = 0; i < MeasuredFrames; i++)
        {
            frames.Measure(() => context.RunFrame(1f / 30f, renderer));
        }

        // The same frames with the simulation outside the measurement: the renderer's own cost.
        for (var i = 0; i < MeasuredFrames; i++)
        {
            context.RunFrame(1f / 30f);
            drawing.Measure(() => renderer.Render(context));
        }

        var label = $"{cubes,5} cubes, {renderer.DrawCalls} draw calls, {renderer.InstancesDrawn} drawn";
        Console.WriteLine(frames.Summary(label + ", whole frame"));
        Console.WriteLine(drawing.Summary(label + ", drawing only"));
        context.Release();
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>A grid of cubes seen whole by a camera looking straight down, turning so the transforms change each frame.</summary>
    private static void BuildScene(EngineContext context, int cubes)
    {
        const float spacing = 0.45f;
        var columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(cubes * 0.5625f)));
        var rows = Math.Max(1, (cubes + columns - 1) / columns);
        var halfWidth = columns * spacing * 0.5f;
        var halfDepth = rows * spacing * 0.5f;

        // Fit the grid into the portrait view (vertical field 60 degrees, aspect 9:16).
        var tan = MathF.Tan(MathF.PI / 6f);
        var height = (MathF.Max(halfWidth / (tan * 0.5625f), halfDepth / tan) * 1.1f) + 1f;
        var camera = new Node(context, "Camera") { LocalPosition = new Vector3(0f, height, 0f), LocalEulerAngles = new Vector3(90f, 0f, 0f) }.AddComponent<Camera>();
        camera.FarClipPlane = height * 2f;
        new Node(context, "Sun") { LocalEulerAngles = new Vector3(50f, -30f, 0f) }.AddComponent<Light>();
        context.RenderSettings.Fog = true;
        context.RenderSettings.FogEndDistance = height * 2f;

        var materials = new[]
        {
            new Material("Red") { Color = new Vector4(0.9f, 0.3f, 0.3f, 1f) },
            new Material("Blue") { Color = new Vector4(0.3f, 0.5f, 0.9f, 1f) },
        };
        for (var i = 0; i < cubes; i++)
        {
            var node = new Node(context, "Cube")
            {
                LocalPosition = new Vector3(((i % columns) + 0.5f) * spacing - halfWidth, 0f, ((i / columns) + 0.5f) * spacing - halfDepth),
                LocalScale = new Vector3(0.3f),
            };
            var renderer = node.AddComponent<MeshRenderer>();
            renderer.Primitive = PrimitiveType.Cube;
            renderer.SharedMaterial = materials[i % materials.Length];
            node.AddComponent<Turner>();
        }
    }

    private sealed class Turner : Component, IUpdate
    {
        public void Update() => Node.Rotate(new Vector3(0f, 90f * Context.Time.DeltaTime, 0f));
    }
}
