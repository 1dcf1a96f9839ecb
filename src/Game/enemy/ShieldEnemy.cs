using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The shield bearer: walks like a plain enemy behind a shield that jitters a little at every check.</summary>
public class ShieldEnemy : Enemy
{
    private const float Jitter = 0.02f;
    private const float SettleRate = 0.002f;

    public Node? shield;

    /// <summary>The shield's rest position; set on the template.</summary>
    public Vector3 shieldOriginPos;

    public override void FixedUpdataFrame(float t, Vector3 dir)
    {
        base.FixedUpdataFrame(t, dir);
        if (isFrozen || shield == null)
        {
            return;
        }

        var random = Context.Random;
        var shaken = shieldOriginPos + new Vector3(random.Range(-Jitter, Jitter), random.Range(-Jitter, Jitter), 0f);
        shield.LocalPosition = Vector3.Lerp(shaken, shieldOriginPos, t * SettleRate);
    }
}
