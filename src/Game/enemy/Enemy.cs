using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>A placed enemy (or an enemy group holder): walks at the hero when near, takes damage, shrinks, freezes, dies and drops loot.</summary>
public class Enemy : Obj
{
    public const float DefaultFrozenCD = 2f;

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
    public Quaternion lookTarget = Quaternion.Identity;
    public Node? target;
    public bool isFrozen;
    public float frozenCT;
    public float frozenCD = DefaultFrozenCD;
    public GamePSParam? frozenPS;
    public string[] frozenPSName = { "tx_enemy_frozen_01", "tx_enemy_frozen_02", "tx_enemy_frozen_03" };

    public int CurHp => curHp;

    public int MaxHp => maxHp;

    public override void Init(ObjBaseDataParam data)
    {
        base.Init(data);
        enemyId = data.pName ?? string.Empty;
        Create();
    }

    public override ObjBaseDataParam GetNewData() => new EnemyDataParam();

    public override void Recycle() => FrozenEnd();

    public virtual void Create()
    {
    }

    public virtual void StartTrack()
    {
    }

    public virtual void StopTrack()
    {
    }

    public virtual void FixedUpdataFrame(float t, Vector3 dir)
    {
    }

    public virtual bool BeHit(int damage) => false;

    public virtual void BeHitPrefabScaleHandle(float hpPercent)
    {
    }

    public virtual void Dead()
    {
    }

    public void BrakeGroup(Node newParent, Vector3 deltaPos)
    {
    }

    public void CreateEnemy(EnemyDataParam e, Node newParent, Vector3 deltaPos)
    {
    }

    public void BeWeaponHit(int damage, float weaponExtraDamage, string weaponid, Vector3 hitpoint)
    {
    }

    public void BePetAttack(int damage)
    {
    }

    public void BeSkillHit(int damage)
    {
    }

    public void BeFrozen()
    {
    }

    public void PushAway(Vector3 dir)
    {
    }

    public bool IsFrozenUpdate(float t) => false;

    public void FrozenEnd()
    {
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
}
