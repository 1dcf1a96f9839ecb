/*
 * Checks ResourcesManager against small templates and two pools set up in the constructor. Init
 * binds the pools, so tests of sections, areas, weapons and enemies call it before loading, while
 * the UI loads work without it. Loaded nodes are then followed through the pools' own counters,
 * from spawn to recycle, and failed loads are expected to return null.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Core;

public sealed class ResourcesManagerTest : IDisposable
{
    private readonly TestGame world = new();

    public ResourcesManagerTest()
    {
        var templates = world.Context.Templates;
        foreach (var name in new[] { "Section", "Wall", "Area_01", "Jewel", "Egg", "Weapon_Pistol", "Player_1" })
        {
            templates.Register(name, c => new Node(c, name));
        }

        // The template's node name differs from the last part of its path on purpose, so the list
        // item test can tell that the loader renames the node.
        templates.Register("UI/Item/SkinItem", c => new Node(c, "SkinItemTemplate"));
        var pools = world.Context.Pools;
        // The pools have to exist before Init, which looks them up by name.
        pools.Create(ResourcesManager.ObjPoolName);
        pools.Create(ResourcesManager.WeaponPoolName);
    }

    public void Dispose() => world.Dispose();

    private static ResourcesManager Resources => ResourcesManager.Instance;

    [Fact]
    public void Init_binds_the_two_named_pools_and_a_second_Init_binds_the_same()
    {
        Resources.Init();
        var obj = Resources.objPool;
        var weapon = Resources.weaponPool;
        Resources.Init();

        Assert.Same(world.Context.Pools.Get("ObjPool"), obj);
        Assert.Same(world.Context.Pools.Get("WeaponPool"), weapon);
        // The second Init must leave the references unchanged, so nodes spawned earlier can still
        // be recycled to the pool they came from.
        Assert.Same(obj, Resources.objPool);
        Assert.Same(weapon, Resources.weaponPool);
        Assert.Same(weapon!.Node, Resources.GetPetParent());
    }

    [Theory]
    [InlineData("Section 7")]
    [InlineData("anything")]
    [InlineData("")]
    public void Sections_and_walls_are_the_fixed_templates_whatever_the_name(string name)
    {
        Resources.Init();

        var section = Resources.LoadSection(name);
        var wall = Resources.LoadWall(name);

        Assert.Equal("Section", section!.Name);
        Assert.Equal("Wall", wall!.Name);
        // The spawn is counted under the template name "Section" and not under the requested name,
        // so "Section 7" also counts as one "Section".
        Assert.Equal(1, world.Context.Pools.Get("ObjPool")!.CountSpawned("Section"));
    }

    [Fact]
    public void Map_objects_and_weapons_come_from_their_own_pools_and_go_back()
    {
        Resources.Init();
        var area = Resources.LoadArea("Area_01")!;
        var gun = Resources.LoadWeapon("Weapon_Pistol")!;
        var objPool = world.Context.Pools.Get("ObjPool")!;
        var weaponPool = world.Context.Pools.Get("WeaponPool")!;

        Assert.True(objPool.IsSpawned(area));
        Assert.True(weaponPool.IsSpawned(gun));

        Resources.RecycleMapObj(area);
        // The gun is hung under an area first, so the parent check below shows that recycling
        // moves it back under the pool's node.
        gun.SetParent(area);
        Resources.RecycleWeapon(gun);

        Assert.False(area.ActiveSelf);
        Assert.Same(weaponPool.Node, gun.Parent);
        Assert.Equal(0, objPool.TotalSpawned);
        Assert.Equal(0, weaponPool.TotalSpawned);
    }

    [Fact]
    public void A_template_the_pool_cannot_make_gives_nothing()
    {
        Resources.Init();

        Assert.Null(Resources.LoadArea("NoSuchArea"));
        Assert.Null(Resources.LoadEnemy("NoSuchEnemy"));
        // An empty name is treated like an unknown one: the result is null and nothing is thrown.
        Assert.Null(Resources.LoadItem(""));
    }

    [Fact]
    public void A_list_item_is_loaded_from_its_path_and_named_without_it()
    {
        var item = Resources.LoadUIItem("SkinItem");

        Assert.NotNull(item);
        Assert.Equal("SkinItem", item!.Name);
        Assert.True(item.ActiveSelf);
    }

    [Fact]
    public void A_missing_template_logs_its_full_path_and_load_fail()
    {
        Assert.Null(Resources.LoadUIPanel("NoSuchPanel"));

        // The log holds the folder prefix as well as the name, so "NoSuchPanel" is reported as
        // "UI/Panel/NoSuchPanel".
        Assert.True(world.Logged(LogLevel.Error, "UI/Panel/NoSuchPanel load fail"));
    }
}
