using System.Numerics;
using Hatchling.Content;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Bench;

/// <summary>
/// The real main scene built on a seeded context over a temporary data folder: the autopilot starts level 2,
/// then the hero is kept alive, given the weapon asked for (kept full), and walks in a slow circle under a held
/// finger while extra enemies spread along the level's sections all chase it (tracking range without limit).
/// The game and window suites measure the same scene.
/// </summary>
public sealed class CrowdScene : IDisposable
{
    public const int Level = 2;
    public const string PistolId = "1";
    private const int StartFrames = 300;
    private const float Spread = 5f;
    private const float CircleRadius = 60f;
    private const float CircleSpeed = 0.4f;

    private static readonly string[] PoolNames = [GamePSPool.PoolName, ResourcesManager.ObjPoolName, ResourcesManager.WeaponPoolName];

    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "hatchling-bench", Guid.NewGuid().ToString("N"));
    private readonly string? weaponId;
    private Vector2 stickCentre;
    private int frame;

    public CrowdScene(string? weaponId)
    {
        this.weaponId = weaponId == PistolId ? null : weaponId;
        Context = new EngineContext(new EngineOptions { DataDirectory = dataDirectory, Seed = 7 });
        Context.Logger.ClearSinks();
        Context.Platform = new SimulatedPlatformBridge(Context);
        GameScenes.Register(Context);
        PlayerData.Instance.CurLv = Level;
        Host = new HeadlessHost(Context);
    }

    public EngineContext Context { get; }

    public HeadlessHost Host { get; }

    /// <summary>Copies ever built by the game's pools and tweens ever made by the tween pool; a rise means a pool grew.</summary>
    public int PoolCopies
    {
        get
        {
            var total = Context.Tweens.CreatedCount;
            foreach (var name in PoolNames)
            {
                total += Context.Pools.Get(name)?.TotalCreated ?? 0;
            }

            return total;
        }
    }

    /// <summary>Builds the scene through <paramref name="step"/> (the host's frame, or a window's) and starts the crowd; false when the level never started.</summary>
    public bool Start(int extraEnemies, string enemyId, Action step)
    {
        Context.Scenes.LoadSceneNow(GameScenes.MainScene);
        step();
        var pilot = new Autopilot.Autopilot(Context);
        for (var i = 0; i < StartFrames && GameData.Instance.gameState != GameState.Playing; i++)
        {
            pilot.Step();
            step();
        }

        if (GameData.Instance.gameState != GameState.Playing)
        {
            return false;
        }

        PlayerController.Instance.playerDetect?.SetInvincibleTime(1e9f);
        EnemyMgr.Instance.checkDis = float.PositiveInfinity;
        Spawn(extraEnemies, enemyId);
        if (weaponId != null)
        {
            var weapons = PlayerController.Instance.weaponMgr!;
            weapons.RecycleSecondWeapon(out _);
            weapons.AddWeapon(weaponId);
            weapons.UseWeapon(weaponId);
        }

        // The autopilot lets go; from here a finger held on the stick turns slowly, so the hero walks a wide circle.
        Host.Release();
        step();
        stickCentre = new Vector2(Context.Input.ScreenWidth * 0.5f, Context.Input.ScreenHeight * 0.3f);
        Host.PressAt(stickCentre);
        return true;
    }

    /// <summary>The finger's move and the full weapon before a frame; outside what the suites measure.</summary>
    public void BeforeFrame()
    {
        var angle = frame++ * CircleSpeed / 30f;
        Host.MoveTo(stickCentre + (CircleRadius * new Vector2(MathF.Cos(angle), MathF.Sin(angle))));
        if (weaponId != null && PlayerController.Instance.weaponMgr is { weaponCount: > 2 } weapons && weapons.weapons[2].id == weaponId)
        {
            weapons.weapons[2].SetBulletNum(Math.Max(1, weapons.weapons[2].bulletSum));
        }
    }

    /// <summary>The weapon in hand, by its kind.</summary>
    public string WeaponKind =>
        PlayerController.Instance.weaponMgr?.weapons.Find(w => w.id == (weaponId ?? PistolId))?.GetType().Name ?? "dropped";

    public void Dispose()
    {
        Context.Release();
        if (Directory.Exists(dataDirectory))
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    /// <summary>Enemies spread along the sections the hero runs through, placed as the level builder places them.</summary>
    private static void Spawn(int count, string enemyId)
    {
        var map = Map.Instance;
        var random = new RandomSource(11);
        var sections = map.sectionList;
        for (var i = 0; i < count; i++)
        {
            var node = ResourcesManager.Instance.LoadEnemy(enemyId);
            if (node == null)
            {
                Console.Error.WriteLine("no " + enemyId + " in the pool");
                return;
            }

            var section = sections[i % sections.Count].Node.Position;
            node.SetParent(map.Node, worldPositionStays: false);
            var enemy = node.GetComponent<Enemy>()!;
            enemy.Init(new EnemyDataParam
            {
                pName = enemyId,
                localPos = section + new Vector3(random.Range(-Spread, Spread), 0f, random.Range(-Spread, Spread)),
            });
            enemy.BrakeGroup(map.Node, node.LocalPosition);
        }

        EnemyMgr.Instance.CreateMapFinish();
    }
}
