using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Base of the collider components. A collider belongs to the nearest enabled <see cref="Rigidbody"/> on its node
/// or an ancestor and moves with it; without one it is static. Only enabled colliders on active nodes take part
/// in the step and in queries. Triggers are found by queries but never pushed or pushing.
/// </summary>
public abstract class Collider : Component
{
    internal WorldShape Shape;
    internal int CachedVersion = -1;
    internal int Stamp;
    internal int DynamicIndex = -1;
    internal int WorldIndex = -1;
    private Vector3 center;
    private bool registered;

    /// <summary>Creation order among colliders: the tie-break of every query's order. Set when first enabled.</summary>
    public int Id { get; internal set; } = -1;

    /// <summary>Centre of the shape in the node's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Invalidate();
        }
    }

    public bool IsTrigger { get; set; }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    internal bool IsSolid => !IsTrigger;

    /// <summary>The node's layer as of the last sync (read once per sync instead of once per pair tested).</summary>
    internal int Layer { get; private set; }

    /// <summary>Recomputes the world shape when the node moved or a size changed; true when it did.</summary>
    internal bool Refresh()
    {
        Layer = Node.Layer;
        var version = Node.TransformVersion;
        if (version == CachedVersion)
        {
            return false;
        }

        Shape = BuildShape();
        CachedVersion = version;
        return true;
    }

    /// <summary>Builds the shape from the node's world transform and this collider's settings.</summary>
    private protected abstract WorldShape BuildShape();

    private protected void Invalidate()
    {
        CachedVersion = -1;
        if (registered)
        {
            Context.Physics.MarkChanged();
        }
    }

    private protected Vector3 WorldCenter => Node.TransformPoint(center);

    private protected Vector3 AbsoluteScale
    {
        get
        {
            var scale = Node.LossyScale;
            return new Vector3(MathF.Abs(scale.X), MathF.Abs(scale.Y), MathF.Abs(scale.Z));
        }
    }

    protected override void OnEnable()
    {
        registered = true;
        Context.Physics.Register(this);
    }

    protected override void OnDisable()
    {
        registered = false;
        Context.Physics.Unregister(this);
    }
}
