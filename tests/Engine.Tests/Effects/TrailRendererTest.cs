/*
 * Checks how a trail records, ages and drops the points its node leaves behind, using a headless
 * engine with 0.1 s steps. The constructor sets up one trail shared by the test's steps; tests
 * move its node, step the host and read Points, which runs from oldest to newest.
 */
using System.Numerics;

namespace Hatchling.Engine.Tests.Effects;

public sealed class TrailRendererTest : IDisposable
{
    private readonly TestEngine engine = new(0.1f);
    private readonly HeadlessHost host;
    private readonly TrailRenderer trail;

    public TrailRendererTest()
    {
        host = engine.Host;
        trail = new Node(engine.Context, "Bullet").AddComponent<TrailRenderer>();
        // Lying between two step times, 0.45 s keeps expiry clear of rounding: a point aged 0.4 s
        // stays and one aged 0.5 s goes.
        trail.Time = 0.45f;
        trail.StartWidth = 1f;
        trail.EndWidth = 0f;
        trail.MinVertexDistance = 0.5f;
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Points_follow_the_node_from_oldest_to_newest_and_expire_after_the_trail_time()
    {
        for (var i = 0; i < 4; i++)
        {
            trail.Node.Position = new Vector3(0, 0, i);
            host.Step();
        }

        var points = trail.Points;
        Assert.Equal(4, points.Length);
        Assert.Equal(3f, points[^1].Position.Z);
        Assert.Equal(0f, points[0].Position.Z);
        Assert.True(points[0].Width < points[^1].Width);
        Assert.True(points[0].Color.W < points[^1].Color.W);

        // The four points are now 0.5, 0.4, 0.3 and 0.2 s old, so only the first has expired.
        host.Step(2);
        Assert.Equal(3, trail.PointCount);
        host.Step(3);
        Assert.Equal(1, trail.PointCount); // the history is gone; a fresh point stands at the node
        Assert.Equal(3f, trail.Points[0].Position.Z);
    }

    [Fact]
    public void A_still_node_adds_no_points_and_a_stopped_trail_adds_none_at_all()
    {
        host.Step(3);
        Assert.Equal(1, trail.PointCount);

        trail.Emitting = false;
        trail.Node.Position = new Vector3(0, 0, 5);
        host.Step();
        Assert.Equal(1, trail.PointCount);
        Assert.Equal(0f, trail.Points[0].Position.Z);
    }

    [Fact]
    public void Clear_forgets_the_history_kept_across_a_deactivation()
    {
        trail.Node.Position = new Vector3(0, 0, 1);
        host.Step();
        trail.Node.SetActive(false);
        // One second is longer than the trail time, so the point survives only because an inactive
        // trail does not age.
        host.Step(10);
        trail.Node.SetActive(true);
        Assert.Equal(1, trail.PointCount);

        trail.Clear();
        trail.Node.Position = new Vector3(0, 0, 40);
        // Without Clear, the old point at z = 1 would remain and make the count 2.
        host.Step();

        Assert.Equal(1, trail.PointCount);
        Assert.Equal(40f, trail.Points[0].Position.Z);
    }

    [Fact]
    public void The_oldest_points_give_way_when_the_history_is_full()
    {
        trail.MaxPoints = 3;
        // The long time rules out expiry, leaving MaxPoints as the only reason for points to go.
        trail.Time = 10f;
        for (var i = 0; i < 6; i++)
        {
            trail.Node.Position = new Vector3(0, 0, i);
            host.Step();
        }

        Assert.Equal(new[] { 3f, 4f, 5f }, trail.Points.ToArray().Select(p => p.Position.Z));
    }
}
