namespace Hatchling.Game.Tests.Enemies;

/// <summary>An enemy animation that records what the enemy asks of it, and can play the charge clip's rush moment.</summary>
internal sealed class RecordingEnemyAnim : IEnemyAnimMgr
{
    public List<string> Calls { get; } = new();

    public List<float> Speeds { get; } = new();

    public List<float> RampColors { get; } = new();

    public override void Idle() => Calls.Add("Idle");

    public override void Move() => Calls.Add("Move");

    public override void Run() => Calls.Add("Run");

    public override void SetSpeed(float speed) => Speeds.Add(speed);

    public override void SetRampColor(float hpPercent) => RampColors.Add(hpPercent);

    public override void StartRunHit() => Calls.Add("StartRunHit");

    public override void StopRunHit() => Calls.Add("StopRunHit");

    /// <summary>The charge clip reaching its rush.</summary>
    public void Rush() => RaiseStartRunHit();
}
