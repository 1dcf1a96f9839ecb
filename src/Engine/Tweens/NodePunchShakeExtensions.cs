using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Punch and shake shortcuts on nodes: they oscillate around the value at their start and end exactly on it.
/// Vibrato is oscillations per second; shakes draw from the context's random source.
/// </summary>
public static class NodePunchShakeExtensions
{
    /// <summary>Punches the local position towards <paramref name="punch"/> and back.</summary>
    public static Tween DOPunchPosition(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var core = node.Context.Tweens.Offsets(node, static n => n.LocalPosition, static (n, v) => n.LocalPosition = v, duration);
        TweenOffsets.Punch(core, punch, vibrato, elasticity);
        return new Tween(core);
    }

    /// <summary>Punches the local scale by <paramref name="punch"/> and back.</summary>
    public static Tween DOPunchScale(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var core = node.Context.Tweens.Offsets(node, static n => n.LocalScale, static (n, v) => n.LocalScale = v, duration);
        TweenOffsets.Punch(core, punch, vibrato, elasticity);
        return new Tween(core);
    }

    /// <summary>Punches the local Euler angles by <paramref name="punch"/> degrees and back.</summary>
    public static Tween DOPunchRotation(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var core = node.Context.Tweens.RotationOffsets(node, static n => n.LocalRotation, static (n, q) => n.LocalRotation = q, duration);
        TweenOffsets.Punch(core, punch, vibrato, elasticity);
        return new Tween(core);
    }

    /// <summary>Shakes the local position by up to <paramref name="strength"/>; randomness is in degrees (0..180).</summary>
    public static Tween DOShakePosition(this Node node, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var core = node.Context.Tweens.Offsets(node, static n => n.LocalPosition, static (n, v) => n.LocalPosition = v, duration);
        TweenOffsets.Shake(core, node.Context.Random, strength, vibrato, randomness, fadeOut);
        return new Tween(core);
    }

    /// <summary>Shakes the local scale by up to <paramref name="strength"/>; randomness is in degrees (0..180).</summary>
    public static Tween DOShakeScale(this Node node, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var core = node.Context.Tweens.Offsets(node, static n => n.LocalScale, static (n, v) => n.LocalScale = v, duration);
        TweenOffsets.Shake(core, node.Context.Random, strength, vibrato, randomness, fadeOut);
        return new Tween(core);
    }
}
