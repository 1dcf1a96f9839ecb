namespace Hatchling.LevelTool;

/// <summary>
/// What one generated layout should hold. <see cref="Enemies"/> lists template names with counts
/// ("Enemy1:20,Enemy1-2:5"); the boss, if any, stands in a 3 x 3 arena before the end.
/// </summary>
public sealed record LayoutPlan(
    string Id,
    ulong Seed,
    int Length,
    string Enemies,
    int MaxSide = 2,
    int Plazas = 1,
    int WeaponStands = 0,
    string? Boss = null,
    int MinObstacles = 1,
    int MaxObstacles = 2,
    int MinPack = 4,
    int MaxPack = 6,
    bool Guide = false)
{
    /// <summary>The enemy list expanded to one name per enemy, in the order written.</summary>
    public List<string> EnemyNames()
    {
        var names = new List<string>();
        foreach (var part in Enemies.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var colon = part.LastIndexOf(':');
            var count = int.Parse(part[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            for (var i = 0; i < count; i++)
            {
                names.Add(part[..colon]);
            }
        }

        return names;
    }
}
