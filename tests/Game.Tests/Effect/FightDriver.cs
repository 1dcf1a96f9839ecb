using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Effect;

/// <summary>
/// A small fight scene on a <see cref="TestGame"/>: the few packaged tables it reads plus a fixture enemy table, the physics
/// layers, the three pools with small effect, bullet and jewel templates, the effect pool, a hero with its
/// skill circle container and a recording sound backend. Nothing runs the game flow: tests drive the
/// managers' frame calls themselves or step the host for the engine's own updates.
/// </summary>
internal sealed class FightDriver : IDisposable
{
    public const int EnemyLayer = 8;
    public const int GroundLayer = 9;
    public const int EmptyWallLayer = 10;
    public const int PropLayer = 11;

    /// <summary>Effect templates: a particle system that plays on awake (with an animator and a wake probe), and one with trails on itself and below.</summary>
    public const string Spark = "Spark";
    public const string Trailed = "Trailed";

    /// <summary>Enemy kinds of the fixture table: "Dropper" always drops three jewels, "Miser" never drops (p = 0).</summary>
    public const string EnemyTable =
        "Id,Hp,MoveSpeed,RunSpeed,RotateSpeed,DropGoldPercent,DropGold,SkillEnergy,PrefabScale,PrefabScaleMIN,RampColor,WeaponDamageBuff\n" +
        "敌人编号,血量,移动速度,冲锋速度,转向速度,掉落概率,掉落钻石,技能能量,模型大小,最小模型,颜色渐变,受武器加成\n" +
        "Dropper,1000,2,0,5,1,3,0.5,1,1,-1,False\n" +
        "Miser,1000,2,0,5,0,3,0.5,1,1,-1,False\n";

    private readonly TestGame files = new(new()
    {
        Tables = ["Data/CSV/LevelData.csv", "Data/CSV/PetData.csv", "Data/CSV/SkillData.csv", "Data/CSV/SkinData.csv"],
        Files = new Dictionary<string, string> { ["Data/CSV/EnemyData.csv"] = EnemyTable },
    });

    public FightDriver()
    {
        var layers = Context.Physics.Layers;
        layers.SetLayerName(EnemyLayer, "Enemy");
        layers.SetLayerName(GroundLayer, "Ground");
        layers.SetLayerName(EmptyWallLayer, "EmptyWall");
        layers.SetLayerName(PropLayer, "Prop");
        Context.Resources.Register(AudioManager.ContainerPath, BuildSounds);
        Context.Audio.Backend = new RecordingAudioBackend();
        RegisterTemplates();

        Context.Pools.Create(GamePSPool.PoolName);
        Context.Pools.Create(ResourcesManager.ObjPoolName);
        Context.Pools.Create(ResourcesManager.WeaponPoolName);
        ResourcesManager.Instance.Init();
        Effects = new Node(Context, "GamePSPool").AddComponent<GamePSPool>();
        Effects.Init();

        Hero = new Node(Context, "Player");
        HeroController = Hero.AddComponent<PlayerController>();
        Skills = Hero.AddComponent<SkillMgr>();
        Skills.goSkillCircleContainer = new Node(Context, "SkillCircleContainer", Hero);
        HeroController.skillMgr = Skills;
    }

    public EngineContext Context => files.Context;

    public HeadlessHost Host => files.Host;

    public GamePSPool Effects { get; }

    public SpawnPool EffectPool => Context.Pools.Get(GamePSPool.PoolName)!;

    public SpawnPool ObjPool => Context.Pools.Get(ResourcesManager.ObjPoolName)!;

    public Node Hero { get; }

    public PlayerController HeroController { get; }

    public SkillMgr Skills { get; }

    public bool LoggedError(string fragment) => Context.Logger.Contains(LogLevel.Error, fragment);

    public int Sounds(SoundName sound) => Context.Audio.CountPlaying(sound.ToString());

    /// <summary>A living enemy of the fixture table with a small collider on the enemy layer; no table read, no animation.</summary>
    public Enemy AddEnemy(Vector3 position, string id = "Dropper", int hp = 1000)
    {
        var node = new Node(Context, id) { Layer = EnemyLayer };
        node.LocalPosition = position;
        node.AddComponent<SphereCollider>().Radius = 0.05f;
        var body = node.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var enemy = node.AddComponent<Enemy>();
        enemy.enemyId = id;
        enemy.rb = body;
        enemy.curHp = enemy.maxHp = hp;
        return enemy;
    }

    /// <summary>A static box collider on a layer, centred at the position.</summary>
    public Node AddBlock(Vector3 position, Vector3 size, int layer)
    {
        var node = new Node(Context, "Block") { Layer = layer };
        node.LocalPosition = position;
        node.AddComponent<BoxCollider>().Size = size;
        return node;
    }

    public int LivePlayed(string name)
    {
        var count = 0;
        foreach (var record in Effects.PSList)
        {
            if (record.psName == name)
            {
                count++;
            }
        }

        return count;
    }

    public void Dispose() => files.Dispose();

    private static AudioContainer BuildSounds()
    {
        var container = new AudioContainer("Fixture");
        foreach (var name in Enum.GetNames<SoundName>())
        {
            container.Add(new AudioItem(name, AudioManager.SoundCategory, new AudioClipData(8000, new float[8000])));
        }

        return container;
    }

    private void RegisterTemplates()
    {
        var templates = Context.Templates;
        templates.Register(Spark, static context =>
        {
            // Built asleep, as the pools expect of templates: the copy wakes when it is first used.
            var node = new Node(context, Spark);
            node.SetActive(false);
            node.AddComponent<ParticleSystem>();
            node.AddComponent<Animator>();
            node.AddComponent<WakeProbe>();
            return node;
        });
        templates.Register(Trailed, static context =>
        {
            var node = new Node(context, Trailed);
            node.AddComponent<TrailRenderer>();
            var child = new Node(context, "Child", node);
            child.AddComponent<TrailRenderer>();
            new Node(context, "Grandchild", child).AddComponent<TrailRenderer>();
            return node;
        });

        // Every effect name the skills and the enemies play here is a plain particle effect.
        string[] effects =
        {
            "tx_circle_common_01", "tx_circle_frozen_01", "tx_circle_wind_01", "tx_circle_rock_01", "tx_circle_fire_01", "tx_circle_fire_02",
            "tx_storm_common_01", "tx_storm_frozen_01", "tx_storm_wind_01", "tx_storm_rock_03", "tx_storm_fire_02",
            "tx_enemy_frozen_01", "tx_enemy_frozen_02", "tx_enemy_frozen_03",
        };
        foreach (var name in effects)
        {
            templates.Register(name, context =>
            {
                var node = new Node(context, name);
                node.AddComponent<ParticleSystem>();
                return node;
            });
        }

        templates.Register(SkillFire.BurningBulletName, static context =>
        {
            var node = new Node(context, SkillFire.BurningBulletName);
            node.AddComponent<BurningBullet>();
            return node;
        });
        foreach (var name in new[] { "SkillStone1", "SkillStone2" })
        {
            templates.Register(name, context =>
            {
                var node = new Node(context, name);
                node.AddComponent<SkillStoneBullet>();
                return node;
            });
        }

        templates.Register(PropMgr.JewelName, static context =>
        {
            var node = new Node(context, PropMgr.JewelName) { Layer = PropLayer };
            node.AddComponent<SphereCollider>().IsTrigger = true;
            var jewel = node.AddComponent<JewelProp>();
            jewel.rotateObj = new Node(context, "Model", node);
            return node;
        });
    }
}
