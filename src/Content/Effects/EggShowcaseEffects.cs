using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// The effects of the showcase egg, hung under its root and off until the egg's state plays them: golden
/// sparkles rising round a hatching egg, a burst of stars when hatching starts, a soft glow of stars round a ripe egg.
/// </summary>
public static class EggShowcaseEffects
{
    private static readonly Vector3 EggMiddle = new(0f, 0.35f, 0f);

    /// <summary>Sparkles drifting up round the egg for as long as it hatches.</summary>
    public static ParticleSystem Opening(Node parent)
    {
        var sparkles = Fx.Particles(parent, "EggOpeningPS", EggMiddle, maxParticles: 48);
        sparkles.SimulationSpace = ParticleSimulationSpace.Local;
        sparkles.Looping = true;
        sparkles.Duration = 1f;
        sparkles.EmissionRate = 18f;
        sparkles.Shape = ParticleShape.Sphere;
        sparkles.ShapeRadius = 0.42f;
        sparkles.StartSpeed = new ParticleRange(0.05f, 0.2f);
        sparkles.GravityModifier = -0.06f;
        sparkles.StartLifetime = new ParticleRange(0.8f, 1.4f);
        sparkles.StartSize = new ParticleRange(0.05f, 0.11f);
        sparkles.ColorOverLifetime = Fx.Flash(Palette.White, Palette.Gold);
        sparkles.SizeOverLifetime = Fx.PopCurve;
        sparkles.Node.SetActive(false);
        return sparkles;
    }

    /// <summary>One burst of stars and a flash when the player starts hatching.</summary>
    public static ParticleSystem StartOpen(Node parent)
    {
        var burst = Fx.Particles(parent, "EggStartOpenPS", EggMiddle, maxParticles: 48);
        burst.Shape = ParticleShape.Sphere;
        burst.ShapeRadius = 0.25f;
        burst.StartSpeed = new ParticleRange(1f, 2.2f);
        burst.StartLifetime = new ParticleRange(0.6f, 1.1f);
        burst.StartSize = new ParticleRange(0.12f, 0.24f);
        burst.GravityModifier = 0.25f;
        burst.Bursts.Add(new ParticleBurst(0f, 44));
        burst.ColorOverLifetime = Fx.Flash(Palette.White, Palette.Amber);
        burst.SizeOverLifetime = Fx.ShrinkCurve;
        var flash = Fx.Particles(burst.Node, "Flash", maxParticles: 2);
        flash.Shape = ParticleShape.Point;
        flash.StartSpeed = 0f;
        flash.StartLifetime = 0.6f;
        flash.StartSize = 1.8f;
        flash.Bursts.Add(new ParticleBurst(0f, 1));
        flash.ColorOverLifetime = Fx.FadeOut(Palette.WithAlpha(Palette.Gold, 0.8f));
        burst.Node.SetActive(false);
        return burst;
    }

    /// <summary>A glow of slow stars round a ripe egg, waiting to be opened.</summary>
    public static ParticleSystem Finish(Node parent)
    {
        var glow = Fx.Particles(parent, "EggFinishPS", EggMiddle, maxParticles: 40);
        glow.SimulationSpace = ParticleSimulationSpace.Local;
        glow.Looping = true;
        glow.Duration = 1f;
        glow.EmissionRate = 14f;
        glow.Shape = ParticleShape.Sphere;
        glow.ShapeRadius = 0.5f;
        glow.StartSpeed = new ParticleRange(0.02f, 0.1f);
        glow.StartLifetime = new ParticleRange(1f, 1.6f);
        glow.StartSize = new ParticleRange(0.08f, 0.16f);
        glow.ColorOverLifetime = Fx.Flash(Palette.White, Palette.Orange);
        glow.SizeOverLifetime = Fx.PopCurve;
        var halo = Fx.Particles(glow.Node, "Halo", maxParticles: 4);
        halo.SimulationSpace = ParticleSimulationSpace.Local;
        halo.Looping = true;
        halo.Duration = 1f;
        halo.EmissionRate = 2f;
        halo.Shape = ParticleShape.Point;
        halo.StartSpeed = 0f;
        halo.StartLifetime = 1.2f;
        halo.StartSize = 1.3f;
        halo.ColorOverLifetime = new ParticleGradient((0f, Palette.WithAlpha(Palette.Gold, 0f)), (0.5f, Palette.WithAlpha(Palette.Gold, 0.35f)), (1f, Palette.WithAlpha(Palette.Gold, 0f)));
        glow.Node.SetActive(false);
        return glow;
    }
}
