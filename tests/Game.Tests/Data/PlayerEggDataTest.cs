/*
 * Exercises the list of eggs a player holds, through the shared PlayerEggData.Instance and the
 * save text it writes. An egg's id is its position in the list written as a string, so "0" is the
 * first egg and ids shift when an egg is removed. Tests build eggs with CreateEggInfo from a
 * two-row table, add them, change state or win levels, then compare getters, events and the saved
 * JSON. The save reads "{}" until something is stored, which is how tests show that a call wrote
 * nothing.
 */
using EggState = Hatchling.Game.PlayerEggData.EggState;

namespace Hatchling.Game.Tests.Data;

public sealed class PlayerEggDataTest : IDisposable
{
    /// <summary>
    /// The clock is fixed in UTC because an egg's gain time is stored as Unix seconds: 08:00 on
    /// this day is 20810 days * 86400 + 28800 = 1798012800, the number the tests expect.
    /// </summary>
    private readonly TestGame world = new TestGame(new() { Now = new DateTime(2026, 12, 23, 8, 0, 0, DateTimeKind.Utc), Tables = ["Data/CSV/EggData.csv"] });

    /// <summary>
    /// Runs before each test body, so the two rows are in place before an egg is created. Row 1
    /// needs 3 levels and row 2 needs 5; the level counts asserted below come from here.
    /// </summary>
    public PlayerEggDataTest() =>
        world.WriteResource("Data/CSV/EggData", "Id,ImgName,EggType,RemainLvNum\n1,icon-fhu-6,Normal,3\n2,icon-fhu-5,Legendary,5\n");

    public void Dispose() => world.Dispose();

    [Fact]
    public void Without_eggs_a_won_level_changes_nothing_and_writes_nothing()
    {
        // With an empty list there is no current egg, so the three calls below must return quietly
        // instead of indexing into the list.
        var eggs = PlayerEggData.Instance;

        eggs.DecreaseCurEggRemindLv();
        eggs.DecreaseCurEggAllRemindLv();
        eggs.RemoveEggInfo("0");

        Assert.Equal("{}", world.ReadSave("PlayerEggData"));
        Assert.Equal((EggState.None, "None", EggState.None, "None"), (eggs.GetCurEggState(), eggs.GetCurEggType(), eggs.GetSelectEggState(), eggs.GetSelectEggType()));
        Assert.Null(eggs.GetEggInfo("0"));
        Assert.False(eggs.GetIsAnyEggOpening());
    }

    [Fact]
    public void A_new_egg_comes_from_the_egg_table_with_the_time_it_was_gained()
    {
        var egg = PlayerEggData.CreateEggInfo("2");

        // The gain time is a string of seconds and the opening time stays null until hatching.
        // RemainLvNum fills both level members: the required number and the countdown start at 5.
        Assert.Equal(("1798012800", null, "Legendary", EggState.Prepare, 5, 5), (egg.getTimeStamp, egg.openTimeStamp, egg.eggType, egg.eggState, egg.remainLvNum, egg.remainLvCount));
    }

    [Fact]
    public void Adding_an_egg_announces_it_and_saves_it()
    {
        var eggs = PlayerEggData.Instance;
        var announced = new List<string>();
        // The handler records the count at the moment of the event. It sees 0, so EggAdded is
        // raised before the egg can be counted, and a listener must not look the new egg up in the
        // list.
        eggs.EggAdded += egg => announced.Add(egg.eggType + " " + eggs.GetEggCount());

        eggs.AddEggInfo(PlayerEggData.CreateEggInfo("1"));
        eggs.CurEggId = "0";

        Assert.Equal(new[] { "Normal 0" }, announced);
        Assert.Equal(1, eggs.GetEggCount());
        Assert.Equal(
            "{\"curEggId\":\"0\",\"selectEggId\":\"0\",\"eggList\":[{\"getTimeStamp\":\"1798012800\",\"openTimeStamp\":null,\"eggType\":\"Normal\",\"eggState\":1,\"remainLvNum\":3,\"remainLvCount\":3}]}",
            world.ReadSave("PlayerEggData"));
    }

    [Fact]
    public void A_hatching_egg_ripens_after_its_levels_and_levels_won_before_hatching_do_not_count()
    {
        var eggs = PlayerEggData.Instance;
        eggs.AddEggInfo(PlayerEggData.CreateEggInfo("1"));
        eggs.AddEggInfo(PlayerEggData.CreateEggInfo("1"));
        var states = new List<EggState>();
        eggs.CurEggStateChange += states.Add;

        // The current egg is still in Prepare, so this won level is ignored and the countdown
        // stays at 3.
        eggs.DecreaseCurEggRemindLv();
        Assert.Equal(3, eggs.GetEggInfo("0")!.remainLvCount);

        eggs.SetCurEggState(EggState.Opening);
        Assert.True(eggs.GetIsAnyEggOpening());
        Assert.Contains("\"eggState\":2", world.ReadSave("PlayerEggData"), StringComparison.Ordinal);
        // The countdown goes 3, 2, 1 here and the egg is still Opening; the third win brings it to
        // 0 and turns it to Finish.
        eggs.DecreaseCurEggRemindLv();
        eggs.DecreaseCurEggRemindLv();
        Assert.Equal(EggState.Opening, eggs.GetCurEggState());
        eggs.DecreaseCurEggRemindLv();

        Assert.Equal((EggState.Finish, 0), (eggs.GetCurEggState(), eggs.GetEggInfo("0")!.remainLvCount));
        Assert.Equal((EggState.Prepare, 3), (eggs.GetEggInfo("1")!.eggState, eggs.GetEggInfo("1")!.remainLvCount));
        // Ripening through won levels does not raise CurEggStateChange; the list holds just the
        // state given to SetCurEggState.
        Assert.Equal(new[] { EggState.Opening }, states);
        // The other egg is in Prepare, so the true result comes from the finished one:
        // GetIsAnyEggOpening counts Finish as well as Opening.
        Assert.True(eggs.GetIsAnyEggOpening());
    }

    [Fact]
    public void A_video_ripens_only_a_hatching_egg_at_once()
    {
        var eggs = PlayerEggData.Instance;
        eggs.AddEggInfo(PlayerEggData.CreateEggInfo("2"));

        // In Prepare the call has no effect, just as a won level has none; after Opening the same
        // call takes the countdown from 5 to 0 in one step.
        eggs.DecreaseCurEggAllRemindLv();
        Assert.Equal(EggState.Prepare, eggs.GetCurEggState());

        eggs.SetCurEggState(EggState.Opening);
        eggs.DecreaseCurEggAllRemindLv();
        Assert.Equal((EggState.Finish, 0), (eggs.GetCurEggState(), eggs.GetEggInfo("0")!.remainLvCount));
    }

    /// <summary>
    /// Rows give count, removed id, current id, then the expected current id, selected id and eggs
    /// left. Removing the last egg while it is current steps back from "2" to "1"; elsewhere the
    /// position stays and the next egg slides into it. An emptied list keeps "0", and the unknown
    /// id "5" removes nothing.
    /// </summary>
    [Theory]
    [InlineData(3, "2", "2", "1", "1", "2")]
    [InlineData(3, "0", "0", "0", "0", "2")]
    [InlineData(1, "0", "0", "0", "0", "0")]
    [InlineData(3, "1", "1", "1", "1", "2")]
    [InlineData(3, "5", "2", "2", "2", "3")]
    public void Removing_an_egg_moves_the_later_ones_down_and_keeps_the_current_position_in_the_list(
        int count, string removed, string current, string expectedCurrent, string expectedSelect, string left)
    {
        var eggs = PlayerEggData.Instance;
        for (var i = 0; i < count; i++)
        {
            eggs.AddEggInfo(PlayerEggData.CreateEggInfo("1"));
            eggs.GetEggInfo(i.ToString(System.Globalization.CultureInfo.InvariantCulture))!.remainLvNum = i;
        }

        eggs.CurEggId = current;
        eggs.SelectEggId = current;
        eggs.RemoveEggInfo(removed);

        Assert.Equal((expectedCurrent, expectedSelect), (eggs.CurEggId, eggs.SelectEggId));
        Assert.Equal(left, eggs.GetEggCount().ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Removing_the_first_egg_hands_its_position_to_the_next_one()
    {
        var eggs = PlayerEggData.Instance;
        eggs.AddEggInfo(PlayerEggData.CreateEggInfo("1"));
        eggs.AddEggInfo(PlayerEggData.CreateEggInfo("2"));
        eggs.AddEggInfo(PlayerEggData.CreateEggInfo("1"));

        eggs.RemoveEggInfo("0");

        Assert.Equal("0", eggs.CurEggId);
        Assert.Equal("Legendary", eggs.GetCurEggType());
        Assert.Equal(2, eggs.GetEggCount());
    }

    [Fact]
    public void The_position_events_follow_their_rules_and_do_not_save()
    {
        var eggs = PlayerEggData.Instance;
        var events = new List<string>();
        eggs.CurEggIdChange += id => events.Add("cur " + id);
        eggs.SelectEggIdChange += id => events.Add("select " + id);

        // CurEggId already is "0", so this assignment raises no event, while SelectEggId announces
        // even the repeated "1" below. Neither setter checks the id against the list, which is
        // empty here.
        eggs.CurEggId = "0";
        eggs.CurEggId = "1";
        eggs.SelectEggId = "1";
        eggs.SelectEggId = "1";

        Assert.Equal(new[] { "cur 1", "select 1", "select 1" }, events);
        Assert.Equal("{}", world.ReadSave("PlayerEggData"));
    }

    [Fact]
    public void Starting_to_hatch_without_a_current_egg_is_refused()
    {
        // The refusal leaves two traces: a logged error, and a save file that still holds the
        // empty object.
        PlayerEggData.Instance.SetCurEggState(EggState.Opening);

        Assert.True(world.LoggedError("there is no current egg"));
        Assert.Equal("{}", world.ReadSave("PlayerEggData"));
    }
}
