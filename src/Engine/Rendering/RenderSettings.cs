using System.Numerics;

namespace Hatchling.Engine;

/// <summary>Scene-wide light and fog: ambient colour and the fog the desktop renderer blends in.</summary>
public sealed class RenderSettings
{
    /// <summary>Light every surface gets regardless of the directional light.</summary>
    public Vector4 AmbientLight { get; set; } = new(0.4f, 0.4f, 0.45f, 1f);

    public bool Fog { get; set; }

    public Vector4 FogColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    public FogMode FogMode { get; set; } = FogMode.Linear;

    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; } = 300f;

    public float FogDensity { get; set; } = 0.01f;

    /// <summary>How much of the surface colour remains at distance d: 1 without fog, towards 0 in thick fog.</summary>
    public float Visibility(float distance)
    {
        if (!Fog)
        {
            return 1f;
        }

        var visibility = FogMode switch
        {
            FogMode.Exponential => MathF.Exp(-FogDensity * distance),
            FogMode.ExponentialSquared => MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
            _ => FogEndDistance > FogStartDistance ? (FogEndDistance - distance) / (FogEndDistance - FogStartDistance) : (distance < FogEndDistance ? 1f : 0f),
        };
        return Math.Clamp(visibility, 0f, 1f);
    }
}
