/*
 * Checks how the hero's model is taken from the weapon pool, replaced on a skin change and
 * returned. The constructor registers a template for each of nine skins and one for the pistol,
 * creates the pools, initialises ResourcesManager and clears the fixture's model, so that
 * Player.Init has to load one. Tests then change the skin through PlayerController or PlayerData.
 * They read the outcome from the pool's spawn counts, the node tree and the materials, which the
 * models share with this class.
 */
using System.Numerics;
using Hatchling.Content;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Player;

/// <summary>Hero models from the weapon pool: loading, skin changes with the weapons carried over, the end panel's copy.</summary>
public sealed class PlayerModelTest : IDisposable
{
    private const string PistolTemplate = "Weapon_Pistol";
    /// <summary>
    /// Starting colour of each skin material. It is neither white nor black, so a material the
    /// controller has not coloured can be recognised.
    /// </summary>
    private static readonly Vector4 Grey = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Black = new(0f, 0f, 0f, 1f);
    private readonly HeroFixture world = new();
    /// <summary>
    /// Keyed by skin id. Each value is the same instance the model's renderer uses, so a colour set
    /// on the model can be read here.
    /// </summary>
    private readonly Dictionary<string, Material> materials = new();
    private readonly SpawnPool weaponPool;

    public PlayerModelTest()
    {
        var context = world.Context;
        for (var skin = 1; skin <= 9; skin++)
        {
            var name = SkinData.Instance.GetPrefabName(skin.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var material = new Material(name);
            material.SetColor("_DiffuseColor", Grey);
            materials.Add(skin.ToString(System.Globalization.CultureInfo.InvariantCulture), material);
            // The lambda captures name and material, which are declared inside the loop, so each
            // template keeps its own pair. Capturing skin instead would give each template the
            // final value, 10.
            context.Templates.Register(name, c => BuildModel(c, name, material));
        }

        context.Templates.Register(PistolTemplate, static c =>
        {
            var node = new Node(c, PistolTemplate);
            node.AddComponent<ProbeWeapon>().id = WeaponMgr.StandardWeaponId;
            return node;
        });
        context.Pools.Create(ResourcesManager.ObjPoolName);
        weaponPool = context.Pools.Create(ResourcesManager.WeaponPoolName);
        ResourcesManager.Instance.Init();

        // The fixture's hand-made model steps aside: these tests load the pooled ones.
        world.Model.SetActive(false);
        // Hiding the old model is not enough. With these references null, whatever a test finds in
        // them after Init must have been loaded by Init.
        world.Player.modelTransform = null;
        world.Player.animatorMgr = null;
        world.Player.weaponMgr = null;
    }

    public void Dispose() => world.Dispose();

    private PlayerController Player => world.Player;

    [Fact]
    public void Init_loads_the_current_skins_model_under_the_hero_with_the_standard_weapon_in_hand()
    {
        Player.Init();

        var model = Player.modelTransform!;
        Assert.Equal("Hero_1", model.Name);
        Assert.Same(world.Hero, model.Parent);
        Assert.Equal(Vector3.Zero, model.LocalPosition);
        Assert.Same(model.GetComponent<WeaponMgr>(), Player.weaponMgr);
        Assert.Same(model.GetComponent<AnimatorMgr>(), Player.animatorMgr);
        Assert.Equal(WeaponMgr.StandardWeaponId, Player.weaponMgr!.CurrentId);
        Assert.Equal(2, Player.weaponMgr.weaponCount);
    }

    [Fact]
    public void A_skin_change_swaps_the_model_through_the_pool_and_carries_the_weapons_over()
    {
        Player.Init();
        var oldModel = Player.modelTransform!;
        // A copy, because the comparison needs the weapons as they were before the change,
        // whatever the swap does to the manager's own list.
        var weapons = new List<IWeapon>(Player.weaponMgr!.weapons);

        // Setting the property is enough: after Init the controller follows the selected skin
        // without being called.
        PlayerData.Instance.SelectSkinId = "3";

        var model = Player.modelTransform!;
        Assert.Equal("Hero_3", model.Name);
        Assert.Equal("3", Player.curPlayerId);
        Assert.Equal(0, weaponPool.CountSpawned("Hero_1"));
        Assert.False(oldModel.ActiveSelf);
        Assert.Equal(weapons, Player.weaponMgr!.weapons);
        Assert.Same(Player, Player.weaponMgr.mPlayer);
        // A weapon hangs on a hand node and the hand node on the model root, so the model is two
        // parents up.
        Assert.All(weapons, w => Assert.Same(model, w.Node.Parent!.Parent));
        // The old pair has moved to the new model. Spawning a second pair without returning the
        // first would give 4.
        Assert.Equal(2, weaponPool.CountSpawned(PistolTemplate));
    }

    /// <summary>
    /// Skin 7 is black until unlocked, while 4 and 2 show white without any unlock call. The shade
    /// fills red, green and blue; alpha stays 1.
    /// </summary>
    [Theory]
    [InlineData("7", false, 0f)]
    [InlineData("7", true, 1f)]
    [InlineData("4", false, 1f)]
    [InlineData("2", false, 1f)]
    public void Only_a_locked_legendary_skin_shows_as_a_black_silhouette(string skin, bool unlocked, float shade)
    {
        Player.Init();
        Assert.Equal(White, materials["1"].GetColor("_DiffuseColor"));
        if (unlocked)
        {
            // The false does not mean locked: this call unlocks the skin, as the white result for
            // skin 7 shows.
            PlayerData.Instance.SetSkinUnlockState(skin, false);
        }

        Player.ChangePlayerModel(skin);

        Assert.Equal(new Vector4(shade, shade, shade, 1f), materials[skin].GetColor("_DiffuseColor"));
    }

    [Fact]
    public void The_same_skin_again_turns_white_once_unlocked_and_stays_as_it_is_while_locked()
    {
        Player.Init();
        Player.ChangePlayerModel("8");
        Assert.Equal(Black, materials["8"].GetColor("_DiffuseColor"));

        Player.ChangePlayerModel("8");
        Assert.Equal(Black, materials["8"].GetColor("_DiffuseColor"));

        PlayerData.Instance.SetSkinUnlockState("8", false);
        // The id is already the current one, yet the colour has to be worked out again. Returning
        // early on an equal id would leave the skin black after its unlock.
        Player.ChangePlayerModel("8");
        Assert.Equal(White, materials["8"].GetColor("_DiffuseColor"));
    }

    [Fact]
    public void A_change_to_the_current_skin_keeps_the_model()
    {
        Player.Init();
        var model = Player.modelTransform;

        Player.ChangePlayerModel("1");

        Assert.Same(model, Player.modelTransform);
        Assert.Equal(1, weaponPool.CountSpawned("Hero_1"));
    }

    [Fact]
    public void A_skin_without_a_template_leaves_the_hero_as_it_was()
    {
        Player.Init();
        var model = Player.modelTransform;

        // Templates exist for skins 1 to 9 only, so this load fails. The controller must find that
        // out before it gives up the current model, weapons or id.
        Player.ChangePlayerModel("99");

        Assert.Same(model, Player.modelTransform);
        Assert.Equal("1", Player.curPlayerId);
        Assert.True(world.Context.Logger.Contains(LogLevel.Error, "load fail"));
    }

    [Fact]
    public void A_random_change_always_picks_another_skin()
    {
        Player.Init();
        // A single draw could differ by luck; repeating it makes a missing exclusion of the
        // current skin likely to show.
        for (var i = 0; i < 20; i++)
        {
            var before = Player.curPlayerId;
            Player.RandomeChangePlayer();
            Assert.NotEqual(before, Player.curPlayerId);
        }

        // What is spawned here besides pistols is a hero model, so a result of 1 means each change
        // returned the model it replaced.
        Assert.Equal(1, weaponPool.TotalSpawned - weaponPool.CountSpawned(PistolTemplate));
    }

    [Fact]
    public void The_end_panel_shows_one_losing_copy_of_the_current_skin_and_returns_it()
    {
        var panel = new Node(world.Context, "GameEndPanel").AddComponent<UiShowModel>();
        panel.modelParent = new Node(world.Context, "ModelParent", panel.Node);

        panel.ShowModel();
        // The second call must not leave an extra copy behind, since the panel holds only one
        // reference to return.
        panel.ShowModel();

        var model = panel.modelTransform!;
        Assert.Equal(1, weaponPool.CountSpawned("Hero_1"));
        Assert.Same(panel.modelParent, model.Parent);
        Assert.Equal(new Vector3(0f, 0f, 0.24f), model.LocalPosition);
        Assert.True(model.GetComponent<Animator>()!.GetBool(AnimatorMgr.IsLose));

        panel.HideModel();

        Assert.Equal(0, weaponPool.CountSpawned("Hero_1"));
        Assert.Null(panel.modelTransform);
    }

    /// <summary>
    /// Builds the least a hero model needs. Animator, AnimatorMgr and WeaponMgr sit on the root,
    /// where GetComponent looks for them, and the renderer sits on a child. The animator and hand
    /// nodes are wired here by hand.
    /// </summary>
    private static Node BuildModel(EngineContext context, string name, Material material)
    {
        var model = new Node(context, name);
        new Node(context, "Body", model).AddComponent<MeshRenderer>().SharedMaterial = material;
        var animator = model.AddComponent<Animator>();
        animator.Controller = HeroAnimatorControllerFactory.Create();
        model.AddComponent<AnimatorMgr>().anim = animator;
        var weapons = model.AddComponent<WeaponMgr>();
        weapons.leftWeaponParent = new Node(context, "LeftHand", model);
        weapons.rightWeaponParent = new Node(context, "RightHand", model);
        return model;
    }

    /// <summary>
    /// Fire does nothing because the tests only follow which model holds the weapon.
    /// </summary>
    private sealed class ProbeWeapon : IWeapon
    {
        public override void Fire(float t, FireInfo fireInfo)
        {
        }
    }
}
