using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Owns the level's live enemies: the periodic check that moves them and picks the hero's targets, counting and the kill-all notice.</summary>
public sealed class EnemyMgr : MonoSingletonBase<EnemyMgr>
{
    public int maxEnemyCount;
    public int maxBossHP;
    public int curBossHP;
    public Node? target;
    public float checkTime = 0.5f;
    public float checkDis = 10f;
    public List<Enemy> enemyList = new();
    public List<QuickSortStruct> attakEnemyList = new();
    public float checkTimeCount;

    public override void Init()
    {
    }

    public Node? RegisterEnemy(Enemy e)
    {
        enemyList.Add(e);
        return target;
    }

    public void CreateMapFinish()
    {
    }

    public void FixedUpdataFrame(float t)
    {
    }

    public void CleanEnemyList()
    {
    }

    public void RecycleEnemy(Enemy e)
    {
    }

    public bool IsKillAll() => enemyList.Count == 0;

    public int GetAllBossHp() => maxBossHP;

    public int GetCurBossHp() => curBossHP;

    public void QuickSort(List<QuickSortStruct> list) => QuickSort(list, 0, list.Count - 1);

    public void QuickSort(List<QuickSortStruct> list, int left, int right)
    {
    }
}
