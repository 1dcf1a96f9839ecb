namespace Hatchling.Engine;

/// <summary>The context's spawn pools by name ("ObjPool", "WeaponPool", "GamePSPool").</summary>
public sealed class SpawnPoolRegistry
{
    private readonly EngineContext context;
    private readonly Dictionary<string, SpawnPool> pools = new(StringComparer.Ordinal);

    internal SpawnPoolRegistry(EngineContext context) => this.context = context;

    public IEnumerable<SpawnPool> All => pools.Values;

    /// <summary>Creates the pool with its node at the world origin, or returns the one of that name.</summary>
    public SpawnPool Create(string name)
    {
        if (!pools.TryGetValue(name, out var pool))
        {
            pool = new SpawnPool(context, name);
            pools.Add(name, pool);
        }

        return pool;
    }

    /// <summary>The pool of that name, or null.</summary>
    public SpawnPool? Get(string name) => pools.GetValueOrDefault(name);

    public bool Contains(string name) => pools.ContainsKey(name);
}
