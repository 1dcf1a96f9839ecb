using System.Numerics;

namespace Hatchling.Game.Tests.Scene;

/// <summary>
/// The level's touchable objects in the real scene, as the hero meets them: the guide gate across the first
/// street, the end point on the end area and the weapon stand of level 5 (their layers, tags and triggers).
/// </summary>
public sealed class LevelObjectsInPlayTest
{
    /// <summary>Starts play with a short tap on the stick, then puts the hero on the ground at a point.</summary>
    private static void PlayAt(SceneDriver world, Vector3 point)
    {
        world.Drag(Vector2.UnitY, 1);
        world.Lift();
        world.Hero.LocalPosition = new Vector3(point.X, 0f, point.Z);
        world.Host.Step(2);
    }

    [Fact]
    public void Walking_through_the_guide_gate_turns_the_move_hint_into_the_shoot_hint()
    {
        using var world = new SceneDriver();
        var guide = Map.Instance.guidePoint!;

        world.Drag(Vector2.UnitY, 75);

        Assert.True(world.Hero.LocalPosition.Z > guide.Node.LocalPosition.Z);
        Assert.False(guide.goPlayerMoveOperation!.ActiveSelf);
        Assert.True(guide.goPlayerShootOperation!.ActiveSelf);
        Assert.Equal(GuidePoint.GuideTexts[1], guide.GuideTip[1]!.Value);
    }

    [Fact]
    public void Reaching_the_end_point_wins_the_level()
    {
        using var world = new SceneDriver();

        PlayAt(world, Map.Instance.endArea!.Node.LocalPosition);

        Assert.Equal(GameState.End_Win, GameData.Instance.gameState);
        Assert.Equal(2, PlayerData.Instance.CurLv);
    }

    [Fact]
    public void Stepping_on_the_weapon_stand_of_level_5_takes_its_weapon_in_hand()
    {
        using var world = new SceneDriver(5);
        var stands = new List<WeaponItem>();
        Map.Instance.Node.GetComponentsInChildren(stands);
        var stand = stands.Find(static s => s.weapon != null)!;

        PlayAt(world, stand.Node.Position);

        Assert.Equal(LevelData.Instance.GetCreateWeaponId(5), PlayerController.Instance.weaponMgr!.currentId);
        Assert.Null(stand.weapon);
        Assert.False(stand.Node.ActiveSelf);
    }
}
