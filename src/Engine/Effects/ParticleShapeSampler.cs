/*
 * Picks a start offset and a unit direction by shape; ParticleSystem.Emit then scales the
 * direction by speed and, in world space, applies the node's transform. Shapes consume different
 * numbers of draws, so changing their count or order alters what a seed replays.
 */
using System.Numerics;

namespace Hatchling.Engine;

/// <summary>Birth position and direction of a particle in the system's local space, per shape.</summary>
internal static class ParticleShapeSampler
{
    public static void Sample(ParticleShape shape, float radius, float angle, Vector3 boxSize, RandomSource random, out Vector3 position, out Vector3 direction)
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
            {
                direction = random.OnUnitSphere;
                // Volume grows with the cube of the radius, so the cube root fills the ball
                // evenly: a draw of 0.125 lands at half the radius.
                position = direction * (radius * MathF.Cbrt(random.Value));
                return;
            }

            case ParticleShape.Cone:
            {
                var disc = random.InsideUnitCircle;
                // The clamp keeps the tangent finite; tilt grows from none at the centre to the
                // full angle at the rim.
                var spread = MathF.Tan(Math.Clamp(angle, 0f, 89f) * (MathF.PI / 180f));
                position = new Vector3(disc.X * radius, disc.Y * radius, 0f);
                direction = Vector3.Normalize(new Vector3(disc.X * spread, disc.Y * spread, 1f));
                return;
            }

            case ParticleShape.Circle:
            {
                var disc = random.InsideUnitCircle;
                position = new Vector3(disc.X * radius, 0f, disc.Y * radius);
                var flat = new Vector3(disc.X, 0f, disc.Y);
                // Normalizing a near-zero vector would give NaN, so births at the centre head
                // along +x.
                direction = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitX;
                return;
            }

            case ParticleShape.Box:
            {
                position = new Vector3(
                    (random.Value - 0.5f) * boxSize.X,
                    (random.Value - 0.5f) * boxSize.Y,
                    (random.Value - 0.5f) * boxSize.Z);
                direction = Vector3.UnitZ;
                return;
            }

            default:
                position = Vector3.Zero;
                direction = Vector3.UnitZ;
                return;
        }
    }
}
