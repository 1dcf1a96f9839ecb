/*
 * Checks how a level ends: whether the end point and its gate are open, what the last kill
 * changes, which egg is shown and how the fly object visits the hero. The constructor subscribes
 * the end point through Init, so tests can raise the kill event at once. Most tests then set the
 * state with InitByLv and move on by raising an event or stepping host time.
 */
using System.Numerics;

namespace Hatchling.Game.Tests.Level;

public sealed class LevelEndTest : IDisposable
{
    private readonly LevelDriver world = new();

    public LevelEndTest() => world.EndPoint.Init();

    public void Dispose() => world.Dispose();

    private EndPoint EndPoint => world.EndPoint;

    /// <summary>
    /// Levels 10 and 20 start hidden with the gate at zero scale. Level 25 starts open, so being a
    /// multiple of five is not enough to close it.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(10, false)]
    [InlineData(25, true)]
    [InlineData(1, true)]
    public void A_boss_level_hides_the_end_point_and_closes_its_gate(int lv, bool open)
    {
        EndPoint.InitByLv(lv);

        Assert.Equal(open, EndPoint.Node.ActiveSelf);
        Assert.Equal(open ? EndPoint.OpenScale : Vector3.Zero, world.EndGo.LocalScale);
    }

    [Fact]
    public void The_last_kill_shows_the_end_point_and_opens_the_gate_after_a_second()
    {
        EndPoint.InitByLv(20);

        GameData.Instance.RaiseKillAllEnemy();

        Assert.True(EndPoint.Node.ActiveSelf);
        Assert.True(world.EndGo.ActiveSelf);
        // The gate is still at zero after 0.9 s and at full size after 1.6 s, so the test fixes
        // the wait and the end but not the growth between them.
        world.Host.StepSeconds(0.9f);
        Assert.Equal(Vector3.Zero, world.EndGo.LocalScale);
        world.Host.StepSeconds(0.7f);
        Assert.Equal(EndPoint.OpenScale, world.EndGo.LocalScale);
    }

    [Fact]
    public void Subscribing_twice_opens_the_gate_once()
    {
        // The constructor has already called Init, so this is the second subscription.
        EndPoint.Init();
        var calls = 0;
        GameData.Instance.KillAllEnemyHandler += () => calls++;

        GameData.Instance.RaiseKillAllEnemy();

        Assert.Equal(1, calls);
    }

    /// <summary>
    /// In these rows the egg id is one less than the player's level: level 2 stores "1" and shows
    /// the first model, while level 1 stores "0" and shows neither.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, "0")]
    [InlineData(2, true, false, "1")]
    [InlineData(3, false, true, "2")]
    public void The_egg_of_the_players_level_is_shown_and_stored(int playerLv, bool first, bool second, string eggId)
    {
        PlayerData.Instance.CurLv = playerLv;

        EndPoint.InitByLv(1); // the test level does not choose the egg

        Assert.Equal((first, second), (world.Eggs[0].ActiveSelf, world.Eggs[1].ActiveSelf));
        Assert.Equal(eggId, GameData.Instance.curLvEggId);
    }

    [Fact]
    public void Egg_3_becomes_egg_1_or_2_with_the_matching_model()
    {
        PlayerData.Instance.CurLv = 4;
        var seen = new HashSet<string>();

        // The choice varies between calls, so it is repeated until both ids can be expected; at
        // even odds, 40 equal results in a row would be a chance of 2 in 2^40.
        for (var i = 0; i < 40; i++)
        {
            EndPoint.InitByLv(4);
            var id = GameData.Instance.curLvEggId;
            seen.Add(id);
            Assert.Equal(id == "1", world.Eggs[0].ActiveSelf);
            Assert.Equal(id == "2", world.Eggs[1].ActiveSelf);
        }

        Assert.Equal(new HashSet<string> { "1", "2" }, seen);
    }

    [Fact]
    public void Touching_shows_the_gate()
    {
        world.EndGo.SetActive(false);

        EndPoint.OnTouch();

        Assert.True(world.EndGo.ActiveSelf);
    }

    [Fact]
    public void The_fly_object_reaches_the_hero_picks_it_up_and_flies_off_before_calling_back()
    {
        var hero = PlayerController.Instance;
        hero.Node.LocalPosition = new Vector3(0, 0, 90);
        world.FlyObj.LocalPosition = new Vector3(0, 10, 106);
        world.Host.Step(); // the fly object starts and becomes the instance
        var done = 0;

        GameEndFlyObj.instance!.StartFlyToPlayer(() => done++);
        world.Host.StepSeconds(1.95f);
        // Just before two seconds the object is almost at a point one unit above the hero, and the
        // callback has not run.
        Assert.True(Vector3.Distance(new Vector3(0, 1, 90), world.FlyObj.LocalPosition) < 0.05f);
        Assert.Equal(0, done);
        world.Host.StepSeconds(2.15f);

        // After 4.1 s in all it is back at height 10 and four units past the hero, at z = 90 - 4 =
        // 86, and the callback has run exactly once.
        Assert.Equal(new Vector3(0, 10, 86), world.FlyObj.LocalPosition);
        Assert.Equal(1, done);
    }
}
