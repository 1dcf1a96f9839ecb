/*
 * Boots the demo scene without a window and plays it through HeadlessHost, which feeds in pointer
 * input and advances frames. The test checks the scene's contents, drags the joystick, looks at
 * the cube's movement, sparks and trail, and then taps the reset button. The steps build on each
 * other, since the reset is only meaningful once the cube has moved.
 */
using System.Numerics;
using Hatchling.Content;
using Hatchling.Engine;

namespace Hatchling.Desktop.Tests;

public sealed class DemoSceneTest
{
    [Fact]
    public void The_boot_opens_the_lit_demo_the_joystick_moves_the_cube_and_the_button_resets_it()
    {
        var data = Path.Combine(Path.GetTempPath(), "hatchling-demo-" + Guid.NewGuid().ToString("N"));
        var options = LaunchOptions.Parse(["--headless", "--demo", "--data-dir", data], out _)!;
        var context = GameBoot.CreateContext(options);
        try
        {
            GameBoot.LoadFirstScene(context, options);
            Assert.Equal(DemoScene.Name, context.Scene.Name);
            Assert.NotNull(context.Rendering.MainCamera);
            Assert.NotNull(context.Rendering.Sun);
            Assert.True(context.RenderSettings.Fog);
            // Ground, the four round primitives, the spinning cube, the player cube and the merged fence.
            Assert.Equal(8, context.Rendering.Renderers.Count);

            var player = context.Scene.Find("Player")!;
            var start = player.Position;
            var host = new HeadlessHost(context);
            host.PressAt(new Vector2(270f, 300f));
            // A frame runs between press and move, so the press is seen at its own point and the
            // move counts as a drag from there.
            host.Step();
            host.MoveTo(new Vector2(270f, 450f));
            host.Step(15);
            host.Release();
            host.Step();

            Assert.True(context.Effects.ParticleCount > 0, "the sparks are emitting");
            Assert.True(player.GetComponent<TrailRenderer>()!.PointCount > 1, "the moving cube leaves a trail");

            var moved = player.Position - start;
            // The drag goes from y 300 to 450 with x unchanged, so the cube must travel along
            // positive Z and keep its X within a small tolerance.
            Assert.True(moved.Z > 1f, $"dragging up moved the cube by {moved}");
            Assert.True(MathF.Abs(moved.X) < 1e-3f, $"a straight drag up must not move sideways: {moved}");

            var screen = context.Rendering.MainCamera!.WorldToScreenPoint(player.Position);
            // The cube has to stay within the 540 x 960 screen after the drag.
            Assert.InRange(screen.X, 0f, 540f);
            Assert.InRange(screen.Y, 0f, 960f);

            // The "重置" button sits at the bottom right (canvas scale 0.5 on a 540 x 960 screen).
            host.Tap(new Vector2(440f, 70f));
            Assert.True(Vector3.Distance(start, player.Position) < 1e-4f, $"the button put the cube back: {player.Position}");
        }
        finally
        {
            // The context is released first, as it may still be using the directory deleted next.
            context.Release();
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }
}
