/*
 * Checks which egg the prop chooses when it is shown on a given level. Each test sets the level in
 * PlayerData, calls onShow and reads the result from the prop, from GameData and from the two
 * child models. The constructor fills eggTranList with those models, because onShow picks from
 * that list.
 */
using Hatchling.Engine;
using Hatchling.Game.Tests.Effect;

namespace Hatchling.Game.Tests.Prop;

/// <summary>The packaged level table awards no egg on level 1, egg "1" on level 4, "3" (either) on 20 and "2" on 30.</summary>
public sealed class EggPropTest : IDisposable
{
    private readonly FightDriver world = new();
    private readonly EggProp egg;

    public EggPropTest()
    {
        var node = new Node(world.Context, "Egg");
        egg = node.AddComponent<EggProp>();
        // The index is the egg id minus one: egg "1" uses entry 0 and egg "2" entry 1.
        egg.eggTranList[0] = new Node(world.Context, "Egg1", node);
        egg.eggTranList[1] = new Node(world.Context, "Egg2", node);
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(4, "1", 0)]
    [InlineData(30, "2", 1)]
    public void The_level_egg_shows_its_model_spins_it_and_becomes_the_level_award(int level, string eggId, int shown)
    {
        PlayerData.Instance.CurLv = level;

        egg.onShow();

        Assert.Equal(eggId, egg.eggId);
        Assert.Equal(eggId, GameData.Instance.curLvEggId);
        Assert.True(egg.eggTranList[shown]!.ActiveSelf);
        // With shown limited to 0 and 1, 1 - shown is the other model.
        Assert.False(egg.eggTranList[1 - shown]!.ActiveSelf);
        Assert.Same(egg.eggTranList[shown], egg.rotateObj);
        Assert.Equal(1f, egg.recycleTime);
    }

    [Fact]
    public void Egg_3_picks_one_of_the_two_eggs_at_random()
    {
        PlayerData.Instance.CurLv = 20;
        var seen = new HashSet<string>();
        // If both eggs are equally likely, twenty draws miss one of them about once in 500,000
        // runs.
        for (var i = 0; i < 20; i++)
        {
            egg.onShow();
            seen.Add(egg.eggId);
            Assert.Same(egg.eggTranList[egg.eggId == "1" ? 0 : 1], egg.rotateObj);
        }

        Assert.Equal(new HashSet<string> { "1", "2" }, seen);
    }

    [Fact]
    public void Another_id_changes_no_model()
    {
        PlayerData.Instance.CurLv = 1;

        egg.onShow();

        Assert.Equal("0", GameData.Instance.curLvEggId);
        // Id "0" matches neither model, so both stay active as created and rotateObj stays null.
        Assert.True(egg.eggTranList[0]!.ActiveSelf);
        Assert.True(egg.eggTranList[1]!.ActiveSelf);
        Assert.Null(egg.rotateObj);
    }
}
