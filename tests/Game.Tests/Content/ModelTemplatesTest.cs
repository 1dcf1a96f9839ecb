/*
 * Spawns the registered models in a headless world and inspects them the way the game would use
 * them. The constructor sets up layers, then registers model and effect templates; Spawn makes a
 * copy, Hold puts a weapon into a hand, and stepping the host lets animation and physics run. Some
 * tests compare types and parts with the data tables through WeaponKinds and EnemyKinds. Others
 * measure poses, heights and hits, where BulletHeight ties muzzles, shields and enemy bodies to
 * the same line of flight.
 */
using System.Globalization;
using System.Numerics;
using Hatchling.Content;
using Hatchling.Engine;
using Hatchling.Game.Tests.Data;

namespace Hatchling.Game.Tests.Content;

/// <summary>
/// The model templates built headless: every hero, weapon, enemy and pickup the tables and the code name
/// exists and carries the parts the game reaches for; the hatchling's rig aims a raised weapon forward and
/// gives the weapon manager fresh hands every frame; one copy's skin colour stays its own.
/// </summary>
public sealed class ModelTemplatesTest : IDisposable
{
    /// <summary>
    /// The height at which the tests expect shots to travel. The muzzle, the shield and the
    /// smallest enemies are all measured against it, so a change here moves all three demands
    /// together.
    /// </summary>
    private const float BulletHeight = 0.8f;
    private readonly TestGame world = new TestGame();
    private readonly HeadlessHost host;

    public ModelTemplatesTest()
    {
        GameLayers.Setup(world.Context);
        ModelTemplates.Register(world.Context);
        EffectTemplates.Register(world.Context);
        host = world.Host;
    }

    public void Dispose() => world.Dispose();

    private EngineContext Context => world.Context;

    /// <summary>
    /// The id sources are static because xUnit reads member data without an instance of the class,
    /// before any world exists.
    /// </summary>
    public static TheoryData<string> SkinIds() => Ids(9);

    public static TheoryData<string> WeaponIds() => Ids(10);

    /// <summary>
    /// Taken from the looks and not from the enemy table; another test below holds the table's ids
    /// to the registered templates.
    /// </summary>
    public static TheoryData<string> EnemyIds() => new(EnemyLooks.All.Select(look => look.TemplateName));

    /// <summary>
    /// Fails with the template's name where the registry would return null.
    /// </summary>
    private Node Spawn(string name) => Context.Templates.Instantiate(name) ?? throw new Xunit.Sdk.XunitException(name + " is not registered");

    [Theory]
    [MemberData(nameof(SkinIds))]
    public void Every_skins_model_has_its_animation_and_a_weapon_manager_with_both_hands(string skin)
    {
        var model = Spawn(SkinData.Instance.GetPrefabName(skin));

        var animation = model.GetComponent<AnimatorMgr>();
        Assert.NotNull(animation?.anim?.Controller);
        Assert.Equal(2, animation!.anim!.LayerCount);
        var weapons = model.GetComponent<WeaponMgr>()!;
        Assert.NotNull(weapons);
        // The weapon's attach point must be a direct child of the hand, so that it follows
        // whatever turns the hand.
        Assert.Same(weapons.leftHand, weapons.leftWeaponParent!.Parent);
        Assert.Same(weapons.rightHand, weapons.rightWeaponParent!.Parent);
        // Checked in world space on a model that has not been moved or turned, where left means
        // negative x.
        Assert.True(weapons.leftHand!.Position.X < 0f && weapons.rightHand!.Position.X > 0f, "left hand on the left");
    }

    [Fact]
    public void A_raised_arm_aims_its_weapon_forward_at_the_bullets_height_and_at_the_weapons_own_size()
    {
        var model = Spawn("Hero_1");
        var manager = model.GetComponent<WeaponMgr>()!;
        var weapon = Hold(manager.rightWeaponParent!, "Weapon_Pistol");

        model.GetComponent<AnimatorMgr>()!.Shoot();
        // Thirty steps let the shooting pose take hold before the hand is turned and measured.
        host.Step(30);
        // The weapon manager's hand offset at a single target, applied in full as it is after a few firing frames.
        var hand = manager.rightHand!;
        // The offset stands on the left of the product, so it turns the hand about the world's
        // axes, after the rotation the pose gave it.
        hand.Rotation = EulerMath.FromEuler(manager.rightRotate) * hand.Rotation;

        var muzzle = weapon.firePoint!;
        // A dot product above 0.95 allows the muzzle to stray about 18 degrees from the model's
        // forward direction.
        Assert.True(Vector3.Dot(muzzle.Forward, model.Forward) > 0.95f, "muzzle points " + muzzle.Forward);
        // With a bullet height of 0.8 the muzzle must lie between 0.55 and 0.95.
        Assert.InRange(muzzle.Position.Y, BulletHeight - 0.25f, BulletHeight + 0.15f);
        // Hold gives the weapon a local scale of 10, so a world scale of about 1 means that the
        // parents above it shrink it to a tenth. Changing either factor alone would change the
        // weapon's size.
        Assert.InRange(weapon.Node.LossyScale.X, 0.99f, 1.01f);
    }

    [Fact]
    public void The_pose_puts_the_hands_back_every_frame_so_the_weapon_managers_turn_never_adds_up()
    {
        var model = Spawn("Hero_2");
        var manager = model.GetComponent<WeaponMgr>()!;
        // One step lets the pose write the hands before the test disturbs them.
        host.Step();

        // Stands in for the turn the weapon manager applies in a frame. If the next pose left it
        // in place, a turn of 40 degrees a frame would be 80 after two.
        manager.leftHand!.LocalRotation = EulerMath.FromEuler(0f, 40f, 0f);
        host.Step();

        Assert.True(EulerMath.Angle(Quaternion.Identity, manager.leftHand.LocalRotation) < 0.01f);
    }

    [Fact]
    public void The_dead_pose_lays_the_hatchling_down_and_the_win_pose_hops()
    {
        var dead = Spawn("Hero_3");
        var head = dead.Find("Hips/Head")!;
        // The standing height is read before Dead is called, since the later check compares
        // against it.
        var standing = head.Position.Y;
        dead.GetComponent<AnimatorMgr>()!.Dead();
        var winner = Spawn("Hero_4");
        winner.GetComponent<AnimatorMgr>()!.Win();
        var hips = winner.Find("Hips")!;
        var rest = hips.Position.Y;
        var highest = 0f;
        for (var frame = 0; frame < 36; frame++)
        {
            host.Step();
            // The peak is kept over all 36 frames, because a hop has come down again at some of
            // them and the last frame alone proves nothing.
            highest = MathF.Max(highest, hips.Position.Y);
        }

        // Lying down means that the head has sunk below half its standing height.
        Assert.True(head.Position.Y < standing * 0.5f, $"head at {head.Position.Y}, standing {standing}");
        Assert.True(highest > rest + 0.15f, "hops up to " + highest);
    }

    [Fact]
    public void Colouring_one_copys_renderers_black_leaves_other_copies_and_the_shared_materials_alone()
    {
        var locked = Spawn("Hero_7");
        var other = Spawn("Hero_7");
        // The locked copy holds a weapon, so the colouring below reaches the weapon's renderers as
        // well as the body's.
        Hold(locked.GetComponent<WeaponMgr>()!.leftWeaponParent!, "Weapon_Pistol");
        // A second pistol, held by nobody, shows whether colouring the held one leaks through a
        // common material.
        var standing = Spawn("Weapon_Pistol");

        var renderers = new List<MeshRenderer>();
        locked.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            // Writes into the renderer's material in place. The other copies stay untouched only
            // as long as each copy has materials of its own.
            renderer.SharedMaterial!.SetColor(ShaderProperty.DiffuseColor, Palette.Black);
        }

        // A colour of all ones is the untinted state that every other copy must still have.
        Assert.All(Renderers(other), r => Assert.Equal(Vector4.One, r.SharedMaterial!.Color));
        Assert.All(Renderers(standing), r => Assert.Equal(Vector4.One, r.SharedMaterial!.Color));
        var shared = ContentMaterials.Of(Context);
        Assert.All(new[] { shared.Toy, shared.Glass, shared.Glow }, m => Assert.Equal(Vector4.One, m.Color));
    }

    [Theory]
    [MemberData(nameof(WeaponIds))]
    public void Every_weapon_template_is_the_weapon_of_its_table_row_with_a_muzzle_along_its_barrel(string id)
    {
        var node = Spawn(WeaponData.Instance.GetPrefabName(id));

        var weapon = node.GetComponent<IWeapon>()!;
        // The exact class is required, because a related weapon class would otherwise slip
        // through.
        Assert.Equal(WeaponKinds[id], weapon.GetType());
        Assert.Equal(id, weapon.id);
        Assert.Same(node, weapon.firePoint!.Parent);
        Assert.Same(node, weapon.weaponModel!.Parent);
        Assert.NotNull(weapon.weaponModel.GetComponent<MeshRenderer>());
        // The muzzle faces along the weapon's own +x. Hold relies on this when it turns a weapon
        // by -90 degrees about y to point it along the hand's forward axis.
        Assert.True(Vector3.Dot(weapon.firePoint.Forward, node.Right) > 0.99f, "the barrel runs along +x");
        // These four classes each declare their own firePs, so the flash has to be fetched class
        // by class. For the other weapons it stays null, which the next check accepts as not
        // playing.
        var flash = weapon switch
        {
            ShootWeapon w => w.firePs,
            ShotgunWeapon w => w.firePs,
            ElectricWeapon w => w.firePs,
            SteelballWeapon w => w.firePs,
            _ => null,
        };
        Assert.False(flash?.IsPlaying ?? false, "the muzzle flash waits for a shot");
        // The remaining weapons with special parts: the flame and the muzzle glow must start
        // switched off, while the boomerang and the fire bomb must use their visible model as
        // weaponObj.
        switch (weapon)
        {
            case FlamethrowerWeapon flamethrower:
                Assert.False(flamethrower.firePS!.ActiveSelf, "the flame waits for the shooting animation");
                Assert.NotNull(flamethrower.firePS.GetComponent<ParticleSystem>());
                break;
            case LaserWeapon laser:
                Assert.False(laser.firePs!.ActiveSelf, "the muzzle glow waits for the beam");
                break;
            case BoomerangWeapon boomerang:
                Assert.Same(weapon.weaponModel, boomerang.weaponObj);
                break;
            case FireBombWeapon bomb:
                Assert.Same(weapon.weaponModel, bomb.weaponObj);
                break;
        }
    }

    /// <summary>
    /// The expected class for each weapon id; an id missing here makes the lookup in the test
    /// throw.
    /// </summary>
    private static readonly Dictionary<string, Type> WeaponKinds = new()
    {
        ["1"] = typeof(ShootWeapon),
        ["2"] = typeof(ShotgunWeapon),
        ["3"] = typeof(BowWeapon),
        ["4"] = typeof(BoomerangWeapon),
        ["5"] = typeof(FlamethrowerWeapon),
        ["6"] = typeof(ElectricWeapon),
        ["7"] = typeof(RocketWeapon),
        ["8"] = typeof(FireBombWeapon),
        ["9"] = typeof(LaserWeapon),
        ["10"] = typeof(SteelballWeapon),
    };

    /// <summary>
    /// The expected class for each enemy id. Variants such as Enemy3-2 share the class of their
    /// base kind, and Enemy4 is a plain Enemy. The keys must equal the table's ids exactly, so
    /// adding or removing a table row means changing this too.
    /// </summary>
    private static readonly Dictionary<string, Type> EnemyKinds = new()
    {
        ["Enemy1"] = typeof(Enemy),
        ["Enemy1-2"] = typeof(Enemy),
        ["Enemy1-3"] = typeof(Enemy),
        ["Enemy2"] = typeof(BumpEnemy),
        ["Enemy2-2"] = typeof(BumpEnemy),
        ["Enemy3"] = typeof(ShieldEnemy),
        ["Enemy3-2"] = typeof(ShieldEnemy),
        ["Enemy4"] = typeof(Enemy),
        ["Enemy4-2"] = typeof(Enemy),
        ["Enemy5"] = typeof(CloneEnemy),
        ["Enemy5-2"] = typeof(CloneEnemy),
        ["Enemy5-3"] = typeof(CloneEnemy),
        ["Enemy6"] = typeof(BossEnemy),
        ["Enemy6-2"] = typeof(BossEnemy),
    };

    [Fact]
    public void Every_row_of_the_enemy_table_has_a_template_of_its_kind()
    {
        var ids = EnemyData.Instance.GetIDList();
        // Compared in both directions, so neither a new table row nor a stale entry in EnemyKinds
        // goes unseen.
        Assert.Equal(EnemyKinds.Keys.Order(StringComparer.Ordinal), ids.Order(StringComparer.Ordinal));
        foreach (var id in ids)
        {
            // Asking for Enemy also finds its subclasses; the actual type is then compared
            // exactly.
            Assert.Equal(EnemyKinds[id], Spawn(id).GetComponent<Enemy>()!.GetType());
        }
    }

    [Theory]
    [InlineData("Enemy3")]
    [InlineData("Enemy3-2")]
    public void A_shield_bearers_shield_is_a_shield_tagged_obstacle_that_stops_a_shot_from_the_front(string id)
    {
        var node = Spawn(id);
        node.SetActive(true);
        var bearer = (ShieldEnemy)node.GetComponent<Enemy>()!;
        var shield = bearer.shield!;
        Assert.Equal(bearer.shieldOriginPos, shield.LocalPosition);
        Assert.Equal("Shield", shield.Tag);
        Assert.Equal(GameLayers.Of(Context, GameLayer.Obstacle), shield.Layer);
        // As a trigger the shield takes part in hits without shoving bodies that touch it.
        Assert.True(shield.GetComponent<Collider>()!.IsTrigger, "the shield pushes nobody");

        // A shot at the bullets' height coming at its face meets the shield before the body.
        node.LocalPosition = new Vector3(0f, 0f, 5f);
        // Half a turn makes the bearer, standing at z = 5, face the origin, where the ray starts.
        node.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // The smallest scale the table allows is the hardest case, because the shield then reaches
        // least high.
        node.LocalScale = new Vector3(EnemyData.Instance.GetDataCache(id).prefabScaleMin);
        // The node was moved by hand and no step follows, so physics must be told of the new place
        // before the ray is cast.
        Context.Physics.SyncTransforms();
        // The body's layer is included along with the shield's, so the ray could hit either and
        // the nearest hit decides the test.
        var mask = Context.Physics.Layers.GetMask(GameLayer.Enemy, GameLayer.Obstacle);
        Assert.True(Context.Physics.Raycast(new Vector3(0f, BulletHeight, 0f), Vector3.UnitZ, 10f, out var hit, mask));
        Assert.Same(shield, hit.Collider!.Node);
    }

    [Theory]
    [MemberData(nameof(EnemyIds))]
    public void Every_enemy_has_its_body_collider_and_tinting_animation(string id)
    {
        var node = Spawn(id);

        var enemy = node.GetComponent<Enemy>()!;
        Assert.NotNull(enemy);
        Assert.Same(node.GetComponent<Rigidbody>(), enemy.rb);
        // Leaves an enemy free to move along x and z and to turn about y, but not to rise, sink or
        // tip over.
        var frozen = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        Assert.Equal(frozen, enemy.rb!.Constraints);
        Assert.True(enemy.rb.Drag > 0f);
        Assert.Same(node.GetComponent<Collider>(), enemy.mCollider);
        Assert.Equal(GameLayers.Of(Context, GameLayer.Enemy), node.Layer);
        Assert.Equal(PlayerDetectMgr.EnemyTag, node.Tag);
        // Demands EnemyAnimMgr exactly, since the checks after it read that class's own renderer
        // and material.
        var anim = Assert.IsType<EnemyAnimMgr>(enemy.animMapMgr);
        Assert.NotNull(anim.animator?.Controller);
        Assert.NotNull(anim.mRenderer);
        Assert.NotNull(anim.rampMat);
    }

    [Theory]
    [MemberData(nameof(EnemyIds))]
    public void Even_a_shrunken_enemy_reaches_up_to_the_bullets_flight_height(string id)
    {
        var capsule = Assert.IsType<CapsuleCollider>(Spawn(id).GetComponent<Collider>());
        var smallest = EnemyData.Instance.GetDataCache(id).prefabScaleMin;

        // The capsule's top is its centre plus half its height, scaled down. A centre of 0.5 and a
        // height of 1 give a top of 1, which clears 0.8 only at a scale above 0.8.
        Assert.True((capsule.Center.Y + (capsule.Height * 0.5f)) * smallest > BulletHeight, id);
    }

    [Fact]
    public void A_walking_enemy_swings_its_legs_and_a_frozen_one_stops_mid_step()
    {
        var enemy = Spawn("Enemy1");
        var leg = enemy.Find("LeftLeg")!;
        var body = enemy.GetComponent<Rigidbody>()!;
        var swing = 0f;
        for (var frame = 0; frame < 20; frame++)
        {
            // The velocity is set anew each frame, since the body's drag would otherwise slow the
            // walk and shrink the swing.
            body.Velocity = new Vector3(0f, 0f, 2.5f);
            host.Step();
            // Legs pass through the upright position as they swing, so the widest angle is kept
            // and not the last one.
            swing = MathF.Max(swing, EulerMath.Angle(Quaternion.Identity, leg.LocalRotation));
        }

        enemy.GetComponent<EnemyAnimMgr>()!.SetSpeed(0f);
        var held = leg.LocalRotation;
        // The body still moves while the animation's speed is zero, so a leg that stays put shows
        // that the speed stops the pose and not a lack of movement.
        body.Velocity = new Vector3(0f, 0f, 2.5f);
        host.Step(5);

        Assert.True(swing > 20f, "legs swing " + swing);
        Assert.Equal(held, leg.LocalRotation);
    }

    [Fact]
    public void The_jewel_is_a_spinning_trigger_on_the_prop_layer_and_the_eggs_have_their_models()
    {
        var jewel = Spawn(PropModels.Jewel);
        var prop = jewel.GetComponent<JewelProp>()!;
        Assert.NotNull(prop.rotateObj);
        Assert.True(jewel.GetComponent<SphereCollider>()!.IsTrigger);
        Assert.Equal(GameLayers.Of(Context, GameLayer.Prop), jewel.Layer);

        var showcase = Spawn(PropModels.ShowcaseEgg);
        var egg = showcase.GetComponent<EggControl>()!;
        // The order is part of the check, so an entry moved to another index of the list fails
        // too.
        Assert.Equal(new[] { "NoEgg", "NormalEgg", "LegendaryEgg" }, egg.eggTranList.Select(c => c.Name));
        // The three egg effects must be switched off on a new copy, or they would show before any
        // egg is opened.
        Assert.All(new[] { egg.eggOpeningPS, egg.eggStartOpenPS, egg.eggFinishPS }, effect => Assert.False(effect!.Node.ActiveSelf));
        Assert.NotNull(showcase.Find("NormalEgg/" + EggModels.ShellName));
        Assert.NotNull(showcase.Find("LegendaryEgg/" + EggModels.ShellName));

        var lying = Spawn(PropModels.EggProp).GetComponent<EggProp>()!;
        Assert.All(lying.eggTranList, egg => Assert.NotNull(egg?.Find(EggModels.ShellName)));
    }

    [Fact]
    public void Every_template_name_the_tables_use_is_registered_apart_from_the_pets_which_come_with_their_own_issue()
    {
        // The pets' names are collected from their own table so that only they are excused; any
        // other unregistered name fails.
        var pets = new HashSet<string>(StringComparer.Ordinal);
        foreach (var id in PetLvData.Instance.GetIDList())
        {
            pets.Add(PetLvData.Instance.GetPrefabName(id));
        }

        var missing = PackagedContentTest.TemplateNames().Where(name => !pets.Contains(name) && !Context.Templates.Contains(name)).ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void The_pool_lists_name_each_registered_model_once_and_every_one_builds_without_a_complaint()
    {
        // The two lists are joined before counting, so a name that stands in both is caught as
        // well as a repeat within one.
        var names = ModelTemplates.WeaponPoolNames.Concat(ModelTemplates.ObjPoolNames).ToList();

        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        foreach (var name in names)
        {
            Spawn(name);
        }

        // A few steps let components run their first frames, so that warnings raised after
        // building also reach the log.
        host.Step(3);
        Assert.DoesNotContain(Context.Logger.Recent, line => line.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Produces the ids "1" up to and including the count, in the text form the tables use as keys.
    /// </summary>
    private static TheoryData<string> Ids(int count)
    {
        var ids = new TheoryData<string>();
        for (var i = 1; i <= count; i++)
        {
            ids.Add(i.ToString(CultureInfo.InvariantCulture));
        }

        return ids;
    }

    private static List<MeshRenderer> Renderers(Node node)
    {
        var renderers = new List<MeshRenderer>();
        node.GetComponentsInChildren(renderers);
        return renderers;
    }

    /// <summary>What the weapon manager does with a weapon it takes in hand.</summary>
    private IWeapon Hold(Node attach, string template)
    {
        var node = Spawn(template);
        // The node takes its local values as they are under the new parent, and the next three
        // lines then overwrite position, rotation and scale, so the result doesn't depend on where
        // the copy was spawned.
        node.SetParent(attach, worldPositionStays: false);
        node.LocalPosition = Vector3.Zero;
        // Turns the barrel from the weapon's +x to the attach point's +z.
        node.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        node.LocalScale = new Vector3(10f);
        return node.GetComponent<IWeapon>()!;
    }
}
