/*
 * Follows a weapon from a stand to the hero's hands and, when a second weapon is already carried,
 * the other one back to the stand. The constructor gives the hero a WeaponMgr, then builds level
 * 5, whose first stand holds weapon 2. Tests touch that stand, or one made by Stand, and read the
 * hands, the stand, the pool and the platform requests kept by the RecordingBridge.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Level;

/// <summary>Picking up a weapon from a stand: the swap with the hero's second weapon, the counts and the stand's new look.</summary>
public sealed class WeaponPickupTest : IDisposable
{
    /// <summary>
    /// Level 5 is the first whose stands hold a weapon, and the table fixes it as weapon 2, so no
    /// test depends on chance.
    /// </summary>
    private readonly LevelDriver world = new(playerLv: 5);
    private readonly RecordingBridge bridge;
    private readonly WeaponMgr hands;

    public WeaponPickupTest()
    {
        bridge = new RecordingBridge(new SimulatedPlatformBridge(world.Context));
        // Put in place before any pickup, so that each pickup event is recorded.
        world.Context.Platform = bridge;
        var model = new Node(world.Context, "HeroModel", PlayerController.Instance.Node);
        hands = model.AddComponent<WeaponMgr>();
        hands.leftWeaponParent = new Node(world.Context, "Left", model);
        hands.rightWeaponParent = new Node(world.Context, "Right", model);
        // The hero must know its hands before a stand is touched, and both hand nodes are set
        // before Init.
        PlayerController.Instance.weaponMgr = hands;
        hands.Init(PlayerController.Instance);
        world.Map.CreateLvData();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up anew on each use, because a rebuild replaces the map's sections and stands.
    /// </summary>
    private WeaponItem FirstStand => world.Map.sectionList[0].allObjList.OfType<WeaponItem>().First();

    /// <summary>A stand of the scene holding the weapon with that many bullets.</summary>
    private WeaponItem Stand(string weaponId, int bullets)
    {
        var stand = new Node(world.Context, "Stand" + weaponId, world.Map.Node).AddComponent<WeaponItem>();
        var weapon = MapWeaponMgr.Instance.CreateWeapon(weaponId, stand.Node)!;
        weapon.Init();
        // The count is set after Init so that the given number is the last one written.
        weapon.SetBulletNum(bullets);
        stand.weapon = weapon;
        return stand;
    }

    /// <summary>
    /// The closing bracket is part of the text searched for, so id 2 does not also match an id such
    /// as 20.
    /// </summary>
    private int Pickups(string id) => bridge.Requests.Count(c => c.Contains("SendEvent(Level_GetWeapon,gun-" + id + ")", StringComparison.Ordinal));

    [Fact]
    public void Without_a_second_weapon_the_picked_one_goes_in_hand_and_the_stand_disappears()
    {
        var stand = FirstStand;

        stand.BeTouch();

        Assert.True(world.LoggedInfo("捡到武器！"));
        Assert.Equal("2", hands.currentId);
        Assert.Equal(4, hands.weaponCount);
        Assert.Null(stand.weapon);
        Assert.False(stand.Node.ActiveSelf);
        Assert.Empty(MapWeaponMgr.Instance.allMapWeapon);
        Assert.Equal(1, Pickups("2"));
    }

    [Fact]
    public void With_a_second_weapon_the_stand_takes_the_dropped_one_with_its_bullets_left()
    {
        FirstStand.BeTouch();
        // Slot 2 holds the picked-up weapon. Its 7 bullets differ from the 9 on the stand, so the
        // asserts show that each count travels with its weapon.
        hands.weapons[2].SetBulletNum(7);
        var stand = Stand("3", 9);

        stand.BeTouch();

        Assert.Equal("3", hands.currentId);
        Assert.Equal(9, hands.weapons[2].bulletCount);
        Assert.Equal("2", stand.weapon!.id);
        Assert.Equal(7, stand.weapon.bulletCount);
        Assert.True(stand.weapon.isUsed);
        Assert.True(stand.Node.ActiveSelf);
        Assert.Contains(stand.weapon.Node, MapWeaponMgr.Instance.allMapWeapon);
        // The dropped weapon starts at scale zero and has grown to the usual 3 by the time 1.1
        // seconds have passed.
        Assert.Equal(Vector3.Zero, stand.weapon.Node.LocalScale);
        world.Host.StepSeconds(1.1f);
        Assert.Equal(new Vector3(3, 3, 3), stand.weapon.Node.LocalScale);
    }

    [Fact]
    public void Taking_back_the_weapon_just_dropped_counts_no_new_pickup()
    {
        FirstStand.BeTouch();
        // The weapon has 5 bullets instead of the full number from the table. It is picked up, but
        // no event is sent.
        var stand = Stand("2", 5);

        stand.BeTouch();

        Assert.Equal(1, Pickups("2"));
        Assert.Equal("2", hands.currentId);
        Assert.Equal(5, hands.weapons[2].bulletCount);

        // Made the same way except for a full count, this one is treated as new and raises the
        // number of events to two.
        var full = Stand("2", WeaponData.Instance.GetBulletNum("2"));
        full.BeTouch();
        Assert.Equal(2, Pickups("2"));
    }

    [Fact]
    public void Every_rebuild_returns_the_standing_weapons_and_the_hands_keep_theirs()
    {
        FirstStand.BeTouch();
        // Weapons in the hero's hands come from the same pool, so their number is the baseline for
        // what may stay out.
        var inHands = world.WeaponPool.TotalSpawned;

        for (var i = 0; i < 10; i++)
        {
            // Enemies are cleared separately, since recycling the map does not return them.
            EnemyMgr.Instance.CleanEnemyList();
            world.Map.RecycleMap();
            world.Map.CreateLvData();
        }

        Assert.Equal(inHands + 1, world.WeaponPool.TotalSpawned); // one stand holds a weapon again
        world.Map.RecycleMap();
        // With the stand's weapon returned, only those in the hands remain; a higher number would
        // mean that a rebuild leaked one.
        Assert.Equal(inHands, world.WeaponPool.TotalSpawned);
    }
}
