namespace Hatchling.Game;

/// <summary>Launches bullets from launch records, advances the live ones once per frame and recycles them.</summary>
public sealed class BulletMgr : MonoSingletonBase<BulletMgr>
{
    public List<IBullet> bullets = new();

    public override void Init()
    {
    }

    public IBullet? LuanchBullet(BulletInfo bullet) => null;

    public void Recycle(IBullet bullet)
    {
    }

    public void RecycleAllBullet()
    {
    }

    public void LateUpdateFrame(float t)
    {
    }
}
