using Hatchling.Content;
using Hatchling.Engine;
using Hatchling.Game.Tests.Data;
using Hatchling.Game.Tests.Ui.Dialog;

namespace Hatchling.Game.Tests.Core;

/// <summary>
/// The real main scene of Content on the headless host: packaged resources, a temporary data directory,
/// a seeded random source, the saved level chosen before the scene starts.
/// </summary>
internal sealed class MainSceneWorld : IDisposable
{
    private readonly TestWorld files;

    public MainSceneWorld(int level = 1, ulong seed = 7, bool storyDialogs = false)
    {
        files = TestWorld.Packaged(seed: seed);
        Host = new HeadlessHost(Context);
        PlayerData.Instance.CurLv = level;
        if (!storyDialogs)
        {
            StoryDialogs.Silence();
        }

        GameScenes.Register(Context);
        Context.Scenes.LoadSceneNow(GameScenes.MainScene);
        Host.Step(); // GameMgr starts: the tables, then the managers in their order and the level
    }

    public EngineContext Context => files.Context;

    public HeadlessHost Host { get; }

    public string DataDirectory => files.DataDirectory;

    public static GameData Data => GameData.Instance;

    public static Map Map => Map.Instance;

    public static PlayerController Hero => PlayerController.Instance;

    public SpawnPool Pool(string name) => Context.Pools.Get(name)!;

    public bool LoggedError(string fragment) => Context.Logger.Contains(LogLevel.Error, fragment);

    /// <summary>Every enemy of the level dies at once (as if the skill hit them all).</summary>
    public static void KillAll()
    {
        var enemies = EnemyMgr.Instance.enemyList;
        while (enemies.Count > 0)
        {
            enemies[^1].BeSkillHit(int.MaxValue / 2);
        }
    }

    /// <summary>Puts the hero on a spot of the level (the level root and the hero's parent sit at the origin).</summary>
    public static void PutHeroAt(System.Numerics.Vector3 position)
    {
        Hero.Node.LocalPosition = position;
        Hero.joyMove?.rig?.MovePosition(position);
    }

    public void Dispose() => files.Dispose();
}
