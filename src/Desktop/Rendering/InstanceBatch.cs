using System.Numerics;
using System.Runtime.InteropServices;
using Hatchling.Engine;

namespace Hatchling.Desktop;

/// <summary>The renderers of one mesh and material in this frame: their world matrices and colours, packed for upload.</summary>
internal sealed class InstanceBatch
{
    /// <summary>Floats per instance: the 4 x 4 world matrix, then the RGBA colour.</summary>
    public const int FloatsPerInstance = 20;

    private float[] data = new float[FloatsPerInstance * 16];
    private float[] sorted = new float[FloatsPerInstance * 16];
    private float[] depths = new float[16];
    private int[] order = new int[16];

    public InstanceBatch(Mesh mesh, Material material, int order) => Reuse(mesh, material, order);

    /// <summary>A spare, made the batch of a mesh and material by <see cref="Reuse"/>.</summary>
    public InstanceBatch()
    {
    }

    public Mesh Mesh { get; private set; } = null!;

    public Material Material { get; private set; } = null!;

    /// <summary>When the batch was first made; breaks ties between equal queues so the order is stable.</summary>
    public int Order { get; private set; }

    public int Count { get; private set; }

    public long Frame { get; private set; }

    /// <summary>The material's colour and hit-point ramp, read once per frame.</summary>
    public Vector4 MaterialColor { get; private set; }

    public float MaterialRamp { get; private set; }

    public ReadOnlySpan<float> Data => data.AsSpan(0, Count * FloatsPerInstance);

    /// <summary>Makes this batch (a spare, or one no longer drawn) the one of another mesh and material.</summary>
    public void Reuse(Mesh mesh, Material material, int order)
    {
        Mesh = mesh;
        Material = material;
        Order = order;
        Frame = 0;
        Count = 0;
    }

    public void Begin(long frame)
    {
        Frame = frame;
        Count = 0;
        MaterialColor = Material.Color;
        MaterialRamp = Material.TryGetFloat(ShaderProperty.RampColor, out var ramp) ? ramp : 1f;
    }

    public void Add(in Matrix4x4 world, Vector4 color, float depth)
    {
        var offset = Count * FloatsPerInstance;
        if (offset + FloatsPerInstance > data.Length)
        {
            Array.Resize(ref data, data.Length * 2);
            sorted = new float[data.Length];
            Array.Resize(ref depths, depths.Length * 2);
            order = new int[depths.Length];
        }

        depths[Count] = depth;

        // Matrix4x4 is 16 floats row by row; read as GL columns this is the column-vector form GL wants.
        MemoryMarshal.Write(MemoryMarshal.AsBytes(data.AsSpan(offset, 16)), in world);
        data[offset + 16] = color.X;
        data[offset + 17] = color.Y;
        data[offset + 18] = color.Z;
        data[offset + 19] = color.W;
        Count++;
    }

    /// <summary>Orders the instances nearest first, so the depth test spares the shading of what they hide.</summary>
    public void SortNearFirst()
    {
        var count = Count;
        for (var i = 0; i < count; i++)
        {
            order[i] = i;
        }

        depths.AsSpan(0, count).Sort(order.AsSpan(0, count));
        for (var i = 0; i < count; i++)
        {
            data.AsSpan(order[i] * FloatsPerInstance, FloatsPerInstance).CopyTo(sorted.AsSpan(i * FloatsPerInstance));
        }

        (data, sorted) = (sorted, data);
    }
}
