using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The object that flies in at the end of a won level, picks the hero up and carries it away.</summary>
public sealed class GameEndFlyObj : Component
{
    public const float FlyDuration = 2f;
    public static readonly Vector3 PlayerOffset = new(0f, 1f, 0f);
    public static readonly Vector3 FlyAwayOffset = new(0f, 0f, 20f);

    /// <summary>The first fly object that started.</summary>
#pragma warning disable IDE1006 // the system names this member in lower case
    public static GameEndFlyObj? instance => ContextInstance.Get<GameEndFlyObj>();
#pragma warning restore IDE1006

    protected override void Start() => ContextInstance.SetIfNone(this);

    public void StartFlyToPlayer(Action? completeCB)
    {
        var player = PlayerController.Instance;
        var toPlayer = player.Node.LocalPosition + PlayerOffset;
        var away = Node.LocalPosition - FlyAwayOffset;
        Context.Tweens.Sequence()
            .Append(Node.DOLocalMove(toPlayer, FlyDuration))
            .AppendCallback(() => player.StartFly(Node))
            .Append(Node.DOLocalMove(away, FlyDuration))
            .OnComplete(() => completeCB?.Invoke());
    }
}
