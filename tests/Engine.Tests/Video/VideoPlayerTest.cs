/*
 * Drives a video player with a fixed 0.1 s frame, so playback time is the number of steps divided
 * by ten. The constructor attaches counters to the prepare and loop point events, and the tests
 * compare them with the time and state after stepping. Clips are painted by callbacks, which
 * mostly do nothing here.
 */
using System.Numerics;

namespace Hatchling.Engine.Tests.Video;

public sealed class VideoPlayerTest : IDisposable
{
    private readonly TestEngine engine = new(0.1f);
    private readonly HeadlessHost host;
    private readonly VideoPlayer player;
    /// <summary>
    /// The test framework creates a new instance per test, so both counters start at zero.
    /// </summary>
    private int prepared;
    private int loopPoints;

    public VideoPlayerTest()
    {
        host = engine.Host;
        player = new Node(engine.Context, "SkillVideo").AddComponent<VideoPlayer>();
        player.PrepareCompleted += _ => prepared++;
        player.LoopPointReached += _ => loopPoints++;
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_clip_plays_to_its_end_and_stops_on_the_last_frame()
    {
        player.Clip = new VideoClip("skill_1", 1f, static (_, _) => { });
        player.Play();
        // Preparation completes within Play, before a frame is stepped.
        Assert.Equal(1, prepared);

        host.Step(5);
        Assert.Equal(0.5, player.Time, 3);
        // 15 steps would reach 1.5 s; time is held at the clip's length, not rewound.
        host.Step(10);

        Assert.False(player.IsPlaying);
        Assert.Equal(1.0, player.Time, 3);
        Assert.Equal(1, loopPoints);
    }

    [Fact]
    public void A_looping_clip_wraps_its_time_and_reports_every_loop_point()
    {
        player.Clip = new VideoClip("skill_2", 1f, static (_, _) => { }, loop: true);
        player.Play();

        host.Step(25);

        Assert.True(player.IsPlaying);
        // 2.5 s over a 1 s clip wraps twice and leaves 0.5.
        Assert.Equal(0.5, player.Time, 3);
        Assert.Equal(2, loopPoints);
    }

    [Fact]
    public void Pause_holds_the_time_and_stop_rewinds()
    {
        player.Clip = new VideoClip("skill_3", 2f, static (_, _) => { });
        player.Play();
        host.Step(3);
        player.Pause();
        host.Step(5);
        Assert.Equal(0.3, player.Time, 3);
        Assert.True(player.IsPaused);

        player.Play();
        host.Step();
        Assert.Equal(0.4, player.Time, 3);
        player.Stop();
        Assert.Equal(0.0, player.Time);
        Assert.False(player.IsPlaying);
        // Resuming after a pause does not prepare the clip again.
        Assert.Equal(1, prepared);
    }

    [Fact]
    public void The_frame_is_painted_at_the_current_time_and_playing_nothing_only_warns()
    {
        player.Play();
        Assert.True(engine.Context.Logger.Contains(LogLevel.Warning, "SkillVideo"));

        // A value outside the clip's time range, so a callback that did not run would show.
        var painted = -1f;
        player.Clip = new VideoClip("skill_4", 1f, (canvas, t) =>
        {
            painted = t;
            canvas.Clear(Vector4.One);
        });
        player.Play();
        host.Step(4);
        player.PaintFrame(new NullCanvas());

        Assert.Equal(0.4f, painted, 3);
    }

    /// <summary>
    /// Discards drawing, as the test needs just the time passed to the painter.
    /// </summary>
    private sealed class NullCanvas : IVideoCanvas
    {
        public void Clear(Vector4 color)
        {
        }

        public void FillRect(Vector2 min, Vector2 max, Vector4 color)
        {
        }

        public void FillCircle(Vector2 center, float radius, Vector4 color)
        {
        }
    }
}
