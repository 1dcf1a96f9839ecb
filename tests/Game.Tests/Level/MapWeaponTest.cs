/*
 * Covers which stands on a map hold a weapon, and which weapon. MapWeaponMgr.InitByLv sets a limit
 * and a list of candidates from the level; as CreateLvData builds the sections, their WeaponItems
 * draw on both until the limit is reached, and later ones are hidden. Weapons on stands are
 * tracked in allMapWeapon, which drives their turning and their return to the pool when the map is
 * recycled.
 */
using System.Numerics;

namespace Hatchling.Game.Tests.Level;

public sealed class MapWeaponTest : IDisposable
{
    private readonly LevelDriver world = new();

    public void Dispose() => world.Dispose();

    private static MapWeaponMgr Weapons => MapWeaponMgr.Instance;

    /// <summary>
    /// The cases sit on both sides of each boundary: none below 5, one from 5 to 49, two from 50
    /// on.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(99, 2)]
    public void The_level_sets_how_many_weapon_items_hold_a_weapon(int lv, int max)
    {
        Weapons.InitByLv(lv);

        Assert.Equal(max, Weapons.maxWeaponNum);
        Assert.Equal(0, Weapons.curWeaponCount);
    }

    [Fact]
    public void A_weapon_named_by_the_level_table_is_the_only_choice()
    {
        Weapons.InitByLv(5);

        // Row 5 of the level table has 2 as its CreateWeaponId, which replaces the random choice.
        Assert.Equal(new[] { "2" }, Weapons.randomWeaponList);
    }

    /// <summary>
    /// These rows leave CreateWeaponId empty, so the list is built from the weapons' first levels
    /// and grows with the level.
    /// </summary>
    [Theory]
    [InlineData(8, new[] { "2" })] // weapon 2 shows from level 4, so it is drawn from 5 on
    [InlineData(15, new[] { "2", "3" })]
    [InlineData(25, new[] { "2", "3", "4" })]
    public void Random_weapons_are_those_past_their_first_level_and_never_the_standard_one(int lv, string[] ids)
    {
        Weapons.InitByLv(lv);

        Assert.Equal(ids, Weapons.randomWeaponList);
        Assert.DoesNotContain("1", Weapons.randomWeaponList);
    }

    [Fact]
    public void Only_the_first_weapon_items_built_get_weapons_and_the_others_are_hidden()
    {
        // Level 5 allows one weapon, while its map places S1, and so its stand, twice.
        PlayerData.Instance.CurLv = 5;

        world.Map.CreateLvData();

        var stands = world.Map.sectionList.SelectMany(s => s.allObjList).OfType<WeaponItem>().ToList();
        Assert.Equal(2, stands.Count);
        Assert.Equal("2", stands[0].weapon!.id);
        Assert.True(stands[0].Node.ActiveSelf);
        Assert.Null(stands[1].weapon);
        Assert.False(stands[1].Node.ActiveSelf);
        var model = stands[0].weapon!.Node;
        Assert.Same(stands[0].Node, model.Parent);
        // Offset and scale are set on the weapon's node, relative to the stand; the model inside
        // it stays at zero.
        Assert.Equal(new Vector3(0, 2, 0), model.LocalPosition);
        Assert.Equal(new Vector3(3, 3, 3), model.LocalScale);
        Assert.Equal(Vector3.Zero, stands[0].weapon!.weaponModel!.LocalPosition);
        Assert.Single(Weapons.allMapWeapon);
    }

    [Fact]
    public void Levels_below_5_hide_every_weapon_item()
    {
        world.Map.CreateLvData();

        var stands = world.Map.sectionList.SelectMany(s => s.allObjList).OfType<WeaponItem>();
        Assert.All(stands, s => Assert.False(s.Node.ActiveSelf));
        // The pool count shows that no weapon was taken out at all, rather than taken and hidden.
        Assert.Equal(0, world.WeaponPool.TotalSpawned);
    }

    [Fact]
    public void Standing_weapons_turn_one_degree_a_frame()
    {
        PlayerData.Instance.CurLv = 5;
        world.Map.CreateLvData();
        var model = Weapons.allMapWeapon[0];

        for (var i = 0; i < 30; i++)
        {
            // Called by hand without stepping the host, so exactly 30 turns of one degree are
            // made.
            Weapons.LateUpdateFrame(1f / 30f);
        }

        Assert.Equal(30f, model.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Recycling_the_map_returns_the_standing_weapons()
    {
        PlayerData.Instance.CurLv = 5;
        world.Map.CreateLvData();

        world.Map.RecycleMap();

        Assert.Equal(0, world.WeaponPool.TotalSpawned);
        // The list has to be emptied too, or later frames would go on turning nodes that are back
        // in the pool.
        Assert.Empty(Weapons.allMapWeapon);
    }

    [Fact]
    public void Touching_an_empty_item_does_nothing()
    {
        // At this level the limit is zero, so the stand was built without a weapon and is already
        // hidden.
        world.Map.CreateLvData();
        var stand = world.Map.sectionList[0].allObjList.OfType<WeaponItem>().First();
        Assert.Null(stand.weapon);
        var shown = stand.Node.ActiveSelf;
        var weapons = Weapons.allMapWeapon.Count;

        stand.BeTouch();

        Assert.Null(stand.weapon);
        Assert.Equal(shown, stand.Node.ActiveSelf);
        Assert.Equal(weapons, Weapons.allMapWeapon.Count);
        // The pickup message is missing, which shows that the touch ended before the pickup began.
        Assert.False(world.LoggedInfo("捡到武器！"));
    }
}
