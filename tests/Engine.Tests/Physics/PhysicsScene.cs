using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Physics;

/// <summary>A <see cref="TestEngine"/> without gravity and helpers that place colliders and bodies.</summary>
internal sealed class PhysicsScene : IDisposable
{
    private readonly TestEngine engine = new();

    public PhysicsScene() => World.Gravity = Vector3.Zero;

    public EngineContext Context => engine.Context;

    public PhysicsWorld World => Context.Physics;

    public BoxCollider Box(Vector3 position, Vector3 size, float yawDegrees = 0, int layer = 0)
    {
        var node = Place("Box", position, yawDegrees, layer);
        var box = node.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public SphereCollider Sphere(Vector3 position, float radius, int layer = 0)
    {
        var sphere = Place("Sphere", position, 0, layer).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    public CapsuleCollider Capsule(Vector3 position, float radius, float height, int layer = 0)
    {
        var capsule = Place("Capsule", position, 0, layer).AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        return capsule;
    }

    public Rigidbody Body(Collider collider, Vector3 velocity = default)
    {
        var body = collider.Node.AddComponent<Rigidbody>();
        body.Velocity = velocity;
        return body;
    }

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            World.Step(GameTime.DefaultFixedDeltaTime);
        }
    }

    public void Dispose() => engine.Dispose();

    private Node Place(string name, Vector3 position, float yawDegrees, int layer)
    {
        var node = new Node(Context, name) { Layer = layer };
        node.LocalPosition = position;
        node.LocalEulerAngles = new Vector3(0, yawDegrees, 0);
        return node;
    }
}
