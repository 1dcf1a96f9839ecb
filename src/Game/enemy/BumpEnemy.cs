/*
 * Runs a cycle of three states on one timer, countTime, which restarts at each change. FindDest
 * waits out findDestTime, then Aim turns the charger and lays the marks; WaitForDump has no time
 * limit and ends when the animation calls StartRunHitCB; Dump moves it ahead for dumpTime and
 * returns to FindDest. StopTrack breaks off the cycle from any state. The marks have no lifetime
 * of their own, so the end of a rush, StopTrack and Dead each recycle them.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The charger: never walks. Near the hero it aims, marks its landing spot and path on the ground, winds up
/// and, at the rush moment of its animation, rushes straight ahead for dumpTime.
/// </summary>
public class BumpEnemy : Enemy
{
    public const string SpotEffect = "tx_enemy_warning_01";
    public const string PathEffect = "tx_enemy_warning_02";

    private const float FirstFindDestTime = 0.5f;
    private const float AfterRushFindDestTime = 2f;
    private const float DefaultDumpTime = 0.3f;
    private const float MarkShare = 0.8f;
    private const float MarkHeight = 0.1f;

    public float countTime;
    public float dumpTime = DefaultDumpTime;
    public float findDestTime = FirstFindDestTime;
    public EnemyState state = EnemyState.FindDest;
    public GamePSParam? targetPS;
    public GamePSParam? pathPS;

    /// <summary>
    /// The animator already subscribed to; a second subscription would call StartRunHitCB twice for
    /// one event.
    /// </summary>
    private IEnemyAnimMgr? listenedAnim;

    public enum EnemyState
    {
        FindDest = 0,
        WaitForDump = 1,
        Dump = 2,
    }

    public override void Create()
    {
        base.Create();
        findDestTime = FirstFindDestTime;
        countTime = 0f;
        dumpTime = DefaultDumpTime;
        state = EnemyState.FindDest;

        // A pooled charger is readied again for every level: it listens once.
        if (animMapMgr != null && listenedAnim != animMapMgr)
        {
            animMapMgr.StartRunHitHandler += StartRunHitCB;
            listenedAnim = animMapMgr;
        }
    }

    public override void StartTrack()
    {
        if (!isTracking)
        {
            isTracking = true;
            findDestTime = FirstFindDestTime;
        }
    }

    public override void StopTrack()
    {
        if (isTracking)
        {
            isTracking = false;
            countTime = 0f;
            state = EnemyState.FindDest;
            animMapMgr?.StopRunHit();
            RecycleMarks();
        }
    }

    /// <summary>The rush moment of the charge animation.</summary>
    public void StartRunHitCB()
    {
        // An event that arrives after StopTrack must not start a rush.
        if (isTracking)
        {
            countTime = 0f;
            state = EnemyState.Dump;
        }
    }

    public override void FixedUpdataFrame(float t, Vector3 dir)
    {
        // Freezing also halts countTime, so a wait or rush goes on afterwards with the time it had
        // left.
        if (isFrozen)
        {
            return;
        }

        countTime += t;
        switch (state)
        {
            case EnemyState.Dump:
                // dir is not used here: the rush keeps the heading set by Aim, so the marks stay
                // true even if the hero steps aside.
                Walk(Node.Forward * runSpeed);

                if (countTime >= dumpTime)
                {
                    countTime = 0f;
                    // The pause after a rush is 2 s, against 0.5 s before the first one.
                    findDestTime = AfterRushFindDestTime;
                    state = EnemyState.FindDest;
                    animMapMgr?.StopRunHit();
                    RecycleMarks();
                }

                break;
            case EnemyState.FindDest when isTracking && countTime >= findDestTime:
                countTime = 0f;
                Aim(dir);
                state = EnemyState.WaitForDump;
                animMapMgr?.StartRunHit();
                break;
        }
    }

    public override void Dead()
    {
        base.Dead();
        RecycleMarks();
        GameData.Instance.killTuJinCount++;
    }

    /// <summary>Turns along dir and lays the warning marks: the landing spot and the path from here to it.</summary>
    private void Aim(Vector3 dir)
    {
        // A direction of almost no length gives no heading to turn to, so the charger keeps the
        // one it has.
        if (dir.LengthSquared() > 1e-10f)
        {
            Node.LocalRotation = EulerMath.LookRotation(dir, Vector3.UnitY);
        }

        // At a runSpeed of 10 this is 10 * 0.3 * 0.8 = 2.4, short of the 3 that speed times rush
        // time gives. The path mark is stretched along z by the same length, so it ends at the
        // spot mark.
        var length = runSpeed * dumpTime * MarkShare;
        var here = Node.LocalPosition;
        var spot = here + (Node.Forward * length);
        var euler = Node.LocalEulerAngles;
        targetPS = PlayMark(targetPS, SpotEffect, new Vector3(spot.X, MarkHeight, spot.Z), Vector3.One, euler);
        pathPS = PlayMark(pathPS, PathEffect, here, new Vector3(1f, 1f, length), euler);
    }

    private static GamePSParam PlayMark(GamePSParam? record, string name, Vector3 pos, Vector3 scale, Vector3 euler)
    {
        if (record == null)
        {
            record = new GamePSParam(name, -1f, null, 0f, pos, scale, euler);
        }
        else
        {
            // Takes back a mark still showing before its record is reused. Recycle leaves
            // delayTime at -1, so it is set to 0 again below; otherwise the pool would never place
            // the mark.
            GamePSPool.Instance.Recycle(record);
            record.psName = name;
            record.recycleTime = -1f;
            record.delayTime = 0f;
            record.m_pos = pos;
            record.m_scale = scale;
            record.m_rotate = euler;
        }

        GamePSPool.Instance.PlayPS(record);
        return record;
    }

    /// <summary>
    /// Before the first aim both records are null, which Recycle ignores.
    /// </summary>
    private void RecycleMarks()
    {
        GamePSPool.Instance.Recycle(targetPS);
        GamePSPool.Instance.Recycle(pathPS);
    }
}
