/*
 * Loads the registered start scene through TestGame with no frame run, then steps the headless
 * host past the hand-over and checks what the main scene holds.
 */
using Hatchling.Content;

namespace Hatchling.Game.Tests.Scene;

/// <summary>The registered start scene hands over to the real main scene and its platform receiver survives the load.</summary>
public sealed class StartSceneHandOverTest
{
    [Fact]
    public void The_start_scene_loads_the_main_scene_after_a_tenth_of_a_second_and_keeps_the_platform_receiver()
    {
        using var world = new TestGame(new() { Scene = GameScenes.StartScene, StoryDialogs = true, Ready = SceneReady.Loaded });
        var context = world.Context;
        var host = world.Host;

        host.Step();
        Assert.Equal(GameScenes.StartScene, context.Scene.Name);
        // Twice the tenth of a second the hand-over takes, so the load does not hinge on one exact
        // frame.
        host.StepSeconds(0.2f);

        Assert.Equal(GameScenes.MainScene, context.Scene.Name);
        Assert.NotNull(context.Scene.Find(PlatformNames.SettingReceiver)?.GetComponent<PlatformSetting>());
        Assert.Null(context.Scene.Find(nameof(Game.StartScene)));
        // The main scene's managers start in a frame, so the state and the map are read one step
        // later.
        host.Step();
        Assert.Equal(GameState.UnStart, GameData.Instance.gameState);
        Assert.NotEmpty(Map.Instance.sectionList);
    }
}
