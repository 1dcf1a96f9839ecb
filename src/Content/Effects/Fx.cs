using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// Building blocks of the effect templates: particle systems with the game's defaults (one short cycle,
/// played when placed), colour fades, and flat or solid mesh parts on the blended effect material.
/// </summary>
public static class Fx
{
    /// <summary>A one-shot system on a new child: no emission rate, one short cycle, simulated in world space.</summary>
    public static ParticleSystem Particles(Node parent, string name, Vector3 position = default, Vector3 euler = default, int maxParticles = 64)
    {
        var node = TemplateParts.Child(parent, name, position, euler);
        var system = node.AddComponent<ParticleSystem>();
        system.MaxParticles = maxParticles;
        system.Looping = false;
        system.Duration = 0.1f;
        system.EmissionRate = 0f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        return system;
    }

    /// <summary>The colour fading out to nothing.</summary>
    public static ParticleGradient FadeOut(Vector4 color) => ParticleGradient.Linear(color, Palette.WithAlpha(color, 0f));

    /// <summary>Bright at birth, then the second colour, then gone.</summary>
    public static ParticleGradient Flash(Vector4 birth, Vector4 then) =>
        new((0f, birth), (0.35f, then), (1f, Palette.WithAlpha(then, 0f)));

    /// <summary>Grows in quickly, then shrinks away.</summary>
    public static readonly ParticleCurve PopCurve = new((0f, 0.4f), (0.2f, 1f), (1f, 0.2f));

    /// <summary>Shrinks from full size to nothing.</summary>
    public static readonly ParticleCurve ShrinkCurve = ParticleCurve.Linear(1f, 0f);

    /// <summary>A child showing a mesh with the blended effect material (drawn over the glass), animated by the timeline.</summary>
    public static MeshRenderer Glow(Node parent, string name, Mesh mesh, Vector3 position = default, Vector3 euler = default, Vector3? scale = null)
    {
        var node = TemplateParts.Child(parent, name, position, euler, scale ?? Vector3.One);
        return TemplateParts.Show(node, mesh, ContentMaterials.Of(parent.Context).Glow);
    }

    /// <summary>A child showing a mesh with the blended glass material (see-through solids: ice, shells).</summary>
    public static MeshRenderer Glass(Node parent, string name, Mesh mesh, Vector3 position = default, Vector3 euler = default, Vector3? scale = null)
    {
        var node = TemplateParts.Child(parent, name, position, euler, scale ?? Vector3.One);
        return TemplateParts.Show(node, mesh, ContentMaterials.Of(parent.Context).Glass);
    }

    /// <summary>A child showing a mesh with the opaque toy material.</summary>
    public static MeshRenderer Solid(Node parent, string name, Mesh mesh, Vector3 position = default, Vector3 euler = default, Vector3? scale = null)
    {
        var node = TemplateParts.Child(parent, name, position, euler, scale ?? Vector3.One);
        return TemplateParts.Show(node, mesh, ContentMaterials.Of(parent.Context).Toy);
    }

    /// <summary>A cached mesh of one shape in one colour (effects tint through their property blocks).</summary>
    public static Mesh Tinted(Mesh shape, Vector4 color) =>
        MeshCache.Get(FormattableString.Invariant($"Tinted:{shape.Name}:{color.X}:{color.Y}:{color.Z}:{color.W}"), () => new MeshKit().Add(shape, Vector3.Zero, Vector3.One, color).Build(shape.Name));
}
