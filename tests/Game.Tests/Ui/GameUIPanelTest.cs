/*
 * Exercises the level HUD by raising GameData events, or by real buttons and keys, and then
 * stepping the host so that the tweens finish before the values are read. The HUD is a static
 * instance of the scene, so each test builds its own PanelSceneDriver. CleanData stands for the
 * start of a new level and is also used between two halves of a test, because the bar never moves
 * back by itself.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui;

/// <summary>The in-level HUD on the real scene: the kill bar and its spark, boss levels, the second weapon slot, jewels, pause.</summary>
public sealed class GameUIPanelTest
{
    private static GameUIPanel Hud => PanelSceneDriver.Hud;

    [Fact]
    public void The_bar_shows_kills_in_percent_and_never_goes_back()
    {
        using var world = new PanelSceneDriver(level: 1);
        var spark = Hud.goEnemyNumChangePS!;

        // The arguments are enemies left and enemies in all: (8 - 5) / 8 = 37.5%. The spark runs
        // from -295 over a width of 590, so it stands at -295 + 0.375 * 590 = -73.75.
        GameData.Instance.RaiseEnemyNumChange(5, 8);
        world.Host.StepSeconds(0.3f);
        Assert.Equal("37.50%", Hud.enemyPercentNum!.Value);
        Assert.Equal(0.375f, Hud.enemyNumChange!.Value, 4);
        Assert.Equal(-73.75f, spark.LocalPosition.X, 2);
        Assert.True(spark.ActiveSelf);

        // Enemies added later report fewer kills than shown: ignored, though the count itself is kept.
        GameData.Instance.RaiseEnemyNumChange(7, 10);
        world.Host.StepSeconds(0.3f);
        Assert.Equal("37.50%", Hud.enemyPercentNum.Value);
        Assert.Equal(7, Hud.curEnemyNum);

        GameData.Instance.RaiseEnemyNumChange(0, 8);
        world.Host.StepSeconds(0.3f);
        Assert.Equal("100.00%", Hud.enemyPercentNum.Value);
        Assert.False(spark.ActiveSelf);

        // A new level starts the bar again from the left.
        Hud.CleanData();
        Assert.Equal("0%", Hud.enemyPercentNum.Value);
        Assert.Equal(-295f, spark.LocalPosition.X);
        GameData.Instance.RaiseEnemyNumChange(8, 8);
        world.Host.StepSeconds(0.3f);
        // The reset writes a plain "0%", while an event writes two decimals. With 8 of 8 left
        // nothing was gained, so the spark stays hidden.
        Assert.Equal("0.00%", Hud.enemyPercentNum.Value);
        Assert.False(spark.ActiveSelf);
    }

    /// <summary>
    /// One enemy left of 10 is 0.9 by kills and 50 of 100 health is 0.5. Level 20 follows only the
    /// health and level 15 only the kills, so the other event leaves the bar at 0.
    /// </summary>
    [Theory]
    [InlineData(20, 0f, 0.5f)]
    [InlineData(15, 0.9f, 0f)]
    public void Boss_levels_fill_the_bar_by_boss_health_and_others_by_kills(int level, float byKills, float byBossHp)
    {
        using var world = new PanelSceneDriver(level);

        GameData.Instance.RaiseEnemyNumChange(1, 10);
        world.Host.StepSeconds(0.3f);
        Assert.Equal(byKills, Hud.percent, 4);

        // Without this reset, level 15 would keep its 0.9 and the second half could not show that
        // boss health is ignored.
        Hud.CleanData();
        GameData.Instance.RaiseBossHpChange(50, 100);
        world.Host.StepSeconds(0.3f);
        Assert.Equal(byBossHp, Hud.percent, 4);
    }

    [Fact]
    public void A_picked_up_weapon_takes_the_second_slot_until_it_runs_out()
    {
        using var world = new PanelSceneDriver(level: 1);
        var grey = new Vector4(0.63f, 0.63f, 0.63f, 1f);
        Assert.False(Hud.goWeaponSlot2!.ActiveSelf);
        Assert.False(Hud.goWeaponSelect1!.ActiveSelf); // nothing to choose between yet

        // Picking up a weapon also selects it: its slot gets the frame and grows to 1.2, while the
        // first slot is masked and its icon turns grey.
        GameData.Instance.RaiseSecondWeaponChange("2", 30, 40);
        world.Host.StepSeconds(0.3f);
        Assert.True(Hud.goWeaponSlot2.ActiveSelf);
        Assert.Equal("30", Hud.weapon2RemainBulletsText!.Value);
        Assert.Equal((true, false, false, true), (Hud.goWeaponSelect2!.ActiveSelf, Hud.goWeaponSlot2Mask!.ActiveSelf, Hud.goWeaponSelect1.ActiveSelf, Hud.goWeaponSlot1Mask!.ActiveSelf));
        Assert.Equal((grey, Vector4.One), (Hud.weaponBtn1Img!.Color, Hud.weaponBtn2Img!.Color));
        Assert.Equal(new Vector2(-116f, -168f), Hud.goWeaponSlot2.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(1.2f, Hud.goWeaponSlot2.LocalScale.X, 4);

        // The player goes back to the pistols with the first button, then the weapon runs dry.
        world.Tap(Hud.Node, "WeaponBtn1");
        world.Host.StepSeconds(0.3f);
        Assert.Equal((true, true), (Hud.goWeaponSelect1.ActiveSelf, Hud.goWeaponSlot2Mask.ActiveSelf));
        // A null weapon id empties the slot.
        GameData.Instance.RaiseSecondWeaponChange(null, 0, 40);
        world.Host.StepSeconds(0.3f);
        Assert.False(Hud.goWeaponSlot2.ActiveSelf);
        // With one weapon left there is nothing to select, so the frame goes as well as the mask,
        // and the icon has its full colour again.
        Assert.Equal((false, false, Vector4.One), (Hud.goWeaponSelect1.ActiveSelf, Hud.goWeaponSlot1Mask.ActiveSelf, Hud.weaponBtn1Img.Color));
        Assert.Equal(new Vector2(-116f, -372f), Hud.goWeaponSlot1!.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void Two_quick_jewels_fly_to_the_counter_and_the_count_runs_up_to_the_newest_total()
    {
        using var world = new PanelSceneDriver(level: 1);
        var container = Hud.goJewelItemContainer!;

        GameData.Instance.AddJewel(new Vector3(0f, 0f, 3f));
        // Three frames are too few for the first jewel to land, so the second starts while it is
        // still flying and the counter still reads "0".
        world.Host.Step(3);
        GameData.Instance.AddJewel(new Vector3(1f, 0f, 3f));
        world.Host.Step();
        Assert.Equal(2, container.ChildCount);
        Assert.Equal("0", Hud.curLvJewelText!.Value);

        world.Host.StepSeconds(1.6f);
        Assert.Equal(0, container.ChildCount);
        Assert.Equal("2", Hud.curLvJewelText.Value);

        // A jewel still in the air when the level is rebuilt is gone with its count.
        GameData.Instance.AddJewel(Vector3.Zero);
        // Both the count in GameData and the HUD are reset, and the wait that follows shows that
        // the jewel in flight no longer lands and raises the counter.
        GameData.Instance.CleanData();
        Hud.CleanData();
        world.Host.StepSeconds(1.6f);
        Assert.Equal(0, container.ChildCount);
        Assert.Equal("0", Hud.curLvJewelText.Value);
    }

    [Fact]
    public void Play_shows_the_top_bar_counts_kills_and_the_p_key_or_the_pause_button_open_the_pause_panel()
    {
        using var world = new PanelSceneDriver(level: 1);
        Assert.True(Hud.goGuideTips!.ActiveSelf);
        PressP(world);
        Assert.False(PanelSceneDriver.Panels.IsShown(PanelType.PausePanel)); // not before play

        GameMgr.Instance.StartPlay();
        world.Host.StepSeconds(1f);
        Assert.False(Hud.goGuideTips.ActiveSelf);
        Assert.Equal("关卡1", Hud.lvNameText!.Value);
        Assert.Equal(1f, Hud.sliderTxt!.Alpha, 3);
        // The home button has slid in and rests at its original anchored position.
        Assert.Equal(Hud.homeBtnData!.GetOriAnchorPos(), Hud.homeBtn!.GetComponent<RectTransform>()!.AnchoredPosition);

        InPlay.KillAll();
        Assert.Equal(GameData.Instance.maxEnemyCount, GameData.Instance.enemyKillCount);

        // The same key that did nothing before play now pauses the level.
        PressP(world);
        world.Host.StepSeconds(1f);
        Assert.True(PanelSceneDriver.Panels.IsShown(PanelType.PausePanel));
        Assert.Equal(GameState.Pause, GameData.Instance.gameState);

        var pause = PanelSceneDriver.Panels.GetPanel(PanelType.PausePanel)!;
        world.Tap(pause.Node, "ContinueBtn");
        world.Host.StepSeconds(1f);
        Assert.Equal(GameState.Playing, GameData.Instance.gameState);
        world.Tap(Hud.Node, "HomeBtn");
        world.Host.StepSeconds(1f);
        Assert.True(PanelSceneDriver.Panels.IsShown(PanelType.PausePanel));
    }

    private static void PressP(PanelSceneDriver world)
    {
        // The key is held for one frame and released in the next, so each call is a complete press
        // and the following one starts with the key up.
        world.Context.Input.ReportKey(Key.P, true);
        world.Host.Step();
        world.Context.Input.ReportKey(Key.P, false);
        world.Host.Step();
    }
}
