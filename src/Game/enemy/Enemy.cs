using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>A placed enemy (or an enemy group holder): walks at the hero when near, takes damage, shrinks, freezes, dies and drops loot.</summary>
public class Enemy : Obj
{
    public const float DefaultFrozenCD = 2f;
    private const float PushSpeed = 250f;
    private const float FrozenMass = 1000f;
    private const float HitEffectHeight = 0.8f;
    private const float HitEffectTime = 0.5f;
    private const float DieEffectTime = 0.4f;

    /// <summary>A hit that takes this share of the full hit points or more is a big one: it nods the camera, shows large and shoves the enemy.</summary>
    public const float BigHitShare = 0.3f;

    // Where the number of a hit rises from when the body has no capsule to measure.
    private const float DefaultHeadHeight = 1.5f;

    // Walking enemies stay on the ground and turn only about the vertical axis; a frozen one does not turn at all.
    private const RigidbodyConstraints WalkConstraints =
        RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;

    private const RigidbodyConstraints FrozenConstraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;

    public string groupObjJSON = string.Empty;
    public Rigidbody? rb;
    public Collider? mCollider;
    public IEnemyAnimMgr? animMapMgr;
    public string enemyId = string.Empty;
    public int curHp;
    public int maxHp;
    public float moveSpeed;
    public float runSpeed;
    public float rotateSpeed;
    public float killEnergy;
    public float prefabScale;
    public float prefabScaleMin;
    public float curPrefabScale;
    public bool isGetWeaponExtraDamage;
    public bool isTracking;
    public bool isDead;
    public Vector3 targetDir;
    public float disSqr;

    /// <summary>The way out of the crowd from the last check (zero with nobody near); the walk leans along it.</summary>
    public Vector3 separation;

    /// <summary>This enemy's place in the manager's crowd grid at the last check, or -1.</summary>
    public int crowdIndex = -1;
    public Quaternion lookTarget = Quaternion.Identity;
    public Node? target;
    public bool isFrozen;
    public float frozenCT;
    public float frozenCD = DefaultFrozenCD;
    public GamePSParam? frozenPS;
    public string[] frozenPSName = { "tx_enemy_frozen_01", "tx_enemy_frozen_02", "tx_enemy_frozen_03" };
    private HitFlash? hitFlash;
    private KnockBack? knockBack;
    private float headHeight = DefaultHeadHeight;

    public int CurHp => curHp;

    public int MaxHp => maxHp;

    /// <summary>The top of the body in the world (size included), where the numbers of its hits rise from.</summary>
    public Vector3 HeadPosition => Node.Position + new Vector3(0f, headHeight * Node.LocalScale.Y, 0f);

    /// <summary>Whether big hits shove this kind of enemy back.</summary>
    protected virtual bool IsKnockedBack => true;

    public override void Init(ObjBaseDataParam data)
    {
        base.Init(data);
        enemyId = data.pName ?? string.Empty;
        Create();
    }

    public override ObjBaseDataParam GetNewData() => new EnemyDataParam();

    public override void Recycle() => FrozenEnd();

    /// <summary>Readies the enemy from its table numbers: full hit points and size, idle. A group holder only carries its list.</summary>
    public virtual void Create()
    {
        if (isGroupObj)
        {
            return;
        }

        mCollider ??= Node.GetComponent<Collider>();
        if (mCollider != null)
        {
            mCollider.Enabled = true;
        }

        if (mCollider is CapsuleCollider capsule)
        {
            headHeight = capsule.Center.Y + (capsule.Height * 0.5f);
        }

        knockBack ??= Node.GetComponent<KnockBack>();

        if (!EnemyData.Instance.GetIDList().Contains(enemyId))
        {
            Log.Error("EnemyData has no row \"" + enemyId + "\" for " + Name);
        }

        var numbers = EnemyData.Instance.GetDataCache(enemyId);
        moveSpeed = numbers.moveSpeed;
        runSpeed = numbers.runSpeed;
        rotateSpeed = numbers.rotateSpeed;
        killEnergy = numbers.skillEnergy;
        prefabScale = numbers.prefabScale;
        prefabScaleMin = numbers.prefabScaleMin;
        curPrefabScale = prefabScale;
        Node.LocalScale = new Vector3(prefabScale);
        curHp = maxHp = numbers.hp;
        isGetWeaponExtraDamage = numbers.isGetWeaponExtraDamage;
        isTracking = false;
        isDead = false;
        separation = Vector3.Zero;
        crowdIndex = -1;

        animMapMgr ??= Node.GetComponentInChildren<IEnemyAnimMgr>(includeInactive: true);
        if (animMapMgr != null)
        {
            animMapMgr.InitRampColorMats(numbers);
            animMapMgr.Init();
            animMapMgr.Idle();
        }
    }

    public virtual void StartTrack()
    {
        if (!isTracking)
        {
            isTracking = true;
            animMapMgr?.Move();
        }
    }

    /// <summary>Stops walking at the hero; the body keeps its velocity until physics changes it.</summary>
    public virtual void StopTrack()
    {
        if (isTracking)
        {
            isTracking = false;
            animMapMgr?.Idle();
        }
    }

    /// <summary>One check's walk: velocity and heading are renewed only here, the body moves on between checks. A frozen enemy stands.</summary>
    public virtual void FixedUpdataFrame(float t, Vector3 dir)
    {
        if (isFrozen)
        {
            return;
        }

        if (dir.LengthSquared() < 1e-10f)
        {
            // Standing on the hero: there is no direction to walk or look along.
            return;
        }

        // Alone it walks straight at the hero; in a crowd it leans away from its neighbours, still facing the hero.
        var walk = Vector3.Normalize(dir) + separation;
        Walk((walk.LengthSquared() > 1e-6f ? Vector3.Normalize(walk) : Vector3.Normalize(dir)) * moveSpeed);

        lookTarget = EulerMath.LookRotation(dir, Vector3.UnitY);
        Node.LocalRotation = EulerMath.Slerp(Node.LocalRotation, lookTarget, rotateSpeed * t);
    }

    /// <summary>Whether a hit of this damage is a big one for this enemy.</summary>
    public bool IsBigHit(int damage) => damage >= maxHp * BigHitShare;

    /// <summary>Takes the damage, its number shown over the head; returns whether it died. A living enemy shrinks and tints towards its smallest size.</summary>
    public virtual bool BeHit(int damage)
    {
        DamageNumbers.Instance?.Show(this, damage, damage >= curHp);
        curHp -= damage;
        if (curHp <= 0)
        {
            Dead();
            return true;
        }

        hitFlash ??= Node.GetComponent<HitFlash>();
        hitFlash?.Play();

        if (prefabScaleMin < curPrefabScale)
        {
            var hpPercent = (float)curHp / maxHp;
            BeHitPrefabScaleHandle(hpPercent);
            curPrefabScale = prefabScaleMin + (hpPercent * (prefabScale - prefabScaleMin));
            Node.LocalScale = new Vector3(curPrefabScale);
        }

        return false;
    }

    public virtual void BeHitPrefabScaleHandle(float hpPercent) => animMapMgr?.SetRampColor(hpPercent);

    public virtual void Dead()
    {
        PropMgr.Instance.KillEnemy(this);
        isTracking = false;
        isDead = true;
        if (mCollider != null)
        {
            mCollider.Enabled = false;
        }

        FrozenEnd();
        OneShotEffects.Instance.Play("tx_enemy_die_01", DieEffectTime, Node.LocalPosition);
        EnemyMgr.Instance.RecycleEnemy(this);
        CountKill();
    }

    /// <summary>
    /// From the level builder: an ordinary enemy moves under the map root and registers; a group holder spawns
    /// and registers its members instead and goes back to the pool, since nothing else would ever take it back.
    /// </summary>
    public void BrakeGroup(Node newParent, Vector3 deltaPos)
    {
        if (!isGroupObj)
        {
            Node.SetParent(newParent, worldPositionStays: true);
            target = EnemyMgr.Instance.RegisterEnemy(this);
            return;
        }

        if (Node.ChildCount > 0)
        {
            Log.Error(Name + "未点处理组物体！");
            return;
        }

        var members = LevelJson.Parse<List<EnemyDataParam>>(groupObjJSON, Name + ".groupObjJSON");
        if (members != null)
        {
            foreach (var member in members)
            {
                CreateEnemy(member, newParent, deltaPos);
            }
        }

        ResourcesManager.Instance.RecycleMapObj(Node);
    }

    /// <summary>Spawns a member (or a summoned or split enemy) under the parent at its record's place plus the offset, and registers it.</summary>
    public void CreateEnemy(EnemyDataParam e, Node newParent, Vector3 deltaPos)
    {
        var node = ResourcesManager.Instance.LoadEnemy(e.pName ?? string.Empty);
        var enemy = node?.GetComponent<Enemy>();
        if (node == null || enemy == null)
        {
            if (node != null)
            {
                Log.Error(node.Name + " has no Enemy component");
                ResourcesManager.Instance.RecycleMapObj(node);
            }

            return;
        }

        node.SetParent(newParent, worldPositionStays: false);
        e.localPos += deltaPos;
        enemy.Init(e);
        enemy.target = EnemyMgr.Instance.RegisterEnemy(enemy);
    }

    /// <summary>A hit by a bullet or weapon: extra weapon damage, a vibration, skill energy on a kill, else a hit effect.</summary>
    public void BeWeaponHit(int damage, float weaponExtraDamage, string weaponid, Vector3 hitpoint)
    {
        if (isDead)
        {
            return;
        }

        var dealt = isGetWeaponExtraDamage ? (int)(damage * weaponExtraDamage) : damage;
        var died = BeHit(dealt);
        AndroidUtil.ShakePhone(50, 200);
        if (died)
        {
            PlayerController.Instance.skillMgr?.KillEnemy(killEnergy);
            return;
        }

        if (IsBigHit(dealt))
        {
            PlayerCamera.Instance.LittleShake();
            KnockBackFrom(HeroPosition());
        }

        if (weaponid == "5")
        {
            return;
        }

        var at = hitpoint == Vector3.Zero ? Node.LocalPosition : hitpoint;
        var effect = weaponid is "6" or "9" ? "tx_gun_lightning_hit_01" : "tx_gun_chongfeng_hit_01";
        OneShotEffects.Instance.Play(effect, HitEffectTime, new Vector3(at.X, HitEffectHeight, at.Z));
    }

    /// <summary>A bite by a pet standing at <paramref name="from"/> (the hero's place when not given); a big one shoves the enemy away from there.</summary>
    public void BePetAttack(int damage, Vector3? from = null)
    {
        if (!isDead && !BeHit(damage) && IsBigHit(damage))
        {
            KnockBackFrom(from ?? HeroPosition());
        }
    }

    public void BeSkillHit(int damage)
    {
        if (!isDead && !BeHit(damage) && IsBigHit(damage))
        {
            KnockBackFrom(HeroPosition());
        }
    }

    /// <summary>Freezes for frozenCD seconds; freezing a frozen enemy only renews the time.</summary>
    public void BeFrozen()
    {
        frozenCT = frozenCD;
        if (isFrozen)
        {
            return;
        }

        isFrozen = true;
        animMapMgr?.SetSpeed(0f);
        if (rb != null)
        {
            rb.Constraints = FrozenConstraints;
            rb.Mass = FrozenMass;
        }

        var name = frozenPSName[Context.Random.Range(0, frozenPSName.Length)];
        if (frozenPS == null)
        {
            frozenPS = new GamePSParam(name, -1f, Node);
        }
        else
        {
            // The record is this enemy's own; the pool cleared its parent and delay when it took the last one back.
            frozenPS.psName = name;
            frozenPS.psParent = Node;
            frozenPS.delayTime = 0f;
        }

        GamePSPool.Instance.PlayPS(frozenPS);
    }

    public void PushAway(Vector3 dir)
    {
        if (isDead || rb == null)
        {
            return;
        }

        rb.Velocity = Vector3.Zero;
        if (dir.LengthSquared() > 1e-10f)
        {
            rb.AddForce(Vector3.Normalize(dir) * PushSpeed, ForceMode.VelocityChange);
        }
    }

    /// <summary>
    /// Counts a running freeze down by t and says whether it still holds. The enemy manager calls it every fixed
    /// step for every enemy, near the hero or not, so a freeze lasts frozenCD seconds of play time.
    /// </summary>
    public bool IsFrozenUpdate(float t)
    {
        if (!isFrozen)
        {
            return false;
        }

        frozenCT -= t;
        if (frozenCT <= 0f)
        {
            FrozenEnd();
        }

        return true;
    }

    public void FrozenEnd()
    {
        isFrozen = false;
        if (rb != null)
        {
            rb.Mass = 1f;
            rb.Constraints = WalkConstraints;
        }

        animMapMgr?.SetSpeed(1f);
        GamePSPool.Instance.Recycle(frozenPS);
    }

    /// <summary>Authoring: captures the group holder's children (last first) into its member list and removes them.</summary>
    public void SetGroupObjJson()
    {
        if (Node.ChildCount == 0)
        {
            return;
        }

        var members = new List<EnemyDataParam>();
        for (var i = Node.ChildCount - 1; i >= 0; i--)
        {
            var child = Node.GetChild(i);
            members.Add(new EnemyDataParam { pName = child.Name, localPos = child.LocalPosition, localRotate = child.LocalEulerAngles });
            child.Destroy();
        }

        groupObjJSON = LevelJson.Write(members);
    }

    /// <summary>The walk's velocity: given to the body now, or kept for the end of a shove that runs.</summary>
    protected void Walk(Vector3 velocity)
    {
        if (knockBack is { IsRunning: true })
        {
            knockBack.ResumeWith(velocity);
        }
        else if (rb != null)
        {
            rb.Velocity = velocity;
        }
    }

    /// <summary>Shoves the enemy away from a point; a frozen one stands, being stuck to the ground.</summary>
    private void KnockBackFrom(Vector3 from)
    {
        if (IsKnockedBack && !isFrozen)
        {
            knockBack?.Play(Node.Position - from);
        }
    }

    // Shoves go away from the hero; without one they go backwards, away from where the enemy faces.
    private Vector3 HeroPosition() => target?.Position ?? Node.Position + Node.Forward;

    private void CountKill()
    {
        var data = GameData.Instance;
        switch (enemyId)
        {
            case "Enemy1" or "Enemy1-2" or "Enemy1-3":
                data.killPuTongCount++;
                break;
            case "Enemy3" or "Enemy3-2":
                data.killHuDunCount++;
                break;
            case "Enemy4" or "Enemy4-2":
                data.killJiaSuCount++;
                break;
        }
    }
}
