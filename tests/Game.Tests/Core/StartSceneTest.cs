/*
 * Runs StartScene with a counting stub registered as the main scene, so the test sees when the
 * load happens without building the real level.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Core;

public sealed class StartSceneTest : IDisposable
{
    private readonly TestGame world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_start_scene_readies_the_platform_bridge_and_loads_the_main_scene_after_0_1_s()
    {
        var loads = 0;
        world.Context.Scenes.Register(StartScene.MainSceneName, _ => loads++);
        world.Context.Scenes.Register("StartScene", c => new Node(c, "Start").AddComponent<StartScene>());
        world.Context.Scenes.LoadSceneNow("StartScene");

        // Two frames are still short of the 0.1 s delay, but the node that receives platform
        // settings must already exist.
        world.Host.Step(2);
        Assert.Equal(0, loads);
        Assert.NotNull(world.Context.Scene.Find(PlatformNames.SettingReceiver));

        world.Host.StepSeconds(0.1f);
        Assert.Equal(1, loads);
        Assert.Equal(StartScene.MainSceneName, world.Context.Scene.Name);
    }
}
