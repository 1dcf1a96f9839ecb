/*
 * Runs the pause panel in a started level through InterruptDriver. Both tests let a second of play
 * pass, open the panel through the manager and then press one of its buttons. One takes a snapshot
 * of positions and expects it to hold through the pause and right after the resume; the other
 * expects an unstarted level with the same number.
 */
using System.Numerics;

namespace Hatchling.Game.Tests.Ui;

/// <summary>The pause on the real scene: play stops where it is and goes on from there, or the level restarts.</summary>
public sealed class PausePanelTest
{
    private const int Second = InterruptDriver.Second;

    [Fact]
    public void Pausing_holds_the_hero_and_the_enemies_and_resume_goes_on_from_there()
    {
        using var world = new InterruptDriver();
        world.StartPlay();
        world.Host.Step(Second);
        InterruptDriver.Manager.ShowPanel(PanelType.PausePanel, null);
        Assert.Equal(GameState.Pause, InterruptDriver.State);
        Assert.Equal(1, world.Requests("PauseStart"));
        var hero = PlayerController.Instance.Node.Position;
        // The snapshot is a new array of positions in list order, so an enemy that moves, joins or
        // leaves during the pause makes the later comparison fail.
        var enemies = EnemyPositions();

        world.Host.Step(3 * Second);
        Assert.Equal(hero, PlayerController.Instance.Node.Position);
        Assert.Equal(enemies, EnemyPositions());
        Assert.True(world.StepUntilShown(PanelType.PausePanel, Second));

        world.Press("ContinueBtn", PanelType.PausePanel);
        Assert.Equal(GameState.Playing, InterruptDriver.State);
        Assert.False(InterruptDriver.Manager.IsShown(PanelType.PausePanel));
        Assert.Equal(hero, PlayerController.Instance.Node.Position);
        Assert.Equal(1, world.Requests("PauseEnd"));
    }

    [Fact]
    public void Quit_restarts_the_level_at_its_start()
    {
        using var world = new InterruptDriver(playerLv: 2);
        world.StartPlay();
        world.Host.Step(Second);
        InterruptDriver.Manager.ShowPanel(PanelType.PausePanel, null);
        Assert.True(world.StepUntilShown(PanelType.PausePanel, Second));

        world.Press("QuitBtn", PanelType.PausePanel);

        Assert.Equal(GameState.UnStart, InterruptDriver.State);
        Assert.False(InterruptDriver.Manager.IsShown(PanelType.PausePanel));
        Assert.Equal(2, PlayerData.Instance.CurLv);
        // Starting play once more shows that the restart left a level that can be played.
        world.StartPlay();
    }

    private static Vector3[] EnemyPositions() => EnemyMgr.Instance.enemyList.Select(static e => e.Node.Position).ToArray();
}
