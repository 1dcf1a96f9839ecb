using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>The weapons' continuous muzzle parts: the flamethrower's flame and the laser's muzzle glow, both hidden until the weapon fires.</summary>
internal static class WeaponFlames
{
    /// <summary>A tongue of fire along the fire point's forward axis, reaching about the flamethrower's range (5 units).</summary>
    public static Node Flame(Node firePoint)
    {
        var flame = Fx.Particles(firePoint, "firePS", maxParticles: 160);
        flame.Looping = true;
        flame.PlayOnAwake = true;
        flame.Duration = 1f;
        flame.EmissionRate = 110f;
        flame.Shape = ParticleShape.Cone;
        flame.ShapeRadius = 0.04f;
        flame.ShapeAngle = 16f;
        flame.StartSpeed = new ParticleRange(7f, 10f);
        flame.StartLifetime = new ParticleRange(0.32f, 0.48f);
        flame.StartSize = new ParticleRange(0.25f, 0.45f);
        flame.GravityModifier = -0.15f;
        flame.ColorOverLifetime = new ParticleGradient(
            (0f, Palette.White), (0.15f, Palette.Yellow), (0.5f, Palette.Orange), (1f, Palette.WithAlpha(Palette.Red, 0f)));
        flame.SizeOverLifetime = ParticleCurve.Linear(0.5f, 2.6f);
        flame.Node.SetActive(false);
        return flame.Node;
    }

    /// <summary>A pulsing pink glow at the laser's muzzle.</summary>
    public static Node LaserMuzzle(Node firePoint)
    {
        var glow = Fx.Glow(firePoint, "firePs", Fx.Tinted(Shapes.Sphere, Palette.WithAlpha(Palette.Pink, 0.8f)), default, default, new Vector3(0.16f));
        var pulse = firePoint.AddComponent<FxTimeline>().Add(glow.Node, 0.25f);
        pulse.Loop = true;
        pulse.Pulse = 10f;
        glow.Node.SetActive(false);
        return glow.Node;
    }
}
