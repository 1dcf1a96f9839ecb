/*
 * Tests scene loading by name, where a registered builder fills the new scene. LoadSceneNow swaps
 * at once, while LoadScene leaves a pending request that Host.Step carries out at the end of the
 * frame. The constructor registers two builders whose probes write into Calls, which shows the
 * order of teardown and setup.
 */
namespace Hatchling.Engine.Tests.Core;

public class SceneManagerTest : EngineTestBase
{
    public SceneManagerTest()
    {
        Context.Scenes.Register("StartScene", c => AddProbe(new Node(c, "Start"), "start"));
        Context.Scenes.Register("MainScene", c => AddProbe(new Node(c, "GameMgr"), "main"));
    }

    [Fact]
    public void Loading_during_a_frame_replaces_the_scene_at_its_end_and_keeps_objects_kept_across_loads()
    {
        Context.Scenes.LoadSceneNow("StartScene");
        var platform = NewNode("PlatformSetting");
        // Without this flag the node would be destroyed along with the start scene it was created
        // in.
        platform.KeepAcrossLoads = true;
        var start = Context.Scene.Find("Start")!;
        Host.Step();
        var pendingInItsFrame = false;
        start.GetComponent<Probe>()!.OnUpdateHook = () =>
        {
            Context.Scenes.LoadScene("MainScene");
            // Has to be read inside the frame, because the load is done and the flag cleared by
            // the time Step returns.
            pendingInItsFrame = Context.Scenes.IsLoadPending;
        };
        Calls.Clear();

        Host.Step();

        Assert.True(pendingInItsFrame);
        Assert.False(Context.Scenes.IsLoadPending);
        Assert.Equal("MainScene", Context.Scene.Name);
        Assert.True(start.IsDestroyed);
        Assert.Equal(new[] { "PlatformSetting", "GameMgr" }, Context.Scene.Roots.Select(r => r.Name));
        // The number of fixed steps in a frame is not set in this test, so they are left out of
        // the comparison.
        var order = Calls.Where(c => !c.Contains("Fixed", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "start.Update", "start.LateUpdate", "start.OnDisable", "start.OnDestroy", "main.Awake", "main.OnEnable" }, order);

        Calls.Clear();
        Host.Step();
        // The new scene wakes at the end of the loading frame, but its Start waits for the next
        // one.
        Assert.Equal("main.Start", Calls[0]);
    }

    [Fact]
    public void Unknown_scenes_and_broken_builders_are_logged_and_the_run_goes_on()
    {
        Context.Scenes.Register("Broken", _ => throw new InvalidOperationException("builder broke"));
        Context.Scenes.LoadSceneNow("StartScene");

        Context.Scenes.LoadScene("Nowhere");
        // An unknown name is refused in the call itself, so nothing is left for the end of the
        // frame.
        Assert.False(Context.Scenes.IsLoadPending);
        Host.Step();
        Assert.Equal("StartScene", Context.Scene.Name);
        Assert.True(Context.Logger.Contains(LogLevel.Error, "Nowhere"));

        Context.Scenes.LoadScene("Broken");
        Host.Step();
        // The switch stands although the builder threw; the old scene does not come back.
        Assert.Equal("Broken", Context.Scene.Name);
        Assert.True(Context.Logger.Contains(LogLevel.Error, "builder broke"));
        Host.Step();
    }
}
