/*
 * Checks the Util helpers: the screen notch, the same-day test, the walk over child nodes and
 * SetActiveEx. The pure functions are tested with tables of inputs. The node helpers run on small
 * trees in a test world, where a list of names or a counting component records what was called.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Core;

public sealed class UtilTest : IDisposable
{
    private readonly TestGame world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Both conditions must hold for a notch of 80: 1080x2340 has a ratio of about 2.17, above
    /// 1.78, and is wide enough, while 640x1400 is taller still at 2.19 but fails on width. A width
    /// of exactly 720 passes, and 0x0 gives 0 without failing.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0)] // exactly 16:9
    [InlineData(1080, 2340, 80)]
    [InlineData(640, 1400, 0)] // taller, but narrower than 720
    [InlineData(720, 1600, 80)]
    [InlineData(1920, 1080, 0)] // landscape
    [InlineData(0, 0, 0)]
    public void The_screen_notch_needs_a_screen_taller_than_16_to_9_and_at_least_720_wide(int width, int height, int notch)
    {
        Assert.Equal(notch, Util.GetScreenNotch(width, height));
    }

    [Fact]
    public void The_screen_notch_reads_the_screen_size_of_the_context()
    {
        world.Context.Input.ScreenWidth = 1080;
        world.Context.Input.ScreenHeight = 2340;

        Assert.Equal(80, Util.GetScreenNotch());
    }

    /// <summary>
    /// 5 March is day 64 in both 2025 and 2026, so those dates match although a year apart. 31
    /// December is day 366 in 2024 but 365 in 2025, so those do not.
    /// </summary>
    [Theory]
    [InlineData("2025-12-31", "2026-01-01", false)]
    [InlineData("2025-03-05", "2026-03-05", true)] // the year is not compared
    [InlineData("2026-03-05T00:00:00", "2026-03-05T23:59:59", true)]
    [InlineData("2024-12-31", "2025-12-31", false)] // day 366 of a leap year against day 365
    public void Same_day_compares_the_day_of_the_year_only(string last, string now, bool same)
    {
        Assert.Equal(same, Util.IsSameDay(DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture), DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Walking_the_children_visits_depth_first_in_pre_order_without_the_parent()
    {
        var root = new Node(world.Context, "root");
        var a = new Node(world.Context, "a", root);
        _ = new Node(world.Context, "a1", a);
        _ = new Node(world.Context, "a2", a);
        _ = new Node(world.Context, "b", root);
        var visited = new List<string>();

        Util.DoForAllChild(root, n => visited.Add(n.Name));

        Assert.Equal(new[] { "a", "a1", "a2", "b" }, visited);
    }

    [Fact]
    public void Walking_a_childless_node_calls_and_logs_nothing_and_a_missing_parent_logs_an_error()
    {
        var calls = 0;
        Util.DoForAllChild(new Node(world.Context, "leaf"), _ => calls++);
        // A null callback is accepted on a node without children, and no error is logged for it.
        Util.DoForAllChild(new Node(world.Context, "tree"), null);
        Assert.Equal(0, calls);
        Assert.Equal(0, world.LogCount);

        Util.DoForAllChild(null, _ => calls++);
        Assert.True(world.Logged(LogLevel.Error, "Parent Is null!"));
    }

    [Fact]
    public void SetActiveEx_changes_only_a_differing_flag()
    {
        var node = new Node(world.Context, "n");
        var probe = node.AddComponent<EnableProbe>();

        // Adding the probe to an active node has already raised OnEnable once, so setting the same
        // flag again must leave the count at 1.
        node.SetActiveEx(true);
        Assert.Equal(1, probe.Enables);
        node.SetActiveEx(false);
        node.SetActiveEx(false);
        Assert.Equal(1, probe.Disables);
        // Called on a component, the extension switches the component's node, which was inactive,
        // and so raises OnEnable a second time.
        probe.SetActiveEx(true);
        Assert.Equal(2, probe.Enables);
    }

    private sealed class EnableProbe : Component
    {
        public int Enables { get; private set; }

        public int Disables { get; private set; }

        protected override void OnEnable() => Enables++;

        protected override void OnDisable() => Disables++;
    }
}
