using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Desktop.Tests;

public sealed class DemoSceneTest
{
    [Fact]
    public void The_boot_opens_the_lit_demo_and_a_drag_up_moves_the_cube_forward()
    {
        var data = Path.Combine(Path.GetTempPath(), "hatchling-demo-" + Guid.NewGuid().ToString("N"));
        var options = LaunchOptions.Parse(["--headless", "--data-dir", data], out _)!;
        var context = GameBoot.CreateContext(options);
        try
        {
            GameBoot.LoadFirstScene(context);
            Assert.Equal(GameBoot.FirstScene, context.Scene.Name);
            Assert.NotNull(context.Rendering.MainCamera);
            Assert.NotNull(context.Rendering.Sun);
            Assert.True(context.RenderSettings.Fog);
            // Ground, the four round primitives, the spinning cube, the player cube and the merged fence.
            Assert.Equal(8, context.Rendering.Renderers.Count);

            var player = context.Scene.Find("Player")!;
            var start = player.Position;
            var host = new HeadlessHost(context);
            host.PressAt(new Vector2(270f, 300f));
            host.Step();
            host.MoveTo(new Vector2(270f, 450f));
            host.Step(15);
            host.Release();
            host.Step();

            Assert.True(context.Effects.ParticleCount > 0, "the sparks are emitting");
            Assert.True(player.GetComponent<TrailRenderer>()!.PointCount > 1, "the moving cube leaves a trail");

            var moved = player.Position - start;
            Assert.True(moved.Z > 1f, $"dragging up moved the cube by {moved}");
            Assert.True(MathF.Abs(moved.X) < 1e-3f, $"a straight drag up must not move sideways: {moved}");

            var screen = context.Rendering.MainCamera!.WorldToScreenPoint(player.Position);
            Assert.InRange(screen.X, 0f, 540f);
            Assert.InRange(screen.Y, 0f, 960f);
        }
        finally
        {
            context.Release();
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }
}
