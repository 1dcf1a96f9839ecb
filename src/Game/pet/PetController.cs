using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The pet beside the hero: it searches the nearest enemy within its detection range, runs to it, bites the
/// nearest enemy in front of it at every strike of its attack clip, waits a moment after a kill and then heads
/// back one unit to the hero's right; a pet that falls past its leash jumps back there. Its numbers come from
/// the pet level table of the pet's current level.
/// </summary>
public sealed class PetController : Component
{
    public const int DetectBufferSize = 100;

    /// <summary>Seconds between two searches that found nothing, and the wait after losing a target.</summary>
    public const float RetryTime = 0.5f;

    /// <summary>Seconds between two leash checks.</summary>
    public const float LeashCheckTime = 1f;

    /// <summary>Squared distance below which the goal is reached.</summary>
    public const float ReachSqr = 3f;

    /// <summary>Degrees within which the pet faces its goal.</summary>
    public const float FacingAngle = 20f;

    /// <summary>Half the bite's wedge, in degrees from the pet's forward axis.</summary>
    public const float BiteHalfAngle = 30f;

    private const string LegendaryType = "Legendary";

    private static readonly Vector3 ShowPosition = new(-0.65f, 0f, 0f);
    private static readonly Vector3 ShowAngles = new(0f, 215f, 0f);

    public Rigidbody? rb;
    public PetAnimator? animator;
    public float moveSpeed;
    public float rotateSpeed;
    public float detectEnemyRange;
    public int atk;
    public float maxPlayerDis;
    public float atkSpeed;
    public float atkRange;
    public PetState petState;
    public Node? playerTrans;
    public Node? mTransform;
    public Enemy? enemyTarget;
    public Quaternion lookTarget = Quaternion.Identity;
    public int enemyLayerMask;
    public Collider[] detectObjList = new Collider[DetectBufferSize];
    public bool disEnough;
    public bool angleEnough;
    public Vector3 dir;
    public Vector3 targetPos;
    public float detectCD;
    public float backPlayerCD;
    public float detectPlayerCD;
    public string petId = string.Empty;
    public List<QuickSortStruct> attakEnemyList = new(DetectBufferSize);

    private readonly List<MeshRenderer> renderers = new();

    public enum PetState
    {
        Idle = 0,
        Move = 1,
        Attack = 2,
    }

    /// <summary>Takes the numbers of the pet's current level and stands idle; a hero given is the one it follows.</summary>
    public void Init(string petid, PlayerController? player)
    {
        petId = petid;
        if (player != null)
        {
            playerTrans = player.Node;
        }

        mTransform = Node;
        enemyLayerMask = Context.Physics.Layers.GetMask(GameLayer.Enemy);
        var table = PetData.Instance;
        detectEnemyRange = table.GetDetectRange(petid);
        atk = table.GetAttack(petid);
        moveSpeed = table.GetMoveSpeed(petid);
        rotateSpeed = table.GetRotateSpeed(petid);
        maxPlayerDis = table.GetPlayerMaxDis(petid);
        atkRange = table.GetAtkRange(petid);
        atkSpeed = table.GetATKSpeed(petid);
        animator?.SetAtkSpeed(atkSpeed);
        Node.LocalScale = new Vector3(table.GetPetScale(petid));
        enemyTarget = null;
        detectCD = 0f;
        backPlayerCD = 0f;
        detectPlayerCD = 0f;

        // A pooled pet may come back from its last level mid-attack.
        ForceIdle();
    }

    /// <summary>A locked legendary pet shows as a black silhouette (on the showcase), every other pet in its colours.</summary>
    public void CheckUnlock()
    {
        var locked = !PlayerData.Instance.GetPetUnlockState(petId) && PetData.Instance.GetPetType(petId) == LegendaryType;
        var colour = locked ? new Vector4(0f, 0f, 0f, 1f) : Vector4.One;
        Node.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            renderer.SharedMaterial?.SetColor(ShaderProperty.DiffuseColor, colour);
        }

        renderers.Clear();
    }

    /// <summary>Puts the pet one unit to the hero's right, idle and without a target.</summary>
    public void SetToPlayerPos()
    {
        if (playerTrans == null)
        {
            Log.Error("角色没注册！");
            return;
        }

        Node.Position = playerTrans.Position + playerTrans.Right;
        ForceIdle();
        enemyTarget = null;
    }

    public void OnShow(Node parent)
    {
        Node.SetParent(parent, worldPositionStays: false);
        Node.LocalPosition = ShowPosition;
        Node.LocalEulerAngles = ShowAngles;
    }

    public void QuitShow(Vector3 pos)
    {
        Node.SetParent(PetMgr.Instance.GetPetParent(), worldPositionStays: false);
        Node.SetLocalPositionAndRotation(pos, Quaternion.Identity);
    }

    public void Recycle() => PetMgr.Instance.Recycle(this);

    /// <summary>One fixed step: chase or bite the target, or search one and otherwise go back beside the hero.</summary>
    public void FixedUpdataFrame(float t)
    {
        var home = Home();
        if (enemyTarget != null && !enemyTarget.isDead)
        {
            DetectTargetPos(t, true, enemyTarget.Node.LocalPosition);
            backPlayerCD = RetryTime;
        }
        else
        {
            IdleToFindTarget(t);
            DetectTargetPos(t, false, home);
        }

        MoveAndRotate(t);
        DetectPlayerDis(t, home);
    }

    public void ForceIdle()
    {
        petState = PetState.Idle;
        animator?.Idle();
        StopBody();
    }

    public void Idle()
    {
        if (petState != PetState.Idle)
        {
            ForceIdle();
        }
    }

    public void MoveState()
    {
        if (petState != PetState.Move)
        {
            petState = PetState.Move;
            animator?.Move();
        }
    }

    public void AttackState()
    {
        if (petState != PetState.Attack)
        {
            petState = PetState.Attack;
            animator?.Attack();
            StopBody();
        }
    }

    /// <summary>The bite at the attack clip's strike: the nearest living enemy within reach and within the wedge in front.</summary>
    public void AttackForward()
    {
        var position = Node.LocalPosition;
        var forward = Node.Forward;
        var count = Context.Physics.OverlapSphere(position, atkRange, detectObjList, enemyLayerMask);
        for (var i = 0; i < count; i++)
        {
            var collider = detectObjList[i];
            if (EulerMath.Angle(collider.Node.Position - position, forward) >= BiteHalfAngle)
            {
                continue;
            }

            var enemy = collider.GetComponent<Enemy>();
            if (enemy != null && !enemy.isDead)
            {
                attakEnemyList.Add(new QuickSortStruct(Vector3.DistanceSquared(position, enemy.Node.LocalPosition), enemy, atk));
            }
        }

        Array.Clear(detectObjList, 0, count);
        if (attakEnemyList.Count == 0)
        {
            return;
        }

        EnemyMgr.Instance.QuickSort(attakEnemyList);
        var bitten = attakEnemyList[0].enemy;
        attakEnemyList.Clear();
        bitten.BePetAttack(atk, position);
        if (bitten.isDead)
        {
            PetMgr.Instance.killCount++;
        }
    }

    private Vector3 Home() => playerTrans != null ? playerTrans.LocalPosition + playerTrans.Right : Node.LocalPosition;

    private void StopBody()
    {
        if (rb != null)
        {
            rb.Velocity = Vector3.Zero;
        }
    }

    /// <summary>Searches every 0.5 s while nothing is found; a found enemy becomes the target and the pet runs.</summary>
    private void IdleToFindTarget(float t)
    {
        detectCD -= t;
        if (detectCD > 0f)
        {
            return;
        }

        var position = Node.LocalPosition;
        var count = Context.Physics.OverlapSphere(position, detectEnemyRange, detectObjList, enemyLayerMask);
        for (var i = 0; i < count; i++)
        {
            var enemy = detectObjList[i].GetComponent<Enemy>();
            if (enemy != null && !enemy.isDead)
            {
                attakEnemyList.Add(new QuickSortStruct(Vector3.DistanceSquared(position, enemy.Node.LocalPosition), enemy, 0));
            }
        }

        Array.Clear(detectObjList, 0, count);
        if (attakEnemyList.Count == 0)
        {
            detectCD = RetryTime;
            return;
        }

        EnemyMgr.Instance.QuickSort(attakEnemyList);
        enemyTarget = attakEnemyList[0].enemy;
        attakEnemyList.Clear();
        MoveState();
    }

    /// <summary>Aims at the goal and picks the state; without an enemy the goal waits 0.5 s after the last target.</summary>
    private void DetectTargetPos(float t, bool hasEnemy, Vector3 goal)
    {
        if (!hasEnemy)
        {
            backPlayerCD -= t;
            if (backPlayerCD > 0f)
            {
                return;
            }
        }

        targetPos = goal;
        dir = goal - Node.LocalPosition;
        disEnough = dir.LengthSquared() < ReachSqr;
        var forward = Node.Forward;
        forward.Y = 0f;
        angleEnough = EulerMath.Angle(dir, forward) < FacingAngle;
        if (disEnough && angleEnough)
        {
            if (hasEnemy)
            {
                AttackState();
            }
            else
            {
                Idle();
            }
        }
        else
        {
            MoveState();
        }
    }

    private void MoveAndRotate(float t)
    {
        if (!disEnough && rb != null)
        {
            rb.Velocity = Vector3.Normalize(dir) * moveSpeed;
        }

        if (!angleEnough)
        {
            lookTarget = EulerMath.LookRotation(dir, Vector3.UnitY);
            Node.LocalRotation = EulerMath.Slerp(Node.LocalRotation, lookTarget, rotateSpeed * t);
        }
    }

    /// <summary>Once a second: a pet past its leash from the spot beside the hero is put there, idle, and forgets its target.</summary>
    private void DetectPlayerDis(float t, Vector3 home)
    {
        if (playerTrans == null)
        {
            return;
        }

        detectPlayerCD -= t;
        if (detectPlayerCD > 0f)
        {
            return;
        }

        detectPlayerCD = LeashCheckTime;
        if (Vector3.DistanceSquared(Node.LocalPosition, home) > maxPlayerDis * maxPlayerDis)
        {
            Idle();
            Node.LocalPosition = home;
            enemyTarget = null;
        }
    }
}
