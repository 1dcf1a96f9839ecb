/*
 * Lets Enemy drive its animation through one set of calls; the charge and tint hooks do nothing
 * unless overridden.
 */
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Base of the enemies' animation components.</summary>
public abstract class IEnemyAnimMgr : Component
{
    /// <summary>Raised when the charge animation reaches its rush.</summary>
    public event Action? StartRunHitHandler;

    public virtual void Init()
    {
    }

    public abstract void Idle();

    public abstract void Move();

    public abstract void Run();

    public abstract void SetSpeed(float speed);

    public virtual void StartRunHit()
    {
    }

    public virtual void StopRunHit()
    {
    }

    public virtual void SetRampColor(float hpPercent)
    {
    }

    /// <summary>
    /// Enemy.Create calls this before Init, so it cannot count on what Init sets up.
    /// </summary>
    public virtual void InitRampColorMats(EnemyData.EnemyDataCache cache)
    {
    }

    /// <summary>
    /// C# lets only the declaring class raise an event, so subclasses go through here.
    /// </summary>
    protected void RaiseStartRunHit() => StartRunHitHandler?.Invoke();
}
