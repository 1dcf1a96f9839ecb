namespace Hatchling.Content;

/// <summary>What the layout check found in one map: its size, its enemies and the faults.</summary>
public sealed class LayoutReport
{
    public LayoutReport(string id) => Id = id;

    public string Id { get; }

    /// <summary>Ground areas of the sections (the start and end areas not counted).</summary>
    public int AreaCount { get; set; }

    /// <summary>Distance along z from the start area to the end area.</summary>
    public float Length { get; set; }

    public int WallCount { get; set; }

    public int ObstacleCount { get; set; }

    public int WeaponStandCount { get; set; }

    /// <summary>Enemies by template name.</summary>
    public SortedDictionary<string, int> Enemies { get; } = new(StringComparer.Ordinal);

    public int EnemyCount => Enemies.Values.Sum();

    public List<string> Problems { get; } = new();

    public bool Ok => Problems.Count == 0;

    public override string ToString()
    {
        var enemies = string.Join(", ", Enemies.Select(static p => $"{p.Key} x{p.Value}"));
        var verdict = Ok ? "ok" : string.Join("; ", Problems);
        return $"{Id}: {AreaCount} areas, length {Length:0}, {WallCount} walls, {ObstacleCount} obstacles, " +
            $"{WeaponStandCount} weapon stands, {EnemyCount} enemies ({enemies}): {verdict}";
    }
}
