namespace Hatchling.Game;

/// <summary>Drops jewels from killed enemies, updates the props lying in the level and recycles them.</summary>
public sealed class PropMgr : MonoSingletonBase<PropMgr>
{
    public List<IProp> allProps = new();

    public override void Init()
    {
    }

    public void KillEnemy(Enemy enemy)
    {
    }

    public void LateUpdateFrame(float t)
    {
    }

    public void Recycle(IProp prop)
    {
    }

    public void RecycleAllProp(bool isFinshLv)
    {
    }
}
