using System.Numerics;

namespace Hatchling.Engine;

/// <summary>A directional light shining along its node's forward axis. The first enabled one lights the scene.</summary>
public sealed class Light : Component
{
    public Vector4 Color { get; set; } = Vector4.One;

    public float Intensity { get; set; } = 1f;

    /// <summary>World direction the light travels (the node's forward).</summary>
    public Vector3 Direction => Node.Forward;

    protected override void OnEnable() => Context.Rendering.Add(this);

    protected override void OnDisable() => Context.Rendering.Remove(this);
}
