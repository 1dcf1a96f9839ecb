/*
 * Advances the bodies by one fixed step and resolves the overlaps this creates. While the step
 * runs, MoveBody shifts the collider shapes directly and sums the same moves in StepDelta; Step
 * writes that sum to the nodes at the end, and its second Sync refreshes the shapes from them.
 * Integrate moves one body at a time against static colliders gathered once for its whole path.
 * SeparateBodies runs after all bodies have moved, on a pair list built once, and then checks
 * pushed bodies against static colliders again. The candidate lists and the pair array are scratch
 * storage shared by these methods, so each gather replaces the last.
 */
using System.Numerics;

namespace Hatchling.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Caps the pieces of one motion. With a smallest extent of 0.5 a piece is at most 0.45 long up
    /// to 28.8 units per step; beyond that the pieces grow longer.
    /// </summary>
    private const int MaxSubsteps = 64;
    private const int StaticIterations = 4;
    private const int BodyIterations = 2;
    /// <summary>
    /// Overlaps no deeper than this count as touching, so resting contacts are not pushed again and
    /// again.
    /// </summary>
    private const float Slop = 1e-5f;

    // Bodies pushed apart in the first pass may meet new neighbours within this distance in the second.
    private const float PairMargin = 0.05f;

    private readonly List<Collider> staticCandidates = new();
    /// <summary>
    /// Only the first pairCount entries belong to the current step; the array grows when full and
    /// is kept between steps.
    /// </summary>
    private BodyPair[] pairs = new BodyPair[256];
    private int pairCount;

    /// <summary>
    /// One fixed step: pending moves, node placements into the shapes, then every dynamic body integrates and
    /// moves in pieces no longer than its smallest extent (so fast bodies do not pass thin walls), pushed out of
    /// static colliders; then overlapping bodies are pushed apart by their masses; then the nodes take the result.
    /// </summary>
    public void Step(float fixedDelta)
    {
        // Written as a negated comparison so that NaN is rejected along with zero and negative
        // steps.
        if (!(fixedDelta > 0))
        {
            return;
        }

        foreach (var body in bodies)
        {
            if (body.HasPendingMove)
            {
                body.HasPendingMove = false;
                body.Node.Position = body.PendingMove;
            }
        }

        // Must follow the pending moves and precede Integrate, which relies on current shapes and
        // on each body's collider list.
        Sync();
        foreach (var body in bodies)
        {
            body.StepStart = body.Node.Position;
            body.StepDelta = Vector3.Zero;
            body.Pushed = false;
        }

        foreach (var body in bodies)
        {
            if (!body.IsKinematic)
            {
                Integrate(body, fixedDelta);
            }
        }

        // Integrate has shifted shapes since the grid was built, so its stored cells and bounds
        // are out of date for the pair search.
        dynamicGridStale = true;
        SeparateBodies();
        foreach (var body in bodies)
        {
            if (body.StepDelta != Vector3.Zero)
            {
                body.Node.Position = body.StepStart + body.StepDelta;
            }
        }

        Sync();
    }

    /// <summary>
    /// Velocity is updated first and the motion uses the new value: from rest, gravity of -9.81
    /// over 0.02 s gives -0.1962 and a move of -0.0039 in this same step.
    /// </summary>
    private void Integrate(Rigidbody body, float dt)
    {
        var velocity = body.Velocity;
        if (body.UseGravity)
        {
            velocity += Gravity * dt;
        }

        velocity += body.AccumulatedForce * (dt / body.Mass);
        // Forces last for one step, so a lasting push has to be added again before each step.
        body.AccumulatedForce = Vector3.Zero;
        if (body.Drag > 0)
        {
            // Dividing cannot reverse the velocity however large the drag: drag 50 with a step of
            // 0.02 halves it.
            velocity /= 1f + (body.Drag * dt);
        }

        velocity = body.Freeze(velocity);
        if (!float.IsFinite(velocity.X) || !float.IsFinite(velocity.Y) || !float.IsFinite(velocity.Z))
        {
            context.Logger.Write(LogLevel.Error, $"Rigidbody on '{body.Node.Name}' had a velocity of {velocity}; it is stopped.");
            velocity = Vector3.Zero;
        }

        var motion = velocity * dt;
        if (!HasSolidCollider(body, out var bounds, out var smallest))
        {
            MoveBody(body, motion);
            body.Velocity = velocity;
            return;
        }

        // The box covers the start and the end of the motion, so one gather serves all the pieces.
        var swept = Aabb.Union(bounds, bounds.Translated(motion)).Expanded(Slop);
        GatherStatic(swept);
        var length = motion.Length();
        // A motion of 1 with a smallest extent of 0.5 gives ceil(1 / 0.45) = 3 pieces. The 1e-3
        // floor avoids dividing by zero for flat shapes, and the minimum of 1 still resolves
        // contacts for a body at rest.
        var pieces = Math.Clamp((int)MathF.Ceiling(length / MathF.Max(smallest * 0.9f, 1e-3f)), 1, MaxSubsteps);
        var piece = motion / pieces;
        for (var i = 0; i < pieces; i++)
        {
            MoveBody(body, piece);
            // The remaining pieces lose their part into the wall too, so the body slides on
            // instead of pressing in again.
            ResolveStatic(body, ref velocity, ref piece);
        }

        body.Velocity = velocity;
    }

    private static bool HasSolidCollider(Rigidbody body, out Aabb bounds, out float smallest)
    {
        bounds = default;
        smallest = float.PositiveInfinity;
        var any = false;
        foreach (var collider in body.Colliders)
        {
            if (!collider.IsSolid)
            {
                continue;
            }

            // The first collider replaces the default box; a union with it would stretch the
            // bounds to the world origin.
            bounds = any ? Aabb.Union(bounds, collider.Shape.Bounds) : collider.Shape.Bounds;
            smallest = MathF.Min(smallest, collider.Shape.SmallestExtent);
            any = true;
        }

        return any;
    }

    /// <summary>
    /// Layers are not filtered here because a body's colliders may differ in layer; ResolveStatic
    /// checks each pair.
    /// </summary>
    private void GatherStatic(in Aabb bounds)
    {
        BeginGather();
        Gather(staticGrid, staticColliders, bounds, PhysicsLayers.AllLayers, solidOnly: true);
        staticCandidates.Clear();
        staticCandidates.AddRange(candidates);
    }

    /// <summary>Pushes the body out of the gathered static colliders and takes the motion into them off its velocity.</summary>
    private void ResolveStatic(Rigidbody body, ref Vector3 velocity, ref Vector3 piece)
    {
        // Leaving one collider can push the body into another, so passes repeat until one makes no
        // push or the limit is reached.
        for (var iteration = 0; iteration < StaticIterations; iteration++)
        {
            var pushed = false;
            foreach (var own in body.Colliders)
            {
                if (!own.IsSolid)
                {
                    continue;
                }

                var layer = own.Layer;
                foreach (var other in staticCandidates)
                {
                    if (!own.Shape.Bounds.Overlaps(other.Shape.Bounds) || !Layers.Collide(layer, other.Layer))
                    {
                        continue;
                    }

                    // The gap is negative when the shapes overlap, and the normal points from the
                    // static shape towards the body's own.
                    var gap = ShapeMath.Gap(other.Shape, own.Shape, out var normal);
                    if (gap >= -Slop)
                    {
                        continue;
                    }

                    var push = body.Freeze(normal * -gap);
                    // A push along a frozen axis comes out as zero; counting it would only repeat
                    // passes that change nothing.
                    if (push.LengthSquared() < Slop * Slop)
                    {
                        continue;
                    }

                    MoveBody(body, push);
                    // Frozen again because a slanted normal can bring back a frozen axis: (-1, 0,
                    // 0) against (0.6, 0.8, 0) becomes (-0.64, 0.48, 0).
                    velocity = body.Freeze(TakeOffInto(velocity, normal));
                    piece = body.Freeze(TakeOffInto(piece, normal));
                    pushed = true;
                }
            }

            if (!pushed)
            {
                return;
            }
        }
    }

    /// <summary>Pushes overlapping bodies apart, shared by inverse mass, and stops them moving into each other.</summary>
    private void SeparateBodies()
    {
        FindBodyPairs();
        var anyPushed = false;
        for (var iteration = 0; iteration < BodyIterations; iteration++)
        {
            var pushed = false;
            for (var i = 0; i < pairCount; i++)
            {
                pushed |= Separate(pairs[i].A, pairs[i].B);
            }

            anyPushed |= pushed;
            if (!pushed)
            {
                break;
            }
        }

        if (!anyPushed)
        {
            return;
        }

        // A push between bodies must not leave one inside a wall.
        foreach (var body in bodies)
        {
            if (!body.Pushed || !HasSolidCollider(body, out var bounds, out _))
            {
                continue;
            }

            GatherStatic(bounds.Expanded(Slop));
            var velocity = body.Velocity;
            // The body has no motion left in this step, so the piece passed in is zero and stays
            // zero.
            var none = Vector3.Zero;
            ResolveStatic(body, ref velocity, ref none);
            body.Velocity = velocity;
        }
    }

    /// <summary>The solid collider pairs of different bodies that push bodies, whose bounds meet and whose layers collide, each once.</summary>
    private void FindBodyPairs()
    {
        pairCount = 0;
        EnsureDynamicGrid();
        foreach (var a in dynamicColliders)
        {
            if (!a.IsSolid)
            {
                continue;
            }

            var bodyA = a.AttachedRigidbody!;
            if (!bodyA.PushesBodies)
            {
                continue;
            }

            BeginGather();
            Gather(dynamicGrid, dynamicColliders, a.Shape.Bounds.Expanded(PairMargin), PhysicsLayers.AllLayers, solidOnly: true);
            foreach (var b in candidates)
            {
                var bodyB = b.AttachedRigidbody!;
                // The index order keeps each pair once. A zero sum of inverse masses means two
                // kinematic bodies, which cannot be pushed and would make Separate divide by zero.
                if (b.DynamicIndex <= a.DynamicIndex || bodyB == bodyA || !bodyB.PushesBodies || bodyA.InverseMass + bodyB.InverseMass <= 0 || !Layers.Collide(a.Layer, b.Layer))
                {
                    continue;
                }

                if (pairCount == pairs.Length)
                {
                    Array.Resize(ref pairs, pairCount * 2);
                }

                pairs[pairCount++] = new BodyPair(a, b);
            }
        }
    }

    /// <summary>
    /// Shares the overlap by inverse mass. For a gap of -0.2 and masses 1 and 3, A moves 0.15
    /// against the normal and B 0.05 along it. Returns true when the colliders overlapped by more
    /// than Slop.
    /// </summary>
    private static bool Separate(Collider a, Collider b)
    {
        if (!a.Shape.Bounds.Overlaps(b.Shape.Bounds))
        {
            return false;
        }

        var gap = ShapeMath.Gap(a.Shape, b.Shape, out var normal);
        if (gap >= -Slop)
        {
            return false;
        }

        var bodyA = a.AttachedRigidbody!;
        var bodyB = b.AttachedRigidbody!;
        var weightA = bodyA.InverseMass;
        var weightB = bodyB.InverseMass;
        var total = weightA + weightB;
        MoveBody(bodyA, bodyA.Freeze(normal * (gap * weightA / total)));
        MoveBody(bodyB, bodyB.Freeze(normal * (-gap * weightB / total)));
        var closing = Vector3.Dot(bodyB.Velocity - bodyA.Velocity, normal);
        if (closing < 0)
        {
            // Removes just the closing speed along the normal, so nothing bounces: closing at 4
            // with masses 1 and 3, A changes by 3 and B by 1.
            var impulse = -closing / total;
            bodyA.Velocity = bodyA.Freeze(bodyA.Velocity - (normal * (impulse * weightA)));
            bodyB.Velocity = bodyB.Freeze(bodyB.Velocity + (normal * (impulse * weightB)));
        }

        bodyA.Pushed |= weightA > 0;
        bodyB.Pushed |= weightB > 0;
        return true;
    }

    /// <summary>
    /// Shapes and StepDelta must change together, or the nodes would end the step somewhere other
    /// than where contacts were resolved.
    /// </summary>
    private static void MoveBody(Rigidbody body, Vector3 delta)
    {
        if (delta == Vector3.Zero)
        {
            return;
        }

        body.StepDelta += delta;
        foreach (var collider in body.Colliders)
        {
            collider.Shape.Translate(delta);
        }
    }

    /// <summary>
    /// Drops the part of a motion that goes against a unit normal: (1, -2, 0) on a floor facing up
    /// becomes (1, 0, 0), while motion away from it is kept.
    /// </summary>
    private static Vector3 TakeOffInto(Vector3 motion, Vector3 normal)
    {
        var into = Vector3.Dot(motion, normal);
        return into < 0 ? motion - (normal * into) : motion;
    }

    /// <summary>
    /// Pairs colliders, not bodies, so two bodies with several colliders can appear in more than
    /// one entry.
    /// </summary>
    private readonly struct BodyPair
    {
        public readonly Collider A;
        public readonly Collider B;

        public BodyPair(Collider a, Collider b)
        {
            A = a;
            B = b;
        }
    }
}
