
/*
 * Plays level 1 to its end in one run and checks the HUD, the score panel and the next level in
 * turn. The order matters: the level must be started and its enemies killed before the hero is put
 * on the end point, and the payment is compared with counts taken at the very start.
 */
namespace Hatchling.Game.Tests.Ui;

/// <summary>A won level through the real panels: the HUD counts, the score panel opens after the flight, Continue pays and builds the next level.</summary>
public sealed class LevelResultFlowTest
{
    [Fact]
    public void A_win_opens_the_score_panel_and_continue_pays_the_jewels_and_the_egg_and_builds_the_next_level()
    {
        using var world = new PanelSceneDriver(level: 1);
        var data = GameData.Instance;
        var player = PlayerData.Instance;
        var jewels = player.CurJewelCount;
        var eggs = PlayerEggData.Instance.GetEggCount();
        GameMgr.Instance.StartPlay();
        // Keeps the hero from dying while the test plays on.
        InPlay.Hero.playerDetect!.invincibleTime = 1000f;
        InPlay.KillAll();
        for (var i = 0; i < 3; i++)
        {
            // Dropped where the hero stands, so that they are picked up without walking.
            data.AddJewel(InPlay.Hero.Node.Position);
        }

        // Gives this level an egg, which the score panel then shows and Continue hands over.
        data.curLvEggId = "1";
        world.Host.StepSeconds(1f);
        Assert.Equal("100.00%", PanelSceneDriver.Hud.enemyPercentNum!.Value);

        InPlay.PutHeroAt(InPlay.Map.endPoint!.Node.Position);
        // Waits at most 300 frames, ten seconds at 30 frames a second.
        Assert.True(world.Host.StepUntil(() => PanelSceneDriver.Panels.IsShown(PanelType.ScorePanel), 10 * 30), "no score panel after the flight");
        Assert.Equal(jewels, player.CurJewelCount); // nothing paid before Continue
        var picked = data.curLvJewelCount; // the three above and the kills' drops
        // Kills may drop jewels too, so 3 is only the lower limit and the real count is used from
        // here on.
        Assert.True(picked >= 3);
        Assert.Equal(picked.ToString(System.Globalization.CultureInfo.InvariantCulture), PanelSceneDriver.Hud.curLvJewelText!.Value);
        // Leaves time for the score panel's counting and fading to end before its final texts are
        // read.
        world.Host.StepSeconds(2.5f);
        var score = PanelSceneDriver.Score;
        Assert.Equal(data.maxEnemyCount + "/" + data.maxEnemyCount, score.enemyKillNumText!.Value);
        Assert.True(score.goMidStarCG!.Alpha > 0.99f);
        Assert.True(score.goHaveEggContent!.ActiveSelf);
        Assert.Equal("+ " + picked, score.haveEggJewelNumText!.Value);

        world.Tap(score.Node, "ContinueBtn");

        Assert.Equal(jewels + picked, player.CurJewelCount);
        Assert.Equal(eggs + 1, PlayerEggData.Instance.GetEggCount());
        Assert.False(PanelSceneDriver.Panels.IsShown(PanelType.ScorePanel));
        Assert.Equal(GameState.UnStart, data.gameState);
        // The built map is recognised as level 2 by having as many sections as the stored map
        // L002.
        Assert.Equal(MapData.Instance.LoadMap("L002")!.sectionList.Count, InPlay.Map.sectionList.Count);
        Assert.Equal("关卡2", PanelSceneDriver.Hud.lvNameText!.Value);
        Assert.Equal(("0", "0%"), (PanelSceneDriver.Hud.curLvJewelText.Value, PanelSceneDriver.Hud.enemyPercentNum.Value));
        Assert.True(PanelSceneDriver.Hud.goGuideTips!.ActiveSelf);
    }
}
