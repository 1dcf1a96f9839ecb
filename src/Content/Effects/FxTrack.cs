using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// How one part of an effect changes over its time: scale and alpha from one value to another (with an
/// ease-out), a turn about its own y axis, optionally repeating. Alpha goes through the part's property
/// block, so parts sharing a material fade on their own.
/// </summary>
public sealed class FxTrack
{
    private readonly MaterialPropertyBlock block = new();
    private readonly MeshRenderer? renderer;
    private readonly Quaternion rest;

    public FxTrack(Node target, float duration)
    {
        Target = target;
        Duration = MathF.Max(duration, 1e-3f);
        renderer = target.GetComponent<MeshRenderer>();
        rest = target.LocalRotation;
        ScaleFrom = ScaleTo = target.LocalScale;

        // The blocks' storage is made while the copy is built (then emptied), so the first play allocates nothing.
        if (renderer is { PropertyBlock: null })
        {
            block.SetColor(ShaderProperty.DiffuseColor, Color);
            renderer.SetPropertyBlock(block);
            block.Clear();
            renderer.SetPropertyBlock(block);
        }
    }

    public Node Target { get; }

    public float Duration { get; }

    public float Delay { get; set; }

    public bool Loop { get; set; }

    public Vector3 ScaleFrom { get; set; }

    public Vector3 ScaleTo { get; set; }

    public Vector4 Color { get; set; } = Vector4.One;

    public float AlphaFrom { get; set; } = 1f;

    public float AlphaTo { get; set; } = 1f;

    /// <summary>Degrees per second about the part's own y axis.</summary>
    public float Spin { get; set; }

    /// <summary>False leaves the part's colour and property block alone (someone else tints it).</summary>
    public bool Fade { get; set; } = true;

    /// <summary>Alpha that swings up and down this many times a second (0: none), on top of the fade.</summary>
    public float Pulse { get; set; }

    public void Evaluate(float time)
    {
        var local = MathF.Max(0f, time - Delay);
        var t = Loop ? (local / Duration) - MathF.Floor(local / Duration) : MathF.Min(1f, local / Duration);
        var eased = 1f - ((1f - t) * (1f - t));
        Target.LocalScale = Vector3.Lerp(ScaleFrom, ScaleTo, eased);
        if (Spin != 0f)
        {
            Target.LocalRotation = rest * Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(Spin * local));
        }

        if (renderer == null || !Fade)
        {
            return;
        }

        var alpha = AlphaFrom + ((AlphaTo - AlphaFrom) * t);
        if (Pulse > 0f)
        {
            alpha *= 0.65f + (0.35f * MathF.Sin(MathF.Tau * Pulse * local));
        }

        block.SetColor(ShaderProperty.DiffuseColor, new Vector4(Color.X, Color.Y, Color.Z, Color.W * alpha));
        renderer.SetPropertyBlock(block);
    }
}
