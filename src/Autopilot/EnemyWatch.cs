using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// What the pilot sees of the enemies this frame: the living ones near the hero with their ground position,
/// walking velocity and body reach, and how dangerous a place will be a moment from now.
/// </summary>
public sealed class EnemyWatch
{
    /// <summary>Enemies farther than this do not count (they do not walk yet).</summary>
    public const float WatchRange = 12f;

    /// <summary>Below this gap between bodies an enemy starts to count as a threat.</summary>
    public const float SafeGap = 3.8f;

    private const float DangerWeight = 1.2f;
    private const float TouchGap = 0.4f;
    private const float TouchPenalty = 60f;

    private Vector3[] positions = new Vector3[64];
    private Vector3[] velocities = new Vector3[64];
    private float[] reaches = new float[64];

    public int Count { get; private set; }

    /// <summary>The smallest gap between the hero's touch sphere and an enemy's body.</summary>
    public float NearestGap { get; private set; } = float.PositiveInfinity;

    public void Gather(List<Enemy> enemies, Vector3 hero, float touchRadius)
    {
        Count = 0;
        NearestGap = float.PositiveInfinity;
        foreach (var enemy in enemies)
        {
            if (enemy.isDead || enemy.IsDestroyed || !enemy.Node.ActiveInHierarchy)
            {
                continue;
            }

            var position = enemy.Node.Position;
            var distance = Flat(position - hero).Length();
            if (distance > WatchRange)
            {
                continue;
            }

            if (Count == positions.Length)
            {
                Array.Resize(ref positions, Count * 2);
                Array.Resize(ref velocities, Count * 2);
                Array.Resize(ref reaches, Count * 2);
            }

            positions[Count] = position;
            velocities[Count] = enemy.isFrozen || enemy.rb == null ? Vector3.Zero : Flat(enemy.rb.Velocity);
            reaches[Count] = Reach(enemy.mCollider ?? enemy.Node.GetComponent<Collider>(), 0.5f * enemy.curPrefabScale);
            NearestGap = MathF.Min(NearestGap, distance - reaches[Count] - touchRadius);
            Count++;
        }
    }

    /// <summary>How bad it is for the hero to stand at the point after the seconds, with every enemy walking on as it walks now.</summary>
    public float Danger(Vector3 point, float seconds, float touchRadius)
    {
        var sum = 0f;
        for (var i = 0; i < Count; i++)
        {
            var gap = Flat(point - positions[i] - (velocities[i] * seconds)).Length() - reaches[i] - touchRadius;
            if (gap < TouchGap)
            {
                sum += TouchPenalty * (1f + TouchGap - gap);
            }
            else if (gap < SafeGap)
            {
                var closeness = SafeGap - gap;
                sum += DangerWeight * closeness * closeness;
            }
        }

        return sum;
    }

    /// <summary>Enemies whose bodies reach into the circle of the radius around the point.</summary>
    public int CountInside(Vector3 point, float radius)
    {
        var inside = 0;
        for (var i = 0; i < Count; i++)
        {
            if (Flat(point - positions[i]).Length() < radius + (reaches[i] * 0.5f))
            {
                inside++;
            }
        }

        return inside;
    }

    /// <summary>The ground radius of a collider's body, from its shape and the node's scale; the fallback without one.</summary>
    public static float Reach(Collider? collider, float fallback)
    {
        if (collider == null)
        {
            return fallback;
        }

        var scale = collider.Node.LossyScale;
        var flatScale = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        return collider switch
        {
            SphereCollider sphere => sphere.Radius * flatScale,
            CapsuleCollider capsule => capsule.Radius * flatScale,
            BoxCollider box => 0.5f * MathF.Max(box.Size.X, box.Size.Z) * flatScale,
            _ => fallback,
        };
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
