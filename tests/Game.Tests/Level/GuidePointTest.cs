/*
 * Checks which of the guide point's four hint objects is active as the player touches it and as
 * enemies die. The constructor lets the map create its guide point, and each test then calls
 * OnTouch or raises an enemy-count event on GameData. Hints packs the four active flags into one
 * tuple, so an assertion also proves that the other hints are off.
 */
namespace Hatchling.Game.Tests.Level;

public sealed class GuidePointTest : IDisposable
{
    private readonly LevelDriver world = new();
    private readonly GuidePoint guide;

    public GuidePointTest()
    {
        // CreateLvData has to come first, because the next line reads guidePoint as already set.
        world.Map.CreateLvData();
        guide = world.Map.guidePoint!;
    }

    public void Dispose() => world.Dispose();

    private (bool Move, bool Shoot, bool Skill, bool Finish) Hints() => (
        guide.goPlayerMoveOperation!.ActiveSelf,
        guide.goPlayerShootOperation!.ActiveSelf,
        guide.goPlayerSkillOperation!.ActiveSelf,
        guide.goPlayerFinishLvOperation!.ActiveSelf);

    [Fact]
    public void It_starts_with_the_move_hint_and_the_four_texts()
    {
        Assert.Equal((true, false, false, false), Hints());
        Assert.Equal("滑动屏幕，\n即可移动。", guide.GuideTip[0]!.Value);
        Assert.Equal("按照箭头的方向，\n到达最终点即可通关！", guide.GuideTip[3]!.Value);
        Assert.False(guide.isSkillOperation);
    }

    [Fact]
    public void Every_touch_moves_on_to_the_shoot_hint()
    {
        guide.OnTouch();
        Assert.Equal((false, true, false, false), Hints());
        guide.OnTouch();
        Assert.Equal(GuideStep.PlayerMoveOperation, guide.guideStep);
    }

    [Fact]
    public void Twenty_kills_show_the_skill_hint_and_the_last_kill_the_finish_hint()
    {
        var data = GameData.Instance;
        guide.OnTouch();

        // With 40 enemies, 21 left means 19 kills and 20 left means 20 kills, which is where the
        // skill hint appears.
        data.RaiseEnemyNumChange(21, 40);
        data.RaiseEnemyNumChange(20, 40);
        Assert.Equal((false, false, true, false), Hints());
        Assert.True(guide.isSkillOperation);

        data.RaiseEnemyNumChange(0, 40);
        Assert.Equal((false, false, false, true), Hints());
        // Hidden by hand, so a guide that still listened would switch it on again at the second
        // zero event.
        guide.goPlayerFinishLvOperation!.SetActive(false);
        data.RaiseEnemyNumChange(0, 40); // no longer listening
        Assert.False(guide.goPlayerFinishLvOperation.ActiveSelf);
    }

    [Fact]
    public void With_exactly_60_enemies_the_last_kill_hides_the_skill_hint_and_no_finish_hint_follows()
    {
        var data = GameData.Instance;
        // OnTouch is not called in this test, so the move hint from the start is still the active
        // one at the end.
        data.RaiseEnemyNumChange(40, 60);

        data.RaiseEnemyNumChange(0, 60);

        Assert.Equal((true, false, false, false), Hints());
        Assert.False(guide.isSkillOperation);
    }

    [Fact]
    public void A_destroyed_guide_point_stops_listening()
    {
        world.Map.RecycleMap();
        world.Host.Step();

        GameData.Instance.RaiseEnemyNumChange(20, 40);

        Assert.False(guide.goPlayerSkillOperation!.ActiveSelf);
    }
}
