using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// The theme weather around the camera, in the order the hero's scene effects are indexed: drifting leaves
/// for Green, rain for Blue, snow for White. Particles live in the world, so the view moves through them.
/// </summary>
public static class WeatherEffects
{
    public static List<Node> Build(Node camera) =>
    [
        Weather(camera, "Leaves", 14f, new ParticleRange(5f, 7f), new ParticleRange(0.6f, 1.2f), new ParticleRange(0.24f, 0.4f), 0.03f,
            new ParticleGradient((0f, Palette.WithAlpha(Palette.Lime, 0f)), (0.15f, Palette.Lime), (1f, Palette.WithAlpha(Palette.Green, 0f)))),
        Weather(camera, "Rain", 280f, new ParticleRange(0.7f, 0.9f), new ParticleRange(13f, 16f), new ParticleRange(0.16f, 0.22f), 0f,
            ParticleGradient.Linear(Palette.WithAlpha(Palette.Ice, 0.9f), Palette.WithAlpha(Palette.Sky, 0.5f))),
        Weather(camera, "Snow", 50f, new ParticleRange(4f, 6f), new ParticleRange(1.2f, 2f), new ParticleRange(0.2f, 0.34f), 0.05f,
            new ParticleGradient((0f, Palette.WithAlpha(Palette.White, 0f)), (0.1f, Palette.White), (1f, Palette.WithAlpha(Palette.White, 0.2f)))),
    ];

    private static Node Weather(Node camera, string name, float rate, ParticleRange life, ParticleRange speed, ParticleRange size, float gravity, ParticleGradient colour)
    {
        // Above and ahead of the camera, emitting straight down (+z of the emitter turned to -y).
        var node = new Node(camera.Context, name, camera) { LocalPosition = new Vector3(0f, 7f, 12f) };
        node.Rotation = EulerMath.FromEuler(90f, 0f, 0f);
        var system = node.AddComponent<ParticleSystem>();
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.Shape = ParticleShape.Box;
        system.ShapeBoxSize = new Vector3(18f, 26f, 1f);
        system.EmissionRate = rate;
        system.MaxParticles = 600;
        system.StartLifetime = life;
        system.StartSpeed = speed;
        system.StartSize = size;
        system.GravityModifier = gravity;
        system.ColorOverLifetime = colour;
        node.SetActive(false);
        return node;
    }
}
