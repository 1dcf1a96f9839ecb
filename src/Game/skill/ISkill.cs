/*
 * Holds the table values of one skill and spreads the damage of a release over several frames.
 * Init must run before a release, since the sphere queries need the hero's node and the enemy
 * mask. ReleaseSkill in a subclass calls SphereEnemyGetDamage, which queues enemies in
 * attakEnemyList; LateUpdateFrame then hits one batch per call until the list is empty.
 * SphereEnemyDoAction bypasses the queue and acts at once.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Base of the skill kinds: table values, and the nearest-first damage queue served over the following frames.</summary>
public abstract class ISkill
{
    public const int DetectBufferSize = 300;

    /// <summary>Radius of a release's damage relative to the range it was released with.</summary>
    public const float RangeDivisor = 1.1f;

    /// <summary>Seconds a storm effect stays.</summary>
    public const float StormTime = 1f;

    public float maxCircleRange;
    public float animationMode;
    public float enlargePerSec;
    public float killEnemyMulti;
    public string skillId = string.Empty;
    public int damage;
    public Node? mTransfom;
    public int enemyLayerMask;
    public List<QuickSortStruct> attakEnemyList = new();
    /// <summary>
    /// Shared by both sphere methods and overwritten from the first slot by each query, so its
    /// content is valid only up to the count just returned.
    /// </summary>
    public Collider[] detectObjList = new Collider[DetectBufferSize];
    public int killEachTime;

    public virtual void Init(string id)
    {
        skillId = id;
        mTransfom = PlayerController.Instance.Node;
        enemyLayerMask = EngineContext.Current.Physics.Layers.GetMask(GameLayer.Enemy);
        var table = SkillData.Instance;
        maxCircleRange = table.GetSkillMaxRange(id);
        damage = table.GetDamage(id);
        animationMode = table.GetSkillAnimation(id);
        enlargePerSec = table.GetEnlargePerSec(id);
        RefreshKillEnemyMulti(PlayerData.Instance.CurSkinId);
    }

    /// <summary>The charge per kill with the bonus of the skin the hero wears.</summary>
    public void RefreshKillEnemyMulti(string skinId) =>
        killEnemyMulti = SkillData.Instance.GetKillEnemyMulti(skillId) * SkinData.Instance.GetSkinBuffFactor(skinId);

    public abstract void ReleaseSkill(float range);

    public void SphereEnemyGetDamage(float radius, int damage, Action<Enemy>? action)
    {
        var center = mTransfom!.Position;
        var count = EngineContext.Current.Physics.OverlapSphere(center, radius, detectObjList, enemyLayerMask);
        for (var i = 0; i < count; i++)
        {
            var enemy = detectObjList[i].GetComponent<Enemy>();
            if (enemy == null || enemy.isDead)
            {
                continue;
            }

            // Runs during the release itself, before the enemy's queued damage is served.
            action?.Invoke(enemy);
            // Squared distance sorts the same as distance and saves the root. Entries left from an
            // earlier release stay in the list and are sorted together with the new ones.
            attakEnemyList.Add(new QuickSortStruct(Vector3.DistanceSquared(center, enemy.Node.LocalPosition), enemy, damage));
        }

        EnemyMgr.Instance.QuickSort(attakEnemyList);
        // Integer division gives about a tenth of the queue per frame: 25 entries make batches of
        // 2 and take 13 frames. Below 10 it would yield 0 and nothing would be served, hence the
        // fixed 1.
        killEachTime = attakEnemyList.Count < 10 ? 1 : attakEnemyList.Count / 10;
    }

    public void SphereEnemyDoAction(float radius, Action<Enemy> action)
    {
        var count = EngineContext.Current.Physics.OverlapSphere(mTransfom!.Position, radius, detectObjList, enemyLayerMask);
        for (var i = 0; i < count; i++)
        {
            var enemy = detectObjList[i].GetComponent<Enemy>();
            if (enemy != null && !enemy.isDead)
            {
                action(enemy);
            }
        }
    }

    public void LateUpdateFrame(float t)
    {
        if (attakEnemyList.Count == 0)
        {
            return;
        }

        // The last batch can be short: 25 entries in twos leave a single one for the final frame.
        var served = Math.Min(killEachTime, attakEnemyList.Count);
        for (var i = 0; i < served; i++)
        {
            var entry = attakEnemyList[i];
            entry.enemy.BeSkillHit(entry.damage);
        }

        // Removed in one step after the loop, so the indexes stay put while the batch is being
        // hit.
        attakEnemyList.RemoveRange(0, served);
    }

    /// <summary>The storm effect over the released range, around the hero, for a second.</summary>
    protected void PlayStorm(string stormName, float range)
    {
        OneShotEffects.Instance.Play(stormName, StormTime, null, mTransfom!.LocalPosition, new Vector3(range, 1f, range));
    }
}
