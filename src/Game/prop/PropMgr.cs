using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Drops jewels from killed enemies, updates the props lying in the level and recycles them.</summary>
public sealed class PropMgr : MonoSingletonBase<PropMgr>
{
    public const string JewelName = "Jewel";

    /// <summary>Radius around the enemy within which the jewels after the first land.</summary>
    public const float ScatterRadius = 2f;

    public List<IProp> allProps = new();

    public override void Init()
    {
    }

    /// <summary>Room for every jewel the level's enemies can drop, so a massacre grows no list in play.</summary>
    public void ReserveDrops(List<Enemy> enemies)
    {
        var table = EnemyData.Instance;
        var drops = 0;
        foreach (var enemy in enemies)
        {
            drops += table.GetDropGoldNum(enemy.enemyId);
        }

        allProps.EnsureCapacity(drops);
    }

    public void KillEnemy(Enemy enemy)
    {
        var random = Context.Random;
        var table = EnemyData.Instance;
        if (table.GetDropGoldPercent(enemy.enemyId) < random.Value)
        {
            return;
        }

        var count = table.GetDropGoldNum(enemy.enemyId);
        var at = enemy.Node.LocalPosition;
        for (var i = 0; i < count; i++)
        {
            var node = ResourcesManager.Instance.LoadProp(JewelName);
            if (node == null)
            {
                Log.Error(JewelName + " load fail");
                return;
            }

            var prop = node.GetComponent<IProp>();
            if (prop == null)
            {
                Log.Error(JewelName + " has no IProp");
                ResourcesManager.Instance.RecycleMapObj(node);
                return;
            }

            var pos = i == 0 ? at : at + (random.InsideUnitSphere * ScatterRadius);
            node.LocalPosition = new Vector3(pos.X, 0f, pos.Z);
            node.LocalEulerAngles = new Vector3(0f, random.Range(-45, 45), 0f);
            prop.onShow();
            AudioManager.Instance.PlaySound(SoundName.Coin_Drop);
            allProps.Add(prop);
        }
    }

    public void LateUpdateFrame(float t)
    {
        for (var i = allProps.Count - 1; i >= 0; i--)
        {
            // A prop that collects itself leaves the list during its own update.
            if (i < allProps.Count)
            {
                allProps[i].LateUpdateFrame(t);
            }
        }
    }

    public void Recycle(IProp prop)
    {
        allProps.Remove(prop);
        ResourcesManager.Instance.RecycleMapObj(prop.Node);
    }

    public void RecycleAllProp(bool isFinshLv)
    {
        for (var i = allProps.Count - 1; i >= 0; i--)
        {
            if (i >= allProps.Count)
            {
                continue;
            }

            var prop = allProps[i];
            if (isFinshLv)
            {
                prop.BeTouch();
            }
            else
            {
                ResourcesManager.Instance.RecycleMapObj(prop.Node);
            }
        }

        allProps.Clear();
    }
}
