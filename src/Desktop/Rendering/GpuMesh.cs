using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>A mesh on the GPU: one or more vertex arrays of at most 65,535 vertices each.</summary>
internal sealed class GpuMesh
{
    public List<Chunk> Chunks { get; } = new();

    public long LastUsedFrame { get; set; }

    public void Unload()
    {
        foreach (var chunk in Chunks)
        {
            Rlgl.UnloadVertexArray(chunk.VertexArray);
            Rlgl.UnloadVertexBuffer(chunk.VertexBuffer);
            Rlgl.UnloadVertexBuffer(chunk.IndexBuffer);
        }

        Chunks.Clear();
    }

    public readonly record struct Chunk(uint VertexArray, uint VertexBuffer, uint IndexBuffer, int IndexCount);
}
