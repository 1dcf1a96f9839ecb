/*
 * Keeps a list of effect records and takes each from waiting to shown to returned. PlayPS spawns
 * an inactive copy and lists its record; LateUpdateFrame counts the delay, calls Place, then
 * counts the lifetime and calls Recycle. The sign of delayTime tells the two phases apart: zero or
 * more is waiting, below zero is placed. A record to be played again must be recycled first and
 * given a delayTime of at least 0, or it is listed but never placed.
 */
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Plays pooled effects (and bullets) from records, places them one late update later and retires them.</summary>
public sealed class GamePSPool : MonoSingletonBase<GamePSPool>
{
    public const string PoolName = "GamePSPool";

    public SpawnPool? psPool;
    public List<GamePSParam> PSList = new();
    public Node? mTransform;

    // Spawning activates a copy; spawning it under this inactive node keeps its components asleep (no
    // play-on-awake, no wake-up at the pool's origin) until the record is placed.
    private Node? unplaced;

    public override void Init()
    {
        psPool = Context.Pools.Get(PoolName);
        if (psPool == null)
        {
            Log.Error(PoolName + " is missing in the scene");
            psPool = Context.Pools.Create(PoolName);
        }

        mTransform = psPool.Node;
        if (unplaced == null)
        {
            unplaced = new Node(Context, "Unplaced", mTransform);
            unplaced.SetActive(false);
        }
    }

    public Node? PlayPS(GamePSParam psParam)
    {
        if (psPool == null || unplaced == null)
        {
            Init();
        }

        // On failure the caller gets null, and the record is neither changed nor listed.
        var node = Context.Templates.Contains(psParam.psName) ? psPool!.Spawn(psParam.psName, unplaced) : null;
        if (node == null)
        {
            Log.Error("No this PS : " + psParam.psName);
            return null;
        }

        // Switched off before it leaves the inactive holder, or the move under the pool's node
        // could wake it. The caller receives it still asleep and can adjust it before it shows.
        node.SetActive(false);
        node.SetParent(mTransform, worldPositionStays: false);
        psParam.psTrans = node;
        psParam.ps = node.GetComponent<ParticleSystem>();
        psParam.anim = node.GetComponent<Animator>();
        if (psParam.anim != null)
        {
            psParam.anim.Speed = psParam.animSpeed;
        }

        psParam.recycleCountTime = 0f;
        psParam.delayCountTime = 0f;
        PSList.Add(psParam);
        return node;
    }

    /// <summary>
    /// Passes over null and records already recycled, so an owner need not know whether the
    /// lifetime has ended the effect.
    /// </summary>
    public void Recycle(GamePSParam? psParam)
    {
        if (psParam?.psTrans == null)
        {
            return;
        }

        if (psPool != null && psPool.IsSpawned(psParam.psTrans))
        {
            psPool.Despawn(psParam.psTrans);
        }

        PSList.Remove(psParam);
        psParam.psParent = null;
        psParam.delayTime = -1f;
        psParam.psTrans = null;
        psParam.ps = null;
    }

    public void RecycleAll()
    {
        for (var i = PSList.Count - 1; i >= 0; i--)
        {
            if (i < PSList.Count)
            {
                Recycle(PSList[i]);
            }
        }
    }

    public void LateUpdateFrame(float t)
    {
        // Runs backwards because Recycle removes the current record from the list.
        for (var i = PSList.Count - 1; i >= 0; i--)
        {
            if (i >= PSList.Count)
            {
                continue;
            }

            var record = PSList[i];
            if (record.delayTime >= 0f)
            {
                // With a delay of 0.1 and steps of 0.04, three calls count to 0.12 and the fourth
                // places; a delay of 0 places on the first call.
                if (record.delayTime > record.delayCountTime)
                {
                    record.delayCountTime += t;
                }
                else
                {
                    Place(record);
                }
            }
            else if (record.recycleTime >= 0f)
            {
                record.recycleCountTime += t;
                if (record.recycleTime <= record.recycleCountTime)
                {
                    Recycle(record);
                }
            }
        }
    }

    public void GamePause(bool isPause)
    {
        for (var i = PSList.Count - 1; i >= 0; i--)
        {
            var record = PSList[i];
            if (isPause)
            {
                record.ps?.Pause();
            }
            else
            {
                record.ps?.Play();
            }

            if (record.anim != null)
            {
                // Resuming takes the speed from the record, since pausing overwrote the animator's
                // own.
                record.anim.Speed = isPause ? 0f : record.animSpeed;
            }
        }
    }

    private static void Place(GamePSParam record)
    {
        var node = record.psTrans!;
        if (record.psParent != null)
        {
            node.SetParent(record.psParent, worldPositionStays: false);
        }

        // Set after the parent, whose space these values are in, and before activation, so that
        // components read the final scale when they wake.
        node.LocalPosition = record.m_pos;
        node.LocalScale = record.m_scale;
        node.LocalEulerAngles = record.m_rotate;
        node.SetActive(true);
        record.ps?.Play();
        if (record.needClearTrail)
        {
            ClearTrailsBelow(node);
        }

        record.delayTime = -1f;
    }

    private static void ClearTrailsBelow(Node node)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            child.GetComponent<TrailRenderer>()?.Clear();
            ClearTrailsBelow(child);
        }
    }
}
