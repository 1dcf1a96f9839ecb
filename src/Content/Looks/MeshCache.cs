using System.Collections.Concurrent;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// Merged template meshes by key, built once per process: every copy of a template (a pool may hold a
/// hundred enemies) draws the same mesh, so the renderer uploads it once and batches the copies.
/// </summary>
public static class MeshCache
{
    private static readonly ConcurrentDictionary<string, Mesh> Meshes = new(StringComparer.Ordinal);

    public static Mesh Get(string key, Func<Mesh> build) => Meshes.GetOrAdd(key, static (_, make) => make(), build);
}
