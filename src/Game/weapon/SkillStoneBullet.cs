using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>A stone of the stone skill: rises out of the ground and stands until its lifetime ends.</summary>
public sealed class SkillStoneBullet : IBullet
{
    public override void Init(BulletInfo info, GamePSParam ps)
    {
        base.Init(info, ps);
        Node.DOKill();
        Node.DOLocalMoveY(0f, 0.5f).SetDelay(0.1f).SetEase(Ease.OutBack);
    }
}
