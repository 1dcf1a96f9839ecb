/*
 * Checks what CollectInfoEvent sends to the platform's analytics and how it formats it. Events and
 * page marks go through the bridge, and the simulated platform writes each as one JSON line, which
 * the tests parse or compare. Failures and malformed parameters are logged instead of thrown. The
 * forwarding switch and the platform's instance handle belong to the current PlatformDriver world.
 */
using System.Text.Json;
using Hatchling.Engine;

namespace Hatchling.Game.Tests;

public sealed class CollectInfoEventTest : IDisposable
{
    private readonly PlatformDriver world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_event_without_parameters_sends_its_name_with_the_empty_text()
    {
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Pause);

        // The second argument is still sent when there are no parameters, as empty text, which is
        // why the request ends in a comma.
        Assert.Equal(new[] { "com.velunor.UMEvent.SendEvent(UI_Pause,)" }, world.Bridge.Requests);
        var line = JsonDocument.Parse(Assert.Single(world.AnalyticsLines())).RootElement;
        Assert.Equal("SendEvent", line.GetProperty("kind").GetString());
        Assert.Equal("UI_Pause", line.GetProperty("name").GetString());
        Assert.Equal(string.Empty, line.GetProperty("params").GetString());
        Assert.True(DateTimeOffset.TryParse(line.GetProperty("time").GetString(), out _));
    }

    /// <summary>
    /// Neighbouring entries form a pair: level, 3, skill, 2 becomes level-3|skill-2. An empty value
    /// keeps its dash, as in "content-".
    /// </summary>
    [Theory]
    [InlineData(new[] { "level", "3", "skill", "2" }, "level-3|skill-2")]
    [InlineData(new[] { "level", "12", "skin", "4", "state", "金币" }, "level-12|skin-4|state-金币")]
    [InlineData(new[] { "PetID3", "7" }, "PetID3-7")]
    [InlineData(new[] { "content", "" }, "content-")]
    public void Parameters_pair_up_as_key_dash_value_joined_by_bars(string[] parameters, string expected)
    {
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.Level_Start, parameters);

        var line = JsonDocument.Parse(Assert.Single(world.AnalyticsLines())).RootElement;
        Assert.Equal(expected, line.GetProperty("params").GetString());
        // Searches the raw file as well as the parsed line, so non-ASCII text must be written as
        // it is and not as JSON escapes.
        Assert.Contains(expected, File.ReadAllText(Path.Combine(world.DataDirectory, AnalyticsLog.FileName)));
    }

    [Fact]
    public void An_odd_parameter_list_is_logged_and_dropped()
    {
        // Three entries leave "enemy" without a value. The whole event is dropped, including the
        // complete pair before it.
        CollectInfoEvent.SendEvent("Level_Dead", "level", "3", "enemy");

        Assert.Empty(world.AnalyticsLines());
        Assert.True(world.Logged(LogLevel.Error, "SendEvent Level_Dead"));
    }

    [Fact]
    public void With_forwarding_off_nothing_is_sent()
    {
        CollectInfoEvent.Is_Umeng_Event = false;

        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Reborn);

        Assert.Empty(world.AnalyticsLines());
    }

    [Fact]
    public void The_switch_belongs_to_its_world_and_the_next_world_forwards_again()
    {
        CollectInfoEvent.Is_Umeng_Event = false;

        // The switch was turned off in the first world. The new world becomes current and starts
        // with forwarding on, so the static property reads its value per world.
        using var next = new PlatformDriver();
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Reborn);

        Assert.True(CollectInfoEvent.Is_Umeng_Event);
        Assert.Single(next.AnalyticsLines());
    }

    [Fact]
    public void Page_starts_and_ends_are_lines_of_their_own_in_order()
    {
        CollectInfoEvent.PageStart("HomePanel");
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Skin);
        CollectInfoEvent.PageEnd("HomePanel");

        // Joins kind and name of each line, which checks the order and that page marks carry their
        // own kinds.
        var kinds = world.AnalyticsLines().Select(l => JsonDocument.Parse(l).RootElement)
            .Select(e => e.GetProperty("kind").GetString() + ":" + e.GetProperty("name").GetString());
        Assert.Equal(new[] { "pageStart:HomePanel", "SendEvent:UI_Skin", "pageEnd:HomePanel" }, kinds);
    }

    [Fact]
    public void A_platform_without_the_analytics_class_is_logged_and_the_game_goes_on()
    {
        // Even obtaining the analytics instance fails here. Both calls must return normally and
        // leave an error naming the event or page.
        world.Bridge.FailEveryCall = true;

        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Setting);
        CollectInfoEvent.PageStart("SettingPanel");

        Assert.Empty(world.AnalyticsLines());
        Assert.True(world.Logged(LogLevel.Error, "SendEvent UI_Setting: no such method getInstance"));
        Assert.True(world.Logged(LogLevel.Error, "pageStart SettingPanel"));
    }

    [Fact]
    public void The_instance_handle_is_obtained_once_per_platform_side()
    {
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Pet);
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Egg, "LvId", "9");

        // Two events share one handle. The lookup is searched for in Calls, since Requests lists
        // only what was sent.
        Assert.Single(world.Bridge.Calls, c => c.Contains("getInstance", StringComparison.Ordinal));
    }
}
