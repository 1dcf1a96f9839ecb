using System.Numerics;
using Hatchling.Engine;
using BlendMode = Raylib_cs.BlendMode;
using Rlgl = Raylib_cs.Rlgl;

namespace Hatchling.Desktop;

/// <summary>
/// Draws the context's mesh renderers through the main camera: renderers are grouped by mesh and material,
/// every group is one instanced draw (per mesh chunk) with per-instance matrix and colour, opaque queues
/// first, then transparent ones blended. Steady-state frames allocate nothing.
/// </summary>
/// <remarks>
/// The engine is left-handed (+z forward) and the camera's projection maps its view straight to GL clip
/// space, so the picture comes out as the game's numbers say. What changes is the winding: engine front
/// faces are clockwise on screen, GL's are counter-clockwise, so this pass culls GL's "front" faces.
/// </remarks>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int InstanceStride = InstanceBatch.FloatsPerInstance * sizeof(float);
    private const int CullFront = 0;
    private const int CullBack = 1;
    // Frames after a level change before the last level's unused meshes are freed: the new level is drawn by then.
    private const int EvictDelayFrames = 30;
    // Triangles sent between flushes: a crowd's frame is cut into a few parts that software GL rasterises while
    // the next is fed (a plain level stays one part; more, smaller parts cost its threads more than they save).
    private const long FlushTriangles = 30_000;

    private static readonly Comparison<InstanceBatch> ByQueue = static (a, b) =>
        a.Material.RenderQueue != b.Material.RenderQueue ? a.Material.RenderQueue.CompareTo(b.Material.RenderQueue) : a.Order.CompareTo(b.Order);

    private static readonly Vector4 RampLow = new(1f, 0.3f, 0.3f, 1f);

    // A flash multiplies the lit colour well past one, so bright surfaces burn white and dark ones light up.
    private static readonly Vector4 FlashBoost = new(3.5f, 3.5f, 3.5f, 1f);

    private readonly LitShader shader = new();
    private readonly GpuMeshCache meshes;
    private readonly TextureCache textures = new();
    // Room for a level's meshes and materials, and spare batches for a pair first seen mid-level (a renderer that
    // switches to a blended material), so a steady frame allocates nothing even then. The spares are made in frames
    // that upload anyway (a level's first frames); batches no longer drawn after a level change become spares again.
    private const int BatchRoom = 256;
    private const int SpareBatches = 16;

    private readonly Dictionary<(Mesh, Material), InstanceBatch> batches = new(BatchRoom);
    private readonly List<InstanceBatch> frameBatches = new(BatchRoom);
    private readonly Stack<InstanceBatch> spares = new(BatchRoom);
    private readonly List<(Mesh, Material)> staleBatches = new();
    private readonly Material fallbackMaterial = new("Default");
    private readonly Vector4[] planes = new Vector4[6];
    private uint instanceBuffer;
    private int instanceCapacity;
    private long frame;
    private int nextOrder;
    private int generation;
    private long generationFrame;
    private bool evictPending;
    private int uploadsSeen;

    public SceneRenderer() => meshes = new GpuMeshCache(shader);

    /// <summary>Instanced draw calls issued last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Renderers drawn last frame (after culling).</summary>
    public int InstancesDrawn { get; private set; }

    public int Batches => frameBatches.Count;

    /// <summary>Triangles drawn last frame.</summary>
    public long Triangles { get; private set; }

    /// <summary>Meshes and textures sent to the GPU since the renderer was made.</summary>
    public int Uploads => meshes.Uploads + textures.Uploads;

    public void Draw(EngineContext context, Camera camera)
    {
        frame++;
        DrawCalls = 0;
        InstancesDrawn = 0;
        Triangles = 0;
        var viewProjection = camera.ViewProjectionMatrix;
        ExtractPlanes(viewProjection);
        Collect(context.Rendering, camera.CullingMask, camera.Node.Position);
        if (frameBatches.Count > 0)
        {
            Upload();
            Submit(context, camera, viewProjection);
        }

        if (Uploads != uploadsSeen)
        {
            uploadsSeen = Uploads;
            while (spares.Count < SpareBatches)
            {
                spares.Push(new InstanceBatch());
            }
        }

        // Only a level change frees GPU copies: mid-level, a mesh unseen for a while (an enemy kind, an effect) comes back.
        if (context.Rendering.Generation != generation)
        {
            generation = context.Rendering.Generation;
            generationFrame = frame;
            evictPending = true;
        }
        else if (evictPending && frame - generationFrame >= EvictDelayFrames)
        {
            evictPending = false;
            EvictUnusedSince(generationFrame);
        }
    }

    public void Dispose()
    {
        if (instanceBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(instanceBuffer);
        }

        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
    }

    private void Collect(RenderRegistry registry, int cullingMask, Vector3 eye)
    {
        frameBatches.Clear();
        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.Mesh;
            if (mesh == null || mesh.TriangleCount == 0 || (cullingMask & (1 << renderer.Node.Layer)) == 0)
            {
                continue;
            }

            var world = renderer.Node.WorldMatrix;
            if (!InFrustum(mesh, world))
            {
                continue;
            }

            if (mesh.Far is { } far && Vector3.DistanceSquared(eye, world.Translation) > mesh.FarDistance * mesh.FarDistance)
            {
                mesh = far;
            }

            var material = renderer.SharedMaterial ?? fallbackMaterial;
            var batch = BatchFor(mesh, material);
            batch.Add(world, InstanceColor(renderer, batch), Vector3.DistanceSquared(eye, world.Translation));
        }

        // Opaque instances nearest first: the crowd's front rows hide most of the rows behind, and the depth test
        // then spares software GL their shading. Blended ones keep their order (shadows of one colour blend alike).
        foreach (var batch in frameBatches)
        {
            if (!batch.Material.IsTransparent)
            {
                batch.SortNearFirst();
            }
        }

        frameBatches.Sort(ByQueue);
    }

    private InstanceBatch BatchFor(Mesh mesh, Material material)
    {
        if (!batches.TryGetValue((mesh, material), out var batch))
        {
            if (spares.TryPop(out batch))
            {
                batch.Reuse(mesh, material, nextOrder++);
            }
            else
            {
                batch = new InstanceBatch(mesh, material, nextOrder++);
            }

            batches.Add((mesh, material), batch);
        }

        if (batch.Frame != frame)
        {
            batch.Begin(frame);
            frameBatches.Add(batch);
        }

        return batch;
    }

    /// <summary>The block's colour, flash and ramp over the material's; the ramp shades towards red as it falls.</summary>
    private static Vector4 InstanceColor(MeshRenderer renderer, InstanceBatch batch)
    {
        var color = batch.MaterialColor;
        var ramp = batch.MaterialRamp;
        var block = renderer.PropertyBlock;
        if (block != null)
        {
            if (block.TryGetVector(ShaderProperty.DiffuseColor, out var blockColor))
            {
                color = blockColor;
            }

            if (block.TryGetFloat(ShaderProperty.RampColor, out var blockRamp))
            {
                ramp = blockRamp;
            }

            if (block.TryGetFloat(ShaderProperty.HitFlash, out var flash) && flash > 0f)
            {
                color *= Vector4.Lerp(Vector4.One, FlashBoost, Math.Min(flash, 1f));
            }
        }

        return ramp >= 1f ? color : color * Vector4.Lerp(RampLow, Vector4.One, Math.Clamp(ramp, 0f, 1f));
    }

    private void Upload()
    {
        var total = 0;
        foreach (var batch in frameBatches)
        {
            total += batch.Count;
        }

        if (total > instanceCapacity)
        {
            if (instanceBuffer != 0)
            {
                Rlgl.UnloadVertexBuffer(instanceBuffer);
            }

            instanceCapacity = Math.Max(1024, (int)BitOperations.RoundUpToPowerOf2((uint)total));
            instanceBuffer = Rlgl.LoadVertexBuffer(null, instanceCapacity * InstanceStride, true);
        }

        var offset = 0;
        foreach (var batch in frameBatches)
        {
            fixed (float* data = batch.Data)
            {
                Rlgl.UpdateVertexBuffer(instanceBuffer, data, batch.Count * InstanceStride, offset * InstanceStride);
            }

            offset += batch.Count;
        }
    }

    private void Submit(EngineContext context, Camera camera, Matrix4x4 viewProjection)
    {
        var settings = context.RenderSettings;
        var sun = context.Rendering.Sun;
        var lightDirection = sun != null ? Vector3.Normalize(sun.Direction) : -Vector3.UnitY;
        var lightColor = sun != null ? Rgb(sun.Color) * sun.Intensity : Vector3.Zero;
        var fogMode = !settings.Fog ? 0f : settings.FogMode switch
        {
            FogMode.Exponential => 2f,
            FogMode.ExponentialSquared => 3f,
            _ => 1f,
        };

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
        shader.Enable();
        shader.SetFrame(
            viewProjection,
            camera.Node.Position,
            lightDirection,
            lightColor,
            Rgb(settings.AmbientLight),
            Rgb(settings.FogColor),
            new Vector4(fogMode, settings.FogStartDistance, settings.FogEndDistance, settings.FogDensity));
        Rlgl.ActiveTextureSlot(0);

        var offset = 0;
        var blending = false;
        var unflushed = 0L;
        foreach (var batch in frameBatches)
        {
            var material = batch.Material;
            if (material.IsTransparent != blending)
            {
                blending = material.IsTransparent;
                SetBlending(blending);
            }

            Rlgl.EnableTexture(textures.Get(material.MainTexture));
            shader.SetUvTransform(material.TryGetVector(ShaderProperty.MainTexST, out var st) ? st : new Vector4(1f, 1f, 0f, 0f));
            var gpu = meshes.Get(batch.Mesh, frame);
            foreach (var chunk in gpu.Chunks)
            {
                DrawChunk(chunk, offset, batch.Count);
            }

            offset += batch.Count;
            InstancesDrawn += batch.Count;
            var triangles = (long)batch.Mesh.TriangleCount * batch.Count;
            Triangles += triangles;
            unflushed += triangles;
            if (unflushed >= FlushTriangles)
            {
                GlFlush.Flush();
                unflushed = 0;
            }
        }

        if (blending)
        {
            SetBlending(false);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
    }

    private void DrawChunk(GpuMesh.Chunk chunk, int firstInstance, int count)
    {
        Rlgl.EnableVertexArray(chunk.VertexArray);
        Rlgl.EnableVertexBuffer(instanceBuffer);
        var byteOffset = firstInstance * InstanceStride;
        for (var column = 0u; column < 4; column++)
        {
            InstanceAttribute(shader.InstanceTransform + column, byteOffset + ((int)column * 4 * sizeof(float)));
        }

        InstanceAttribute(shader.InstanceColor, byteOffset + (16 * sizeof(float)));
        Rlgl.DrawVertexArrayElementsInstanced(0, chunk.IndexCount, null, count);
        DrawCalls++;
    }

    private static void InstanceAttribute(uint location, int byteOffset)
    {
        Rlgl.SetVertexAttribute(location, 4, GlFloat, false, InstanceStride, byteOffset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    private static void SetBlending(bool on)
    {
        if (on)
        {
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.DisableDepthMask();
        }
        else
        {
            Rlgl.EnableDepthMask();
        }
    }

    private static Vector3 Rgb(Vector4 color) => new(color.X, color.Y, color.Z);

    /// <summary>Frustum planes (xyz normal inward, w distance) from a row-vector view-projection matrix.</summary>
    private void ExtractPlanes(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = w + x;
        planes[1] = w - x;
        planes[2] = w + y;
        planes[3] = w - y;
        planes[4] = w + z;
        planes[5] = w - z;
        for (var i = 0; i < planes.Length; i++)
        {
            var p = planes[i];
            planes[i] = p / new Vector3(p.X, p.Y, p.Z).Length();
        }
    }

    private bool InFrustum(Mesh mesh, in Matrix4x4 world)
    {
        var centre = Vector3.Transform(mesh.BoundsCenter, world);
        var scale = MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        var radius = mesh.BoundsRadius * MathF.Sqrt(scale);
        foreach (var plane in planes)
        {
            if ((plane.X * centre.X) + (plane.Y * centre.Y) + (plane.Z * centre.Z) + plane.W < -radius)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Frees the batches and GPU meshes not drawn since the given frame.</summary>
    private void EvictUnusedSince(long since)
    {
        foreach (var pair in batches)
        {
            if (pair.Value.Frame < since)
            {
                staleBatches.Add(pair.Key);
            }
        }

        foreach (var key in staleBatches)
        {
            batches.Remove(key, out var stale);
            spares.Push(stale!);
        }

        staleBatches.Clear();
        meshes.EvictUnusedSince(since);
    }
}
