using Hatchling.Engine;

namespace Hatchling.Game.Tests.Enemies;

/// <summary>The game-flow controller's fan-out while playing, without the rest of the flow.</summary>
internal sealed class CombatLoop : Component, IUpdate, IFixedUpdate, ILateUpdate
{
    /// <summary>The enemy check runs on the fixed step only while set (the run state Playing).</summary>
    public bool EnemiesActive { get; set; }

    /// <summary>The hero's weapons aim and fire in the late update while set.</summary>
    public bool WeaponsActive { get; set; }

    /// <summary>Runs before the weapons every late frame: the pose the animation would give the hands.</summary>
    public Action? PoseHands { get; set; }

    /// <summary>Runs once in the next late update before the effect pool, as a weapon's shot would.</summary>
    public Action? NextLateUpdate { get; set; }

    public void FixedUpdate()
    {
        if (EnemiesActive)
        {
            EnemyMgr.Instance.FixedUpdataFrame(Context.Time.DeltaTime);
        }
    }

    public void Update() => BulletMgr.Instance.LateUpdateFrame(Context.Time.DeltaTime);

    public void LateUpdate()
    {
        if (WeaponsActive)
        {
            PoseHands?.Invoke();
            PlayerController.Instance.weaponMgr?.LateUpdateFrame(Context.Time.DeltaTime);
        }

        var launch = NextLateUpdate;
        NextLateUpdate = null;
        launch?.Invoke();
        GamePSPool.Instance.LateUpdateFrame(Context.Time.DeltaTime);
    }
}
