using System.Numerics;

namespace Hatchling.Game;

/// <summary>
/// Run state of the level being played: the level's counters and the notifications the HUD, the
/// end point and the guide point listen to. Lives for the whole run and is never saved.
/// </summary>
public sealed class GameData : SingletonBase<GameData>
{
    public int enemyKillCount;
    public int maxEnemyCount;
    public int killPuTongCount;
    public int killHuDunCount;
    public int killFenShenCount;
    public int killJiaSuCount;
    public int killTuJinCount;
    public int killBossCount;
    public int curLvJewelCount;
    public string curLvEggId = string.Empty;
    public GameState gameState = GameState.UnStart;

    /// <summary>(enemies still alive, enemies at level start).</summary>
    public event Action<int, int>? EnemyNumChangeHandler;

    /// <summary>(current summed boss hit points, summed boss hit points at level start).</summary>
    public event Action<int, int>? BossHpChangeHandler;

    public event Action? KillAllEnemyHandler;

    /// <summary>(second weapon id, or null when it is gone; bullets left; bullet capacity).</summary>
    public event Action<string?, int, int>? SecondWeaponChange;

    /// <summary>(jewels picked in this level, world position of the pick).</summary>
    public event Action<int, Vector3>? CurLvJewelChangeHandler;

    public int EnemyKillCount { get => enemyKillCount; set => enemyKillCount = value; }

    public int MaxEnemyCount { get => maxEnemyCount; set => maxEnemyCount = value; }

    public int KillPuTongCount { get => killPuTongCount; set => killPuTongCount = value; }

    public int KillHuDunCount { get => killHuDunCount; set => killHuDunCount = value; }

    public int KillFenShenCount { get => killFenShenCount; set => killFenShenCount = value; }

    public int KillJiaSuCount { get => killJiaSuCount; set => killJiaSuCount = value; }

    public int KillTuJinCount { get => killTuJinCount; set => killTuJinCount = value; }

    public int KillBossCount { get => killBossCount; set => killBossCount = value; }

    public bool HasEnemyNumChangeListener => EnemyNumChangeHandler != null;

    public bool HasKillAllEnemyListener => KillAllEnemyHandler != null;

    public void Init()
    {
    }

    /// <summary>A boss level is every tenth level from 10 on.</summary>
    public static bool IsBossLv(int lv) => lv >= 10 && lv % 10 == 0;

    public void AddJewel(Vector3 position)
    {
        curLvJewelCount++;
        CurLvJewelChangeHandler?.Invoke(curLvJewelCount, position);
    }

    public void CleanData()
    {
        enemyKillCount = 0;
        curLvJewelCount = 0;
        CurLvJewelChangeHandler?.Invoke(0, Vector3.Zero);
        killPuTongCount = 0;
        killHuDunCount = 0;
        killFenShenCount = 0;
        killJiaSuCount = 0;
        killTuJinCount = 0;
        killBossCount = 0;
    }

    public void RaiseEnemyNumChange(int enemyNum, int enemyMaxNum) => EnemyNumChangeHandler?.Invoke(enemyNum, enemyMaxNum);

    public void RaiseBossHpChange(int curHp, int maxHp) => BossHpChangeHandler?.Invoke(curHp, maxHp);

    public void RaiseKillAllEnemy() => KillAllEnemyHandler?.Invoke();

    public void RaiseSecondWeaponChange(string? weaponId, int bulletCount, int bulletSum) =>
        SecondWeaponChange?.Invoke(weaponId, bulletCount, bulletSum);
}
