using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Tween shortcuts on nodes. Each tween's target is the node, so <see cref="DOKill"/> and
/// <see cref="TweenManager.Kill"/> with the node stop them. Single-axis moves leave the other axes free.
/// </summary>
public static class NodeTweenExtensions
{
    /// <summary>Moves the world position.</summary>
    public static Tween DOMove(this Node node, Vector3 endValue, float duration) =>
        node.Context.Tweens.To(node, static n => n.Position, static (n, v) => n.Position = v, endValue, duration);

    /// <summary>Moves the world x only.</summary>
    public static Tween DOMoveX(this Node node, float endValue, float duration) =>
        node.Context.Tweens.To(node, static n => n.Position.X, static (n, x) => n.Position = n.Position with { X = x }, endValue, duration);

    /// <summary>Moves the world y (height) only.</summary>
    public static Tween DOMoveY(this Node node, float endValue, float duration) =>
        node.Context.Tweens.To(node, static n => n.Position.Y, static (n, y) => n.Position = n.Position with { Y = y }, endValue, duration);

    /// <summary>Moves the world z only.</summary>
    public static Tween DOMoveZ(this Node node, float endValue, float duration) =>
        node.Context.Tweens.To(node, static n => n.Position.Z, static (n, z) => n.Position = n.Position with { Z = z }, endValue, duration);

    /// <summary>Moves the local position.</summary>
    public static Tween DOLocalMove(this Node node, Vector3 endValue, float duration) =>
        node.Context.Tweens.To(node, static n => n.LocalPosition, static (n, v) => n.LocalPosition = v, endValue, duration);

    /// <summary>Moves the local x only.</summary>
    public static Tween DOLocalMoveX(this Node node, float endValue, float duration) =>
        node.Context.Tweens.To(node, static n => n.LocalPosition.X, static (n, x) => n.LocalPosition = n.LocalPosition with { X = x }, endValue, duration);

    /// <summary>Moves the local y only.</summary>
    public static Tween DOLocalMoveY(this Node node, float endValue, float duration) =>
        node.Context.Tweens.To(node, static n => n.LocalPosition.Y, static (n, y) => n.LocalPosition = n.LocalPosition with { Y = y }, endValue, duration);

    /// <summary>Moves the local z only.</summary>
    public static Tween DOLocalMoveZ(this Node node, float endValue, float duration) =>
        node.Context.Tweens.To(node, static n => n.LocalPosition.Z, static (n, z) => n.LocalPosition = n.LocalPosition with { Z = z }, endValue, duration);

    /// <summary>Tweens the local scale.</summary>
    public static Tween DOScale(this Node node, Vector3 endValue, float duration) =>
        node.Context.Tweens.To(node, static n => n.LocalScale, static (n, v) => n.LocalScale = v, endValue, duration);

    /// <summary>Tweens the local scale to the same value on all three axes.</summary>
    public static Tween DOScale(this Node node, float endValue, float duration) => node.DOScale(new Vector3(endValue), duration);

    /// <summary>Tweens the local x scale only.</summary>
    public static Tween DOScaleX(this Node node, float endValue, float duration) =>
        node.Context.Tweens.To(node, static n => n.LocalScale.X, static (n, x) => n.LocalScale = n.LocalScale with { X = x }, endValue, duration);

    /// <summary>Tweens the local y scale only.</summary>
    public static Tween DOScaleY(this Node node, float endValue, float duration) =>
        node.Context.Tweens.To(node, static n => n.LocalScale.Y, static (n, y) => n.LocalScale = n.LocalScale with { Y = y }, endValue, duration);

    /// <summary>Tweens the local z scale only.</summary>
    public static Tween DOScaleZ(this Node node, float endValue, float duration) =>
        node.Context.Tweens.To(node, static n => n.LocalScale.Z, static (n, z) => n.LocalScale = n.LocalScale with { Z = z }, endValue, duration);

    /// <summary>Turns the world rotation to Euler angles (degrees), the shortest way unless told to go beyond 360.</summary>
    public static Tween DORotate(this Node node, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        node.Context.Tweens.Rotation(node, static n => n.Rotation, static (n, q) => n.Rotation = q, endEuler, duration, mode);

    /// <summary>Turns the local rotation to Euler angles (degrees), the shortest way unless told to go beyond 360.</summary>
    public static Tween DOLocalRotate(this Node node, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        node.Context.Tweens.Rotation(node, static n => n.LocalRotation, static (n, q) => n.LocalRotation = q, endEuler, duration, mode);

    /// <summary>Kills the node's tweens (completing them first when asked); returns how many.</summary>
    public static int DOKill(this Node node, bool complete = false) => node.Context.Tweens.Kill(node, complete);

    /// <summary>Completes the node's finite tweens; returns how many.</summary>
    public static int DOComplete(this Node node) => node.Context.Tweens.Complete(node);
}
