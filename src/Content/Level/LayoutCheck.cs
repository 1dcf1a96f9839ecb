using System.Numerics;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// Checks a map the way a player meets it: a flood fill over the walkable ground at half-unit steps, with
/// obstacles and walls grown by the hero's radius, must reach the end area, every enemy and every weapon
/// stand from the start; no enemy may stand inside an obstacle, every open side of the ground must
/// be closed by a wall, and an obstacle either touches its neighbours (obstacles and walls) or leaves a
/// passage the hero walks through without creeping. Sections may be turned about y only (the generated layouts never turn them).
/// </summary>
public static class LayoutCheck
{
    public const float HeroRadius = 0.6f;

    /// <summary>
    /// The narrowest passage between two blockers: the hero's width plus room to steer. A gap between the
    /// hero's width and this is a trap, wide enough to be tried and too tight to get through at speed.
    /// </summary>
    public const float MinPassage = 1.5f;

    /// <summary>Blockers closer than this touch: a rounding sliver, not a passage.</summary>
    private const float Touching = 0.05f;

    /// <summary>Radius of an enemy of that template on the ground (bosses are big).</summary>
    public static float EnemyRadius(string name) => name switch
    {
        "Enemy6" => 1.5f,
        "Enemy6-2" => 1.8f,
        _ when name.EndsWith("-3", StringComparison.Ordinal) => 0.85f,
        _ when name.EndsWith("-2", StringComparison.Ordinal) => 0.65f,
        _ => 0.5f,
    };

    public static LayoutReport Check(string id, MapDataParam map, Func<string, SectionSingleDataParam?> findSection)
    {
        var report = new LayoutReport(id) { Length = map.endPos.Z - map.startPos.Z, WallCount = map.wallList.Count };
        var cells = new HashSet<(int X, int Z)> { WalkGrid.CellOf(map.startPos), WalkGrid.CellOf(map.endPos) };
        var blockers = new List<GroundBox>();
        var enemies = new List<(string Name, Vector3 Position)>();
        var stands = new List<Vector3>();

        foreach (var entry in map.sectionList)
        {
            var section = findSection(entry.id);
            if (section == null)
            {
                report.Problems.Add($"section {entry.id} missing");
                continue;
            }

            var place = new Placement(entry.localPos, entry.localRotate.Y);
            foreach (var area in section.areaList)
            {
                if (!ItemCatalog.AreaNames.Contains(area.pName ?? string.Empty))
                {
                    report.Problems.Add($"unknown area {area.pName}");
                }

                if (!cells.Add(WalkGrid.CellOf(place.Apply(area.localPos))))
                {
                    report.Problems.Add($"two areas at {place.Apply(area.localPos)}");
                }

                report.AreaCount++;
            }

            foreach (var item in section.itemList)
            {
                var kind = ItemCatalog.Find(item.pName);
                if (kind == null)
                {
                    report.Problems.Add($"unknown item {item.pName}");
                    continue;
                }

                var position = place.Apply(item.localPos);
                if (kind.Role == ItemRole.Obstacle)
                {
                    report.ObstacleCount++;
                    blockers.Add(new GroundBox(position, kind.HalfFootprint, place.Yaw + item.localRotate.Y));
                }
                else if (kind.Role == ItemRole.WeaponStand)
                {
                    report.WeaponStandCount++;
                    stands.Add(position);
                }
            }

            foreach (var enemy in section.enemyList)
            {
                var name = enemy.pName ?? string.Empty;
                report.Enemies[name] = report.Enemies.GetValueOrDefault(name) + 1;
                enemies.Add((name, place.Apply(enemy.localPos)));
            }
        }

        foreach (var wall in map.wallList)
        {
            blockers.Add(new GroundBox(wall.localPos, new Vector2(wall.colliderSize.X, wall.colliderSize.Z) * 0.5f, wall.localRotate.Y));
        }

        CheckWalls(cells, map.wallList, report);
        CheckPassages(blockers, report.ObstacleCount, report);
        var grid = new WalkGrid(cells);
        foreach (var box in blockers)
        {
            grid.Block(box, HeroRadius);
        }

        var reached = grid.Flood(map.startPos);
        if (reached == null)
        {
            report.Problems.Add("the start is blocked");
            return report;
        }

        if (!grid.Reaches(reached, map.endPos, HeroRadius))
        {
            report.Problems.Add("the end cannot be reached");
        }

        foreach (var (name, position) in enemies)
        {
            var radius = EnemyRadius(name);
            if (!cells.Contains(WalkGrid.CellOf(position)) || Inside(blockers, position, radius))
            {
                report.Problems.Add($"{name} at {Format(position)} stands in an obstacle or off the ground");
            }
            else if (!grid.Reaches(reached, position, radius + HeroRadius + WalkGrid.Step))
            {
                report.Problems.Add($"{name} at {Format(position)} cannot be reached");
            }
        }

        foreach (var position in stands)
        {
            if (!grid.Reaches(reached, position, 1f))
            {
                report.Problems.Add($"weapon stand at {Format(position)} cannot be reached");
            }
        }

        return report;
    }

    private static void CheckWalls(HashSet<(int X, int Z)> cells, List<WallDataParam> walls, LayoutReport report)
    {
        var walled = new HashSet<(int X, int Z)>();
        foreach (var wall in walls)
        {
            // A merged wall covers a run of cells.
            var across = Math.Max(1, (int)MathF.Round(wall.colliderSize.X / Area.width));
            var along = Math.Max(1, (int)MathF.Round(wall.colliderSize.Z / Area.length));
            for (var i = 0; i < across; i++)
            {
                for (var k = 0; k < along; k++)
                {
                    var offset = new Vector3((i - ((across - 1) / 2f)) * Area.width, 0f, (k - ((along - 1) / 2f)) * Area.length);
                    walled.Add(WalkGrid.CellOf(wall.localPos + offset));
                }
            }
        }

        foreach (var (x, z) in cells)
        {
            foreach (var (dx, dz) in WalkGrid.Neighbours)
            {
                var side = (x + dx, z + dz);
                if (!cells.Contains(side) && !walled.Contains(side))
                {
                    report.Problems.Add($"no wall at cell {side}");
                }
            }
        }

        foreach (var cell in walled)
        {
            if (cells.Contains(cell))
            {
                report.Problems.Add($"a wall stands on the ground at cell {cell}");
            }
        }
    }

    /// <summary>The first obstacleCount blockers are obstacles, the rest walls; walls between themselves need no check.</summary>
    private static void CheckPassages(List<GroundBox> blockers, int obstacleCount, LayoutReport report)
    {
        for (var i = 0; i < obstacleCount; i++)
        {
            for (var j = i + 1; j < blockers.Count; j++)
            {
                var gap = blockers[i].Gap(blockers[j]);
                if (gap > Touching && gap < MinPassage)
                {
                    report.Problems.Add($"a passage of {gap:0.##} between {Format(blockers[i].Center)} and {Format(blockers[j].Center)} is too narrow");
                }
            }
        }
    }

    private static bool Inside(List<GroundBox> boxes, Vector3 position, float radius)
    {
        foreach (var box in boxes)
        {
            if (box.Distance(position) < radius)
            {
                return true;
            }
        }

        return false;
    }

    private static string Format(Vector3 p) => $"({p.X:0.#}, {p.Z:0.#})";

    /// <summary>A section's place: offset plus a turn about y.</summary>
    private readonly record struct Placement(Vector3 Offset, float Yaw)
    {
        public Vector3 Apply(Vector3 local) => Offset + GroundBox.Turn(local, Yaw);
    }
}
