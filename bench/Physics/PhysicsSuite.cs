/*
 * Runs a simulated field at 300, 1000 and 3000 bodies in turn and prints one line for each. Each
 * field has its own engine context with the same seed, gets its walls and then its bodies, and is
 * released before the next begins. One local frame function steers, steps the world and queries it
 * for warm-up and measurement alike, so its step counter and hit total run on through both.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Bench;

/// <summary>
/// Fixed steps of a level-like field: n characters (spheres, capsules, a few boxes; height frozen) walking in
/// changing directions among static walls and obstacles, plus 200 overlap queries per step like the contact,
/// weapon and skill checks. Prints time and allocation per step after warm-up.
/// </summary>
public sealed class PhysicsSuite : IBenchSuite
{
    private const int WarmupSteps = 500;
    private const int MeasuredSteps = 1000;
    private const int QueriesPerStep = 200;
    /// <summary>
    /// Steps between new headings. Warm-up is a multiple of it, so measurement opens on a steering
    /// step.
    /// </summary>
    private const int RetargetInterval = 25;

    public string Name => "physics";

    public int Run(BenchOptions options)
    {
        foreach (var count in new[] { 300, 1000, 3000 })
        {
            RunField(count);
        }

        return 0;
    }

    private static void RunField(int bodyCount)
    {
        var dataDirectory = Path.Combine(Path.GetTempPath(), "hatchling-bench-physics");
        var context = new EngineContext(new EngineOptions { DataDirectory = dataDirectory, Seed = 7 });
        var world = context.Physics;
        world.Layers.SetLayerName(8, "Enemy");
        world.Layers.SetLayerName(10, "Obstacle");
        // Obstacles are in the mask too, so walls count as hits. The names are set before this
        // lookup, and 8 and 10 must match the layers given to the nodes below.
        var enemyMask = world.Layers.GetMask("Enemy", "Obstacle");
        var random = context.Random;
        // The area grows with the count, about 6.25 square units a body, so crowding stays alike:
        // 300 bodies give 43.3, rounded up to 44.
        var side = MathF.Ceiling(MathF.Sqrt(bodyCount) * 2.5f);
        var walls = BuildWalls(context, side);
        var bodies = new Rigidbody[bodyCount];
        for (var i = 0; i < bodyCount; i++)
        {
            bodies[i] = Character(context, i, new Vector3(random.Range(1f, side - 1f), 0.9f, random.Range(1f, side - 1f)));
        }

        var results = new Collider[50];
        var step = 0;
        var hits = 0;
        void Frame()
        {
            if (step % RetargetInterval == 0)
            {
                foreach (var body in bodies)
                {
                    var angle = random.Range(0f, MathF.Tau);
                    body.Velocity = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * random.Range(2f, 4f);
                }
            }

            world.Step(GameTime.DefaultFixedDeltaTime);
            for (var q = 0; q < QueriesPerStep; q++)
            {
                // The multiplier shares no factor with 300, 1000 or 3000, so the 200 queries of
                // one step centre on 200 different bodies. Their radii cycle from 0.5 to 3.
                var center = bodies[(q * 7919 + step) % bodyCount].Position;
                hits += world.OverlapSphere(center, 0.5f + (q % 6 * 0.5f), results, enemyMask);
            }

            step++;
        }

        for (var i = 0; i < WarmupSteps; i++)
        {
            Frame();
        }

        var stats = new FrameStats();
        // Converted once, since turning a capturing local function into a delegate allocates.
        Action frame = Frame;
        for (var i = 0; i < MeasuredSteps; i++)
        {
            stats.Measure(frame);
        }

        // The hit total includes warm-up, so the divisor covers all 1500 steps.
        var hitsPerQuery = (double)hits / (WarmupSteps + MeasuredSteps) / QueriesPerStep;
        Console.WriteLine(
            $"{bodyCount,5} bodies, {walls} walls, {QueriesPerStep} overlaps/step ({hitsPerQuery:0.0} hits each): " +
            $"median {stats.Median:0.000} ms, p99 {stats.P99:0.000} ms, {stats.BytesPerFrame:0.#} B/step over {MeasuredSteps} steps");
        context.Release();
    }

    private static int BuildWalls(EngineContext context, float side)
    {
        var count = 0;
        void Wall(Vector3 center, Vector3 size, float yaw)
        {
            var node = new Node(context, "Wall") { Layer = 10, LocalPosition = center, LocalEulerAngles = new Vector3(0, yaw, 0) };
            node.AddComponent<BoxCollider>().Size = size;
            count++;
        }

        Wall(new Vector3(side / 2, 0, -0.5f), new Vector3(side + 2, 12, 1), 0);
        Wall(new Vector3(side / 2, 0, side + 0.5f), new Vector3(side + 2, 12, 1), 0);
        Wall(new Vector3(-0.5f, 0, side / 2), new Vector3(1, 12, side + 2), 0);
        Wall(new Vector3(side + 0.5f, 0, side / 2), new Vector3(1, 12, side + 2), 0);
        for (var x = 6f; x < side; x += 6f)
        {
            for (var z = 6f; z < side; z += 6f)
            {
                // Pillars alternate: (6, 6) sums to 12 and is turned by 45 degrees, (6, 12) is
                // not. A side of 44 gives 7 by 7 pillars, 53 walls with the border.
                Wall(new Vector3(x, 0, z), new Vector3(1, 10, 1), (x + z) % 12 == 0 ? 45 : 0);
            }
        }

        return count;
    }

    private static Rigidbody Character(EngineContext context, int index, Vector3 position)
    {
        var node = new Node(context, "Enemy") { Layer = 8, LocalPosition = position };
        // The box test comes first because 9 is odd and would otherwise become a sphere. Ten
        // bodies in a row make 5 capsules, 4 spheres and 1 box.
        if (index % 10 == 9)
        {
            node.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 1.8f, 0.8f);
        }
        else if (index % 2 == 0)
        {
            var capsule = node.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.4f;
            capsule.Height = 1.8f;
        }
        else
        {
            node.AddComponent<SphereCollider>().Radius = 0.45f;
        }

        var body = node.AddComponent<Rigidbody>();
        body.Drag = 1;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        return body;
    }
}
