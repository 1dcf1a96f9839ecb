/*
 * Builds the combat world that the enemy and weapon tests run in, and offers helpers to spawn
 * enemies, add obstacles and launch bullets. The constructor names the layers, registers the
 * template builders, creates the three pools, initialises the managers and then wires up hero,
 * weapons, enemies and loop. After that a test spawns what it needs and advances time with
 * Host.Step, and CombatLoop passes each frame on to the managers. The managers are reached through
 * static instances, so tests should use one driver at a time and dispose it when done.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Enemies;

/// <summary>
/// A small fight on a <see cref="TestGame"/> with fixture enemy and weapon tables only: the layers "Enemy", "Obstacle" and
/// "Ground", enemy, weapon, bullet and effect templates in the three pools, the hero with a weapon manager on
/// its model, the enemy manager aimed at the hero, and a loop component that fans the frame out to the
/// bullets, enemies, weapons and effects the way the game-flow controller does while playing.
/// </summary>
internal sealed class CombatDriver : IDisposable
{
    /// <summary>
    /// The constructor gives these indices their names, and the builders below put nodes on them by
    /// index, so both have to change together.
    /// </summary>
    public const int EnemyLayer = 8;
    public const int ObstacleLayer = 9;
    public const int GroundLayer = 10;
    public const string BulletTemplate = "Bullet_Test";
    public const string BurningTemplate = "Burning_Test";
    public const string StoneTemplate = "Stone_Test";
    public const string ArrowTemplate = "Arrow_Test";
    public const string RocketTemplate = "Rocket_Test";
    public const string ElectricTemplate = "Electric_Test";
    public const string BoomerangTemplate = "Boomerang_Test";
    public const string FireBombTemplate = "FireBomb_Test";
    public const string SteelballTemplate = "Steelball_Test";
    public const string LaserTemplate = "Laser_Test";

    /// <summary>
    /// The first row holds the column names, the second their captions, and data starts at the
    /// third. Tests count on the numbers: Enemy1-3 has 100 hit points, so a hit of 25 leaves 0.75
    /// of its ramp. Enemy2 alone has a run speed, and Untinted alone has a RampColor of -1.
    /// </summary>
    public const string EnemyTable =
        "Id,Hp,MoveSpeed,RunSpeed,RotateSpeed,DropGoldPercent,DropGold,SkillEnergy,PrefabScale,PrefabScaleMIN,RampColor,WeaponDamageBuff\n" +
        "敌人编号,血量,移动速度,冲锋速度,转向速度,掉落概率,掉落钻石,技能能量,模型大小,最小模型,颜色渐变,受武器加成\n" +
        "Enemy1,30,2,0,5,0,0,0.1,1,0.5,1,False\n" +
        "Enemy1-3,100,2,0,5,0,0,0.2,1,0.5,1,True\n" +
        "Enemy3,30,2,0,5,0,0,0.1,1,0.5,1,False\n" +
        "Enemy4,30,4,0,5,0,0,0.1,1,0.5,1,False\n" +
        "Enemy5,30,2,0,5,0,0,0.1,1,0.5,1,False\n" +
        "Enemy5-2,30,2,0,5,0,0,0.1,1,0.5,1,False\n" +
        "Enemy5-3,30,2,0,5,0,0,0.1,1,0.5,1,False\n" +
        "Enemy2,100,2,9,5,0,0,0.1,1,0.5,1,False\n" +
        "Enemy6,1000,1,0,5,0,0,0.1,2,1,1,False\n" +
        "Enemy6-2,1000,1,0,5,0,0,0.1,2,1,1,False\n" +
        "Enemy6-9,1000,1,0,5,0,0,0.1,2,1,1,False\n" +
        "Tank,100,1,0,5,0,0,0.1,1.2,1.2,1,False\n" +
        "Untinted,100,1,0,5,0,0,0.1,1,0.5,-1,False\n";

    /// <summary>
    /// PrefabName has to match a template registered below, and Id the one given to BuildWeapon.
    /// BulletName refers to the bullet templates; the Flamer leaves it empty and has a bullet speed
    /// of 0. The Counter is the one weapon whose damage factor is not 1, at 1.25.
    /// </summary>
    public const string WeaponTable =
        "Id,Name,PrefabName,BigImgName,SmallImgName,Range,Attack,FireCD,BulletNum,BulletSpeed,BulletRecycleTime,BulletName,ShootAnimMode,ShootShake,MinLvShow,DamageBUFF\n" +
        "武器编号,名称,模型,大图,小图,射程,攻击,射击间隔,弹药,子弹速度,子弹回收时间,子弹,射击动作,后坐力,出现关卡,伤害加成\n" +
        "1,Pistol,Weapon_Pistol,,,7,10,0.25,100,30,2,Bullet_Test,0,0.2,0,1\n" +
        "2,Counter,Weapon_Counter,,,5,12,0.1,40,30,2,Bullet_Test,1,0.6,4,1.25\n" +
        "3,Shotgun,Weapon_Shotgun,,,6,12,0.6,40,22,0.4,Bullet_Test,1,0.6,4,1\n" +
        "4,Boomerang,Weapon_Boomerang,,,7,25,0.7,30,14,1.2,Boomerang_Test,3,0.2,24,1\n" +
        "5,Flamer,Weapon_Flamer,,,5,6,0.1,200,0,0,,4,0.1,34,1\n" +
        "9,Laser,Weapon_Laser,,,10,8,0.1,150,0,0.2,Laser_Test,4,0.1,74,1\n";

    /// <summary>
    /// These effects are registered as bare nodes. tx_enemy_shouji_01 is left out because it needs
    /// a child and gets a builder of its own.
    /// </summary>
    private static readonly string[] EffectNames =
    {
        "tx_enemy_die_01", "tx_gun_chongfeng_hit_01", "tx_gun_lightning_hit_01", "tx_gedang_circle_01",
        "tx_enemy_frozen_01", "tx_enemy_frozen_02", "tx_enemy_frozen_03",
        "tx_gun_rocket_hit_01", "tx_gun_gangzhu_ground_01", "tx_enemy_show_01", "tx_enemy_warning_01", "tx_enemy_warning_02",
        "tx_enemy_shouji_02",
    };

    /// <summary>
    /// A field initialiser runs before the constructor body, so Context is ready on its first line.
    /// The tables are served from memory under the paths used as keys.
    /// </summary>
    private readonly TestGame game = new(new()
    {
        Files = new Dictionary<string, string> { ["Data/CSV/EnemyData.csv"] = EnemyTable, ["Data/CSV/WeaponData.csv"] = WeaponTable },
        Platform = static context => new VibrationCounter(context),
    });

    public CombatDriver()
    {

        var layers = Context.Physics.Layers;
        layers.SetLayerName(EnemyLayer, "Enemy");
        layers.SetLayerName(ObstacleLayer, "Obstacle");
        layers.SetLayerName(GroundLayer, "Ground");
        // Without gravity a body moves only by what the code under test does to it, and enemies
        // keep their height with no ground present.
        Context.Physics.Gravity = Vector3.Zero;

        RegisterTemplates();
        // The pools take their names from the same constants that ObjPool, WeaponPool and
        // EffectPool look up below.
        Context.Pools.Create(ResourcesManager.ObjPoolName);
        Context.Pools.Create(ResourcesManager.WeaponPoolName);
        Context.Pools.Create(GamePSPool.PoolName);
        ResourcesManager.Instance.Init();
        GamePSPool.Instance.Init();
        BulletMgr.Instance.Init();

        // Present for its scene switch only; disabled, it never starts the flow.
        var gameMgr = new Node(Context, "GameMgr").AddComponent<GameMgr>();
        gameMgr.Enabled = false;
        MapRoot = new Node(Context, "Map");
        Hero = new Node(Context, "Player");
        Player = Hero.AddComponent<PlayerController>();
        var model = new Node(Context, "Model", Hero);
        // The hands hang under the model that carries the weapon manager, 0.6 apart and at height
        // 1; each holds a separate mount for its weapon, so posing a hand moves the weapon along.
        LeftHand = new Node(Context, "LeftHand", model) { LocalPosition = new Vector3(-0.3f, 1f, 0f) };
        RightHand = new Node(Context, "RightHand", model) { LocalPosition = new Vector3(0.3f, 1f, 0f) };
        Weapons = model.AddComponent<WeaponMgr>();
        Weapons.leftHand = LeftHand;
        Weapons.rightHand = RightHand;
        Weapons.leftWeaponParent = new Node(Context, "LeftWeapon", LeftHand);
        Weapons.rightWeaponParent = new Node(Context, "RightWeapon", RightHand);
        // CombatLoop reaches the weapons through the player's weaponMgr, so without this link
        // setting WeaponsActive would do nothing.
        Player.weaponMgr = Weapons;

        Enemies = new Node(Context, "EnemyMgr").AddComponent<EnemyMgr>();
        // The target is set before Init, so the manager knows the hero from its first frame.
        Enemies.target = Hero;
        Enemies.Init();

        // Its flags start out false: enemy checks and weapon fire stay off until a test turns them
        // on, while bullets and effects run in every frame.
        Loop = new Node(Context, "Loop").AddComponent<CombatLoop>();
    }

    public EngineContext Context => game.Context;

    public HeadlessHost Host => game.Host;

    /// <summary>
    /// The bridge that the Platform delegate above created for this game.
    /// </summary>
    public VibrationCounter Bridge => game.Bridge<VibrationCounter>();

    public Node MapRoot { get; }

    public Node Hero { get; }

    public PlayerController Player { get; }

    public WeaponMgr Weapons { get; }

    public Node LeftHand { get; }

    public Node RightHand { get; }

    public EnemyMgr Enemies { get; }

    public CombatLoop Loop { get; }

    /// <summary>
    /// Looks the pool up on every access; the null check is waived because the constructor created
    /// all three pools.
    /// </summary>
    public SpawnPool ObjPool => Context.Pools.Get(ResourcesManager.ObjPoolName)!;

    public SpawnPool WeaponPool => Context.Pools.Get(ResourcesManager.WeaponPoolName)!;

    public SpawnPool EffectPool => Context.Pools.Get(GamePSPool.PoolName)!;

    public bool LoggedError(string fragment) => Context.Logger.Contains(LogLevel.Error, fragment);

    /// <summary>Spawns and registers an enemy the way a section does: from the pool, placed by its record.</summary>
    public Enemy SpawnEnemy(string id, Vector3 localPos)
    {
        // The id serves twice, as template name here and as table row through pName below, so a
        // new enemy needs both a row and a registered builder.
        var node = ResourcesManager.Instance.LoadEnemy(id) ?? throw new InvalidOperationException("no template " + id);
        // With worldPositionStays false the enemy takes its place relative to the map, so localPos
        // counts from the map's origin.
        node.SetParent(MapRoot, worldPositionStays: false);
        var enemy = node.GetComponent<Enemy>()!;
        enemy.Init(new EnemyDataParam { pName = id, localPos = localPos });
        enemy.BrakeGroup(MapRoot, Vector3.Zero);
        return enemy;
    }

    /// <summary>A group holder spawned from the pool, with its member list set.</summary>
    public Enemy SpawnGroupHolder(string groupJson)
    {
        var node = ResourcesManager.Instance.LoadEnemy("Group")!;
        node.SetParent(MapRoot, worldPositionStays: false);
        var holder = node.GetComponent<Enemy>()!;
        // The member list has to be in place before Init, which takes it from the holder.
        holder.groupObjJSON = groupJson;
        holder.Init(new EnemyDataParam { pName = "Group" });
        return holder;
    }

    /// <summary>A static collider on a layer, optionally tagged, standing at the position.</summary>
    public Node AddObstacle(Vector3 position, string tag = "Untagged")
    {
        var node = new Node(Context, "Obstacle") { Layer = ObstacleLayer, Tag = tag, LocalPosition = position };
        // 1 wide, 2 high and only 0.2 thick, so it stands like a thin wall facing along Z.
        node.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 0.2f);
        return node;
    }

    /// <summary>A street on the ground layer, its top at height 0, 60 units square round the origin.</summary>
    public Node AddGround()
    {
        var node = new Node(Context, "Ground") { Layer = GroundLayer, LocalPosition = new Vector3(0f, -0.5f, 0f) };
        // The box is 1 high and centred at -0.5, which puts its top at 0.
        node.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        return node;
    }

    /// <summary>Launches a bullet in the next frame's late update (placed by the effect pool in that same late update).</summary>
    public IBullet? Launch(BulletInfo info)
    {
        IBullet? bullet = null;
        // The lambda writes to the captured local while Host.Step runs the frame, so the result is
        // ready when Step returns. It stays null if LuanchBullet gives no bullet.
        Loop.NextLateUpdate = () => bullet = BulletMgr.Instance.LuanchBullet(info);
        Host.Step();
        return bullet;
    }

    /// <summary>
    /// The cast holds for enemies made by BuildEnemy, whose Look child carries a
    /// RecordingEnemyAnim.
    /// </summary>
    public static RecordingEnemyAnim AnimOf(Enemy enemy) => (RecordingEnemyAnim)enemy.animMapMgr!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Only builders are registered here; no node is made until a pool asks for a copy. A
    /// template's name is also its key in the tables, so a changed name has to be changed there
    /// too.
    /// </summary>
    private void RegisterTemplates()
    {
        var templates = Context.Templates;
        foreach (var id in new[] { "Enemy1", "Enemy1-3", "Enemy3", "Enemy4", "Tank" })
        {
            // The builder runs later, so it captures the name that belongs to this pass.
            var name = id;
            templates.Register(name, c => BuildEnemy<Enemy>(c, name, isGroup: false));
        }

        // The ids are grouped by the class they need: Enemy5 and its variants are clones, Enemy6
        // and its variants bosses, and Enemy2 bumps.
        foreach (var id in new[] { "Enemy5", "Enemy5-2", "Enemy5-3" })
        {
            var name = id;
            templates.Register(name, c => BuildEnemy<CloneEnemy>(c, name, isGroup: false));
        }

        foreach (var id in new[] { "Enemy6", "Enemy6-2", "Enemy6-9" })
        {
            var name = id;
            templates.Register(name, c => BuildEnemy<BossEnemy>(c, name, isGroup: false));
        }

        templates.Register("Enemy2", static c => BuildEnemy<BumpEnemy>(c, "Enemy2", isGroup: false));

        // The boss's first hit flash has the child that takes the boss's tint.
        templates.Register("tx_enemy_shouji_01", static c =>
        {
            var node = Built(c, "tx_enemy_shouji_01");
            new Node(c, "shouji", node).AddComponent<MeshRenderer>();
            return node;
        });
        RegisterBullet<ArrowBullet>(templates, ArrowTemplate);
        RegisterBullet<RocketBullet>(templates, RocketTemplate);
        RegisterBullet<ElectricBullet>(templates, ElectricTemplate);
        RegisterBullet<BoomerangBullet>(templates, BoomerangTemplate);
        RegisterBullet<FireBombBullet>(templates, FireBombTemplate);
        RegisterBullet<SteelballBullet>(templates, SteelballTemplate);
        RegisterBullet<LaserBullet>(templates, LaserTemplate);
        // BurningBullet is registered twice: here under the name FireBombBullet uses, and below
        // under BurningTemplate for tests that launch it directly.
        RegisterBullet<BurningBullet>(templates, FireBombBullet.BurningName);

        // The holder has no row in the enemy table; SpawnGroupHolder gives it its content as JSON.
        templates.Register("Group", c => BuildEnemy<Enemy>(c, "Group", isGroup: true));
        templates.Register(BulletTemplate, static c =>
        {
            var node = Built(c, BulletTemplate);
            node.AddComponent<Bullet>();
            return node;
        });
        templates.Register(BurningTemplate, static c =>
        {
            var node = Built(c, BurningTemplate);
            node.AddComponent<BurningBullet>();
            return node;
        });
        templates.Register(StoneTemplate, static c =>
        {
            var node = Built(c, StoneTemplate);
            node.AddComponent<SkillStoneBullet>();
            return node;
        });
        foreach (var effect in EffectNames)
        {
            var name = effect;
            templates.Register(name, c => Built(c, name));
        }

        // The last argument is the weapon's Id in WeaponTable, and the template name is that row's
        // PrefabName.
        templates.Register("Weapon_Pistol", static c => BuildWeapon<ShootWeapon>(c, "1"));
        templates.Register("Weapon_Counter", static c => BuildWeapon<CountingWeapon>(c, "2"));
        templates.Register("Weapon_Shotgun", static c => BuildWeapon<ShotgunWeapon>(c, "3"));
        templates.Register("Weapon_Boomerang", static c => BuildWeapon<BoomerangWeapon>(c, "4"));
        templates.Register("Weapon_Flamer", static c => BuildWeapon<FlamethrowerWeapon>(c, "5"));
        templates.Register("Weapon_Laser", static c => BuildWeapon<LaserWeapon>(c, "9"));
    }

    /// <summary>
    /// The type parameter picks the component, so one helper covers the bullets that need nothing
    /// else on their node.
    /// </summary>
    private static void RegisterBullet<T>(TemplateLibrary templates, string name)
        where T : IBullet, new() =>
        templates.Register(name, c =>
        {
            var node = Built(c, name);
            node.AddComponent<T>();
            return node;
        });

    private static Node BuildEnemy<T>(EngineContext context, string name, bool isGroup)
        where T : Enemy, new()
    {
        var node = Built(context, name);
        var enemy = node.AddComponent<T>();
        enemy.isGroupObj = isGroup;
        // A group holder stops here: with no layer, tag, body or collider, it cannot be hit or
        // found as an enemy itself.
        if (isGroup)
        {
            return node;
        }

        node.Layer = EnemyLayer;
        node.Tag = "Enemy";
        var body = node.AddComponent<Rigidbody>();
        body.UseGravity = false;
        node.AddComponent<SphereCollider>().Radius = 0.5f;
        // The body is assigned by hand, as a prefab reference would be.
        enemy.rb = body;
        new Node(context, "Look", node).AddComponent<RecordingEnemyAnim>();
        return node;
    }

    private static Node BuildWeapon<T>(EngineContext context, string id)
        where T : IWeapon, new()
    {
        var node = Built(context, "Weapon" + id);
        var weapon = node.AddComponent<T>();
        weapon.id = id;
        weapon.weaponModel = new Node(context, "Model", node);
        // Held at a yaw of -90 degrees: the muzzle turns back so that shots leave along the hand's forward axis.
        weapon.firePoint = new Node(context, "FirePoint", node) { LocalEulerAngles = new Vector3(0f, 90f, 0f) };
        return node;
    }

    /// <summary>
    /// The node stays inactive while the builder adds components and sets their fields, so nothing
    /// wakes half built; activation comes later, when a copy is spawned.
    /// </summary>
    private static Node Built(EngineContext context, string name)
    {
        var node = new Node(context, name);
        node.SetActive(false);
        return node;
    }
}
