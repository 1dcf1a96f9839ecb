using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The hero's contacts each late frame: props, the end point, the guide point, enemies and weapon items.</summary>
public sealed class PlayerDetectMgr : Component
{
    public const int DetectBufferSize = 5;

    public Node? mTransform;
    public float detectRadius = 0.5f;
    public float touchWeaponCD;
    public int detectLayer;
    public int weaponLayer;
    public int propLayer;
    public int guideLayer;
    public Collider[] detectCollider = new Collider[DetectBufferSize];
    public float invincibleTime;

    public void Init()
    {
    }

    public void LateUpdateFrame(float t)
    {
    }

    public void SetInvincibleTime(float t) => invincibleTime = t;
}
