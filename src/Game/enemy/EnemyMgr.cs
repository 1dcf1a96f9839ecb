using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Owns the level's live enemies: the periodic check that moves them and picks the hero's targets, counting and the kill-all notice.</summary>
public sealed class EnemyMgr : MonoSingletonBase<EnemyMgr>
{
    /// <summary>
    /// Enemies farther than this from the hero neither push nor are pushed by each other (the walk's separation keeps
    /// them apart), so a crowd costs linear time. It is the default tracking range: enemies beyond it stand still.
    /// </summary>
    public const float ContactDistance = 10f;

    /// <summary>How near another walker must be to turn an enemy's walk aside, and how strongly it does.</summary>
    public const float SeparationRadius = 1.4f;

    public const float SeparationWeight = 1.2f;

    private readonly CrowdGrid crowd = new(SeparationRadius);

    public int maxEnemyCount;
    public int maxBossHP;
    public int curBossHP;

    /// <summary>The hero's node; set in the scene.</summary>
    public Node? target;
    public float checkTime = 0.5f;

    /// <summary>Tracking distance in world units; squared once by <see cref="Init"/>.</summary>
    public float checkDis = 10f;
    public List<Enemy> enemyList = new();
    public List<QuickSortStruct> attakEnemyList = new();
    public float checkTimeCount;

    public override void Init()
    {
        checkDis *= checkDis;
        if (target == null)
        {
            Log.Error("EnemyMgr has no target: enemies will neither track nor be targeted");
        }
    }

    /// <summary>Adds a spawned enemy to the live list and hands it the hero's node.</summary>
    public Node? RegisterEnemy(Enemy e)
    {
        enemyList.Add(e);

        // Every enemy may stand in weapon range at once (a crowd around the hero): the list never grows at a check.
        attakEnemyList.EnsureCapacity(enemyList.Count);
        return target;
    }

    /// <summary>Counts the level's enemies and bosses once the map is built.</summary>
    public void CreateMapFinish()
    {
        maxEnemyCount = enemyList.Count;
        PropMgr.Instance.ReserveDrops(enemyList);
        curBossHP = GetAllBossHp();
        var data = GameData.Instance;
        if (data.HasEnemyNumChangeListener)
        {
            data.RaiseEnemyNumChange(maxEnemyCount, maxEnemyCount);
        }

        data.maxEnemyCount = maxEnemyCount;
    }

    /// <summary>Every fixed step while playing; the check itself runs once per checkTime.</summary>
    public void FixedUpdataFrame(float t)
    {
        // Freezes run on play time, not on the checks, and also out of tracking range.
        for (var i = 0; i < enemyList.Count; i++)
        {
            enemyList[i].IsFrozenUpdate(t);
        }

        checkTimeCount += t;
        if (checkTimeCount < checkTime)
        {
            return;
        }

        checkTimeCount = 0f;
        GetCurBossHp();
        if (target == null)
        {
            return;
        }

        var player = PlayerController.Instance;
        var range = player.weaponRange;
        var rangeSqr = range * range;
        var heroPos = target.LocalPosition;
        attakEnemyList.Clear();

        // The walkers' places first, so that each one's walk can lean away from its neighbours.
        crowd.Clear();
        foreach (var enemy in enemyList)
        {
            var at = enemy.Node.LocalPosition;
            enemy.crowdIndex = !enemy.isDead && (heroPos - at).LengthSquared() < checkDis ? crowd.Add(at) : -1;
        }

        // By index: a boss may summon enemies during its step, and they join this check.
        for (var i = 0; i < enemyList.Count; i++)
        {
            var enemy = enemyList[i];
            if (enemy.isDead)
            {
                continue;
            }

            enemy.targetDir = heroPos - enemy.Node.LocalPosition;
            enemy.disSqr = enemy.targetDir.LengthSquared();
            if (enemy.rb != null)
            {
                enemy.rb.PushesBodies = enemy.disSqr < ContactDistance * ContactDistance;
            }

            if (enemy.disSqr < checkDis)
            {
                enemy.separation = enemy.crowdIndex >= 0 ? crowd.Separation(enemy.crowdIndex) * SeparationWeight : Vector3.Zero;
                enemy.StartTrack();
                enemy.FixedUpdataFrame(t, enemy.targetDir);
            }
            else
            {
                enemy.StopTrack();
            }

            if (enemy.disSqr <= rangeSqr)
            {
                attakEnemyList.Add(new QuickSortStruct(enemy.disSqr, enemy, 0));
            }
        }

        Enemy? first = null;
        Enemy? second = null;
        if (attakEnemyList.Count > 0)
        {
            QuickSort(attakEnemyList);
            first = attakEnemyList[0].enemy;
            if (attakEnemyList.Count > 1)
            {
                second = attakEnemyList[1].enemy;
            }
        }

        player.SetTarget(first, second);
    }

    /// <summary>Returns every remaining enemy to the pool before the next build; no counters, no notices.</summary>
    public void CleanEnemyList()
    {
        var pool = ResourcesManager.Instance;
        foreach (var enemy in enemyList)
        {
            enemy.Recycle();
            pool.RecycleMapObj(enemy.Node);
        }

        enemyList.Clear();
    }

    /// <summary>A dead enemy leaves the list and the level; the HUD hears the count, and the last one opens the end.</summary>
    public void RecycleEnemy(Enemy e)
    {
        enemyList.Remove(e);
        ResourcesManager.Instance.RecycleMapObj(e.Node);
        var data = GameData.Instance;
        if (data.HasEnemyNumChangeListener)
        {
            data.RaiseEnemyNumChange(enemyList.Count, maxEnemyCount);
            data.enemyKillCount = maxEnemyCount - enemyList.Count;
        }

        if (enemyList.Count == 0 && data.HasKillAllEnemyListener)
        {
            data.RaiseKillAllEnemy();
        }
    }

    public bool IsKillAll() => enemyList.Count == 0;

    /// <summary>Sum of the bosses' full hit points (also their current sum, as at a build).</summary>
    public int GetAllBossHp()
    {
        maxBossHP = 0;
        foreach (var enemy in enemyList)
        {
            if (enemy is BossEnemy)
            {
                maxBossHP += enemy.maxHp;
            }
        }

        return maxBossHP;
    }

    /// <summary>Sums the bosses' current hit points and tells the HUD when the sum moved.</summary>
    public int GetCurBossHp()
    {
        var sum = 0;
        foreach (var enemy in enemyList)
        {
            if (enemy is BossEnemy)
            {
                sum += enemy.curHp;
            }
        }

        if (sum != curBossHP)
        {
            curBossHP = sum;
            GameData.Instance.RaiseBossHpChange(curBossHP, maxBossHP);
        }

        return curBossHP;
    }

    /// <summary>Sorts by distance, nearest first; equal distances keep the order this quicksort leaves them in.</summary>
    public void QuickSort(List<QuickSortStruct> list) => QuickSort(list, 0, list.Count - 1);

    public void QuickSort(List<QuickSortStruct> list, int left, int right)
    {
        if (left >= right)
        {
            return;
        }

        var pivot = list[left];
        var i = left;
        var j = right;
        while (i < j)
        {
            while (i < j && list[j].distance >= pivot.distance)
            {
                j--;
            }

            list[i] = list[j];
            while (i < j && list[i].distance <= pivot.distance)
            {
                i++;
            }

            list[j] = list[i];
        }

        list[i] = pivot;
        QuickSort(list, left, i - 1);
        QuickSort(list, i + 1, right);
    }
}
