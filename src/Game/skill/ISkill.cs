using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Base of the skill kinds: table values, and the nearest-first damage queue served over the following frames.</summary>
public abstract class ISkill
{
    public const int DetectBufferSize = 300;

    public float maxCircleRange;
    public float animationMode;
    public float enlargePerSec;
    public float killEnemyMulti;
    public string skillId = string.Empty;
    public int damage;
    public Node? mTransfom;
    public int enemyLayerMask;
    public List<QuickSortStruct> attakEnemyList = new();
    public Collider[] detectObjList = new Collider[DetectBufferSize];
    public int killEachTime;

    public virtual void Init(string id)
    {
    }

    public abstract void ReleaseSkill(float range);

    public void SphereEnemyGetDamage(float radius, int damage, Action<Enemy>? action)
    {
    }

    public void SphereEnemyDoAction(float radius, Action<Enemy> action)
    {
    }

    public void LateUpdateFrame(float t)
    {
    }
}
