using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Makes its node (and the colliders on it and below it) move under physics. Each fixed step a dynamic body
/// takes gravity and forces, is damped by drag as v = v / (1 + drag × step), moves by its velocity and is pushed
/// out of static colliders and other bodies (no friction, no bounce: it slides along what it meets). Contacts
/// never turn a body, so its rotation is the game's to set and the rotation constraints always hold.
/// A kinematic body moves only when the game moves it (node or <see cref="MovePosition"/>) and pushes dynamic
/// bodies without being pushed. Deactivating the node clears velocity and pending forces.
/// </summary>
public sealed class Rigidbody : Component
{
    internal readonly List<Collider> Colliders = new();
    internal Vector3 AccumulatedForce;
    internal Vector3 PendingMove;
    internal bool HasPendingMove;
    internal bool Registered;
    internal int WorldIndex = -1;
    internal Vector3 StepStart;
    internal Vector3 StepDelta;
    internal bool Pushed;
    private float mass = 1f;

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Mass for forces and for sharing pushes between bodies; kept above zero.</summary>
    public float Mass
    {
        get => mass;
        set => mass = value > 1e-6f ? value : 1e-6f;
    }

    public float Drag { get; set; }

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>
    /// Whether the body pushes and is pushed by other bodies. False for a body whose contacts nobody would see
    /// (a far member of a crowd): it skips the pair search and the wall re-check after pushes, and static colliders
    /// still stop it.
    /// </summary>
    public bool PushesBodies { get; set; } = true;

    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>The body's world position (its node's).</summary>
    public Vector3 Position => Node.Position;

    internal float InverseMass => IsKinematic ? 0f : 1f / mass;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.VelocityChange)
        {
            Velocity = Freeze(Velocity + force);
        }
        else
        {
            AccumulatedForce += force;
        }
    }

    /// <summary>Puts the body at this world position at the start of the next fixed step.</summary>
    public void MovePosition(Vector3 position)
    {
        PendingMove = position;
        HasPendingMove = true;
    }

    /// <summary>Zeroes the components of a motion along the frozen position axes.</summary>
    internal Vector3 Freeze(Vector3 motion)
    {
        var constraints = Constraints;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0)
        {
            motion.X = 0;
        }

        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0)
        {
            motion.Y = 0;
        }

        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            motion.Z = 0;
        }

        return motion;
    }

    protected override void OnEnable() => Context.Physics.Register(this);

    protected override void OnDisable()
    {
        Context.Physics.Unregister(this);
        Velocity = Vector3.Zero;
        AccumulatedForce = Vector3.Zero;
        HasPendingMove = false;
    }
}
