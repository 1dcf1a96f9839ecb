namespace Hatchling.Engine;

/// <summary>
/// The running particle systems and trails of a context, simulated once per frame after the late updates.
/// A renderer reads them after that step: for each system its <see cref="ParticleSystem.Particles"/>,
/// for each trail its <see cref="TrailRenderer.Points"/> (indexing these lists allocates nothing).
/// </summary>
public sealed class EffectsWorld
{
    // Room for a busy fight's effects from the start, so the first crowded moments grow no list.
    private readonly List<ParticleSystem> systems = new(256);
    private readonly List<TrailRenderer> trails = new(64);
    private readonly ulong seed;
    private ulong streams;

    internal EffectsWorld(ulong seed) => this.seed = seed;

    /// <summary>The enabled particle systems on active nodes (playing or not).</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => systems;

    /// <summary>The enabled trails on active nodes.</summary>
    public IReadOnlyList<TrailRenderer> Trails => trails;

    /// <summary>Live particles over every system.</summary>
    public int ParticleCount
    {
        get
        {
            var total = 0;
            foreach (var system in systems)
            {
                total += system.ParticleCount;
            }

            return total;
        }
    }

    internal void Add(ParticleSystem system) => system.EffectsIndex = AddTo(systems, system, system.EffectsIndex);

    internal void Remove(ParticleSystem system)
    {
        RemoveFrom(systems, system.EffectsIndex, static (moved, index) => moved.EffectsIndex = index);
        system.EffectsIndex = -1;
    }

    internal void Add(TrailRenderer trail) => trail.EffectsIndex = AddTo(trails, trail, trail.EffectsIndex);

    internal void Remove(TrailRenderer trail)
    {
        RemoveFrom(trails, trail.EffectsIndex, static (moved, index) => moved.EffectsIndex = index);
        trail.EffectsIndex = -1;
    }

    /// <summary>A random stream of its own per system, so effects never shift the game's draws.</summary>
    internal RandomSource NextRandom() => new(seed ^ (0x9E3779B97F4A7C15UL * ++streams));

    internal void Update(float delta)
    {
        // Simulation calls no outside code, so the lists cannot change during these loops.
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].Simulate(delta);
        }

        for (var i = 0; i < trails.Count; i++)
        {
            trails[i].Simulate(delta);
        }
    }

    private static int AddTo<T>(List<T> list, T item, int index)
    {
        if (index >= 0)
        {
            return index;
        }

        list.Add(item);
        return list.Count - 1;
    }

    private static void RemoveFrom<T>(List<T> list, int index, Action<T, int> reindex)
    {
        if (index < 0 || index >= list.Count)
        {
            return;
        }

        // Swap with the last entry: removal stays O(1) and the order stays deterministic.
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            reindex(list[index], index);
        }

        list.RemoveAt(last);
    }
}
