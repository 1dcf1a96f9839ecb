using System.Diagnostics;
using System.Numerics;
using Hatchling.Content;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Bench;

/// <summary>
/// A real level frame: the main scene built headless on a seeded context, level 2 played by the autopilot,
/// then the same with 50, 150 and 300 extra ordinary enemies along the hero's path so the check, targets,
/// bullets, hits, deaths, jewel drops and effects all run. Prints the time to build the scene, the frame
/// times, and the bytes the game's frame (the host's step) and the autopilot's step allocate per frame
/// after warm-up; the game's must be 0. Frames in which a pool built a new copy (a high-water mark, not the
/// steady cost) are counted apart, with the templates that grew. Then one case per weapon kind (the weapon
/// taken in hand as if picked up, kept full, 50 extra enemies), one with two bosses summoning their waves and one
/// with the golden lion at its highest level taken along (chasing and biting).
/// </summary>
public sealed class GameSuite : IBenchSuite
{
    private const int Level = 2;
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 1500;
    private const string ExtraEnemy = "Enemy1";
    private const float Spread = 2.5f;
    private const int WeaponCaseExtra = 50;
    private const string BossId = "Enemy6";
    private const int Bosses = 2;
    private const string PetId = "5";
    private static readonly int[] ExtraCounts = [0, 50, 150, 300];
    private static readonly string[] WeaponIds = ["2", "3", "4", "5", "6", "7", "8", "9", "10"];
    private static readonly string[] PoolNames = [GamePSPool.PoolName, ResourcesManager.ObjPoolName, ResourcesManager.WeaponPoolName];

    public string Name => "game";

    public void Run()
    {
        MeasureStartup();
        foreach (var extra in ExtraCounts)
        {
            MeasureLevel(extra, null, 0);
        }

        foreach (var weapon in WeaponIds)
        {
            MeasureLevel(WeaponCaseExtra, weapon, 0);
        }

        MeasureLevel(WeaponCaseExtra, null, Bosses);
        MeasureLevel(WeaponCaseExtra, null, 0, PetId);
    }

    /// <summary>Milliseconds from loading the main scene to level 1 standing ready: the first run pays the JIT, the second not.</summary>
    private static void MeasureStartup()
    {
        for (var run = 1; run <= 2; run++)
        {
            using var world = new World(level: 1);
            var start = Stopwatch.GetTimestamp();
            world.Start();
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Console.WriteLine($"startup {(run == 1 ? "cold" : "warm")}: main scene with level 1 built in {elapsed:0.0} ms, {EnemyMgr.Instance.enemyList.Count} enemies, {world.Context.Scene.Roots.Count} roots");
        }
    }

    private static void MeasureLevel(int extra, string? weaponId, int bosses, string? petId = null)
    {
        using var world = new World(Level);
        world.Start();
        if (petId != null)
        {
            PlayerData.Instance.SetPetUnlockState(petId);
            PlayerData.Instance.SetPetLv(petId, 10);
            PlayerData.Instance.CurPetId = petId;
        }

        var pilot = new Autopilot.Autopilot(world.Context);
        var host = world.Host;
        for (var i = 0; i < WarmupFrames && GameData.Instance.gameState != GameState.Playing; i++)
        {
            pilot.Step();
            host.Step();
        }

        if (GameData.Instance.gameState != GameState.Playing)
        {
            Console.WriteLine($"level {Level} +{extra}: the autopilot never started the level");
            return;
        }

        if (extra > 0)
        {
            // Extra enemies would overwhelm the hero: keep it alive so every measured frame is a fighting one.
            PlayerController.Instance.playerDetect?.SetInvincibleTime(1e6f);
            SpawnExtraEnemies(extra);
        }

        if (weaponId != null)
        {
            TakeWeapon(weaponId);
        }

        var bossList = SpawnBosses(bosses);
        for (var i = 0; i < WarmupFrames; i++)
        {
            pilot.Step();
            host.Step();
        }

        // Bound once: a method group converted in the loop would allocate a delegate per frame.
        Action pilotStep = pilot.Step;
        var game = new FrameStats();
        var piloting = new FrameStats();
        var frameBytes = 0L;
        Action gameFrame = () =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        };
        var enemiesBefore = EnemyMgr.Instance.enemyList.Count;
        var jewels = GameData.Instance.curLvJewelCount;
        var collections = GC.CollectionCount(0);
        var copies = TotalCopies(world.Context);
        var created = CopiesByTemplate(world.Context);
        var playing = 0;
        var growthFrames = 0;
        var growthBytes = 0L;
        var steadyBytes = 0L;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            KeepWeaponFull(weaponId);
            KeepSummoning(bossList);
            piloting.Measure(pilotStep);
            game.Measure(gameFrame);
            var nowCopies = TotalCopies(world.Context);
            if (nowCopies != copies)
            {
                // A pool met a new high-water mark and built a copy: growth, not the steady per-frame cost.
                copies = nowCopies;
                growthFrames++;
                growthBytes += frameBytes;
            }
            else
            {
                steadyBytes += frameBytes;
            }

            if (GameData.Instance.gameState == GameState.Playing)
            {
                playing++;
            }
        }

        var label = $"level {Level} +{extra} enemies" + (weaponId != null ? $", weapon {weaponId} ({WeaponKind(weaponId)})" : string.Empty) + (bosses > 0 ? $", {bosses} bosses summoning" : string.Empty) + (petId != null ? $", pet {petId} ({PetMgr.Instance.killCount} bites killed)" : string.Empty);
        var steadyFrames = MeasuredFrames - growthFrames;
        Console.WriteLine(game.Summary(label + ", game frame"));
        Console.WriteLine(piloting.Summary(label + ", autopilot step"));
        Console.WriteLine($"  steady frames {steadyFrames}: {(steadyFrames == 0 ? 0 : steadyBytes / (double)steadyFrames):0.#} B/frame; {growthFrames} frames built pool copies ({growthBytes:N0} B)");
        Console.WriteLine($"  {playing}/{MeasuredFrames} frames in play, enemies {enemiesBefore} -> {EnemyMgr.Instance.enemyList.Count}, {GameData.Instance.curLvJewelCount - jewels} jewels, gen-0 collections {GC.CollectionCount(0) - collections}");
        var grown = new List<string>();
        foreach (var (name, count) in CopiesByTemplate(world.Context))
        {
            var before = created.GetValueOrDefault(name);
            if (count > before)
            {
                grown.Add($"{name} +{count - before}");
            }
        }

        if (grown.Count > 0)
        {
            Console.WriteLine("  pools grew while measuring: " + string.Join(", ", grown));
        }
    }

    /// <summary>The weapon taken in hand as the level's weapon stand gives it.</summary>
    private static void TakeWeapon(string id)
    {
        var weapons = PlayerController.Instance.weaponMgr!;
        weapons.RecycleSecondWeapon(out _);
        weapons.AddWeapon(id);
        weapons.UseWeapon(id);
    }

    // Outside the measured frame: the bench keeps the weapon in hand for the whole run.
    private static void KeepWeaponFull(string? id)
    {
        if (id != null && PlayerController.Instance.weaponMgr is { weaponCount: > 2 } weapons && weapons.weapons[2].id == id)
        {
            weapons.weapons[2].SetBulletNum(1_000_000);
        }
    }

    private static string WeaponKind(string id) =>
        PlayerController.Instance.weaponMgr?.weapons.Find(w => w.id == id)?.GetType().Name ?? "dropped";

    /// <summary>Bosses beside the hero, about to mark their first wave.</summary>
    private static List<BossEnemy> SpawnBosses(int count)
    {
        var bosses = new List<BossEnemy>();
        var map = Map.Instance;
        var hero = PlayerController.Instance.Node.LocalPosition;
        for (var i = 0; i < count; i++)
        {
            var node = ResourcesManager.Instance.LoadEnemy(BossId);
            if (node?.GetComponent<BossEnemy>() is not { } boss)
            {
                Console.WriteLine("no " + BossId + " in the pool");
                break;
            }

            node.SetParent(map.Node, worldPositionStays: false);
            boss.Init(new EnemyDataParam { pName = BossId, localPos = hero + new Vector3((i * 6f) - 3f, 0f, 6f) });
            boss.BrakeGroup(map.Node, Vector3.Zero);
            bosses.Add(boss);
        }

        return bosses;
    }

    // Outside the measured frame: a wave every few seconds instead of every minute, so the measured frames see several.
    private static void KeepSummoning(List<BossEnemy> bosses)
    {
        foreach (var boss in bosses)
        {
            if (!boss.isDead && boss.createCD > 0.1f)
            {
                boss.createCD = 0.1f;
            }
        }
    }

    private static Dictionary<string, int> CopiesByTemplate(EngineContext context)
    {
        var counts = new Dictionary<string, int>();
        foreach (var name in PoolNames)
        {
            if (context.Pools.Get(name) is { } pool)
            {
                foreach (var template in pool.TemplateNames)
                {
                    counts[name + "/" + template] = pool.CountCreated(template);
                }
            }
        }

        return counts;
    }

    /// <summary>Copies ever built by the game's pools; a rise means a pool grew this frame.</summary>
    private static int TotalCopies(EngineContext context)
    {
        var total = 0;
        foreach (var name in PoolNames)
        {
            total += context.Pools.Get(name)?.TotalCreated ?? 0;
        }

        return total;
    }

    /// <summary>Ordinary enemies spread along the sections the hero runs through, placed as the level builder places them.</summary>
    private static void SpawnExtraEnemies(int count)
    {
        var map = Map.Instance;
        var random = new RandomSource(11);
        var sections = map.sectionList;
        for (var i = 0; i < count; i++)
        {
            var node = ResourcesManager.Instance.LoadEnemy(ExtraEnemy);
            if (node == null)
            {
                Console.WriteLine("no " + ExtraEnemy + " in the pool");
                return;
            }

            var section = sections[i % sections.Count].Node.Position;
            node.SetParent(map.Node, worldPositionStays: false);
            var enemy = node.GetComponent<Enemy>()!;
            enemy.Init(new EnemyDataParam
            {
                pName = ExtraEnemy,
                localPos = section + new Vector3(random.Range(-Spread, Spread), 0f, random.Range(-Spread, Spread)),
            });
            enemy.BrakeGroup(map.Node, node.LocalPosition);
        }

        EnemyMgr.Instance.CreateMapFinish();
    }

    /// <summary>The main scene on a fresh context over a temporary data folder, a seeded random source and the simulated platform.</summary>
    private sealed class World : IDisposable
    {
        private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "hatchling-bench", Guid.NewGuid().ToString("N"));

        public World(int level)
        {
            Context = new EngineContext(new EngineOptions { DataDirectory = dataDirectory, Seed = 7 });
            Context.Logger.ClearSinks();
            Context.Platform = new SimulatedPlatformBridge(Context);
            GameScenes.Register(Context);
            PlayerData.Instance.CurLv = level;
            Host = new HeadlessHost(Context);
        }

        public EngineContext Context { get; }

        public HeadlessHost Host { get; }

        /// <summary>Loads the main scene; its first frame runs the start-up and builds the level.</summary>
        public void Start()
        {
            Context.Scenes.LoadSceneNow(GameScenes.MainScene);
            Host.Step();
        }

        public void Dispose()
        {
            Context.Release();
            if (Directory.Exists(dataDirectory))
            {
                Directory.Delete(dataDirectory, recursive: true);
            }
        }
    }
}
