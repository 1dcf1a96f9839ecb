using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// What the pilot sees of the enemies this frame: the living ones near the hero with their ground position,
/// walking speed and body reach, and how dangerous a move is over the next moment, every walking enemy
/// taken to head straight for wherever the hero will be.
/// </summary>
public sealed class EnemyWatch
{
    /// <summary>Enemies farther than this do not count (they do not walk yet).</summary>
    public const float WatchRange = 12f;

    /// <summary>Below this gap between bodies an enemy starts to count as a threat.</summary>
    public const float SafeGap = 3.8f;

    /// <summary>The gap kept when slipping past enemies rather than fighting them.</summary>
    public const float SlipGap = 1.5f;

    /// <summary>Seconds ahead that a move is judged over: long enough to see a wall or a pack close a way out.</summary>
    public const float Horizon = 0.9f;

    // An enemy this near the hero walks at it (the enemy manager's tracking distance, and a little more).
    private const float WalkRange = 10.5f;
    private const int Samples = 6;

    // The farther moments are less sure (the enemies turn, the hero steers again): they count for less.
    private const float NearFuture = 0.6f;
    private const float FarWeight = 0.6f;
    private const float StuckSpeed = 0.3f;
    private const float DangerWeight = 1.2f;
    private const float TouchGap = 0.4f;
    private const float TouchPenalty = 60f;

    // A splitter's pieces land up to this far from where it dies: near enough, they touch the hero at once.
    private const float SplitMargin = 1.2f;

    private Vector3[] positions = new Vector3[64];
    private float[] speeds = new float[64];
    private float[] reaches = new float[64];

    public int Count { get; private set; }

    /// <summary>The smallest gap between the hero's touch sphere and an enemy's body.</summary>
    public float NearestGap { get; private set; } = float.PositiveInfinity;

    /// <summary>As <see cref="NearestGap"/>, for the enemies that are walking (not stuck on an obstacle, frozen or idle).</summary>
    public float NearestWalkerGap { get; private set; } = float.PositiveInfinity;

    public void Gather(List<Enemy> enemies, Vector3 hero, float touchRadius)
    {
        Count = 0;
        NearestGap = NearestWalkerGap = float.PositiveInfinity;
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
                Array.Resize(ref speeds, Count * 2);
                Array.Resize(ref reaches, Count * 2);
            }

            positions[Count] = position;
            speeds[Count] = Speed(enemy, distance);
            reaches[Count] = Reach(enemy.mCollider ?? enemy.Node.GetComponent<Collider>(), 0.5f * enemy.curPrefabScale)
                + (CloneEnemy.PieceId(enemy.enemyId) != null ? SplitMargin : 0f);
            var gap = distance - reaches[Count] - touchRadius;
            NearestGap = MathF.Min(NearestGap, gap);
            if (speeds[Count] > StuckSpeed)
            {
                NearestWalkerGap = MathF.Min(NearestWalkerGap, gap);
            }

            Count++;
        }
    }

    /// <summary>
    /// How bad it is for the hero to walk from the point with the velocity for the seconds (then stand, stopped by
    /// a wall) over the next <see cref="Horizon"/>: the worst moment of it, each walking enemy heading straight at
    /// the hero; gaps below the safe gap cost more the smaller they get, a touch costs far more.
    /// </summary>
    public float Danger(Vector3 from, Vector3 velocity, float moveSeconds, float touchRadius, float safeGap)
    {
        var worst = 0f;
        for (var k = 1; k <= Samples; k++)
        {
            var t = Horizon * k / Samples;
            var hero = from + (velocity * MathF.Min(t, moveSeconds));
            var sum = 0f;
            for (var i = 0; i < Count; i++)
            {
                var distance = Flat(hero - positions[i]).Length();
                sum += Penalty(distance - MathF.Min(distance, speeds[i] * t) - reaches[i] - touchRadius, safeGap);
            }

            worst = MathF.Max(worst, t > NearFuture ? sum * FarWeight : sum);
        }

        return worst;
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

    // A tracking enemy walks as fast as its body goes now (one pressed against an obstacle hardly moves); one near
    // enough that has not started yet will set off at its own speed with the next check.
    private static float Speed(Enemy enemy, float distance)
    {
        if (enemy.isFrozen || distance > WalkRange)
        {
            return 0f;
        }

        return enemy.isTracking ? Flat(enemy.rb?.Velocity ?? Vector3.Zero).Length() : enemy.moveSpeed;
    }

    private static float Penalty(float gap, float safeGap)
    {
        if (gap < TouchGap)
        {
            return TouchPenalty * (1f + TouchGap - gap);
        }

        var closeness = MathF.Max(0f, safeGap - gap);
        return DangerWeight * closeness * closeness;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
