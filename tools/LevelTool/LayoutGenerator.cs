/*
 * Builds one map in a fixed order of steps, each of which needs what the earlier ones stored in
 * the fields. Run first settles the ground (path, end cell, plazas) and the kind of each area,
 * then makes the walking grid from it, so no ground may be added after that point. Reserved spots,
 * decoration, obstacles and enemies follow, each tested against what already stands. Build finally
 * cuts the map into sections and turns world positions into local ones. The random draws come from
 * a single generator, so one draw added, removed or moved changes all later choices for the same
 * plan.
 */
using System.Numerics;
using Hatchling.Content;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.LevelTool;

/// <summary>
/// Lays out one map from its plan, the same way every time for the same plan: a winding path of 12 x 12 areas
/// along +z from the start area to the end area (never turning back, at most two steps sideways in a row),
/// side plazas, a 3 x 3 arena before the end on boss maps, obstacles that always leave a way through (kept
/// clear of the buildings on every open side), decoration at the edges, weapon stands, and packs of enemies
/// on reachable ground. The walls themselves come from the map's own wall tool (<see cref="Program"/>).
/// </summary>
public sealed class LayoutGenerator
{
    private const float Cell = Area.width;
    /// <summary>
    /// Added to areas and to the map's start and end points only; items and enemies are saved at
    /// height 0.
    /// </summary>
    private const float GroundY = -0.5f;
    private const int SectionAreas = 3;

    /// <summary>Obstacles keep corridors of twice this width while they are placed.</summary>
    private const float Clearance = 1.0f;

    /// <summary>
    /// Lies in the first path cell, 3 units short of its middle at z = 12. The first steps run
    /// straight up, so that cell is the same on each map.
    /// </summary>
    private static readonly Vector3 GuidePointPosition = new(0f, 0f, 9f);
    private static readonly (int X, int Z) UpStep = (0, 1);

    private readonly LayoutPlan plan;
    private readonly RandomSource random;
    /// <summary>
    /// Index 0 is the start cell and index plan.Length the last cell before the end area, so the
    /// list holds plan.Length + 1 cells. The end cell is not part of it.
    /// </summary>
    private readonly List<(int X, int Z)> path = new();
    private readonly List<(int X, int Z)> sideCells = new();
    /// <summary>
    /// Holds path cells from index 1 and the side cells. The start and end cells have no entry, and
    /// Build leaves out whatever stands on them.
    /// </summary>
    private readonly Dictionary<(int X, int Z), int> chunkOf = new();
    private readonly HashSet<(int X, int Z)> walkable = new();
    private readonly Dictionary<(int X, int Z), (string Name, float Yaw)> areaKinds = new();
    private readonly List<Placed> items = new();
    private readonly List<Placed> enemies = new();
    /// <summary>
    /// Boxes of reserved spots and decoration, tested by Overlaps. Obstacles and walls go to
    /// blockers instead, where Narrows asks for a full corridor between them.
    /// </summary>
    private readonly List<GroundBox> keepOut = new();
    private readonly List<GroundBox> blockers = new();
    private (int X, int Z) end;
    /// <summary>
    /// Set in Run once walkable is complete; none of the steps before that may use it.
    /// </summary>
    private WalkGrid grid = null!;

    private LayoutGenerator(LayoutPlan plan)
    {
        this.plan = plan;
        random = new RandomSource(plan.Seed);
    }

    /// <summary>
    /// Uses a new instance for each plan, since the fields are filled once and not cleared.
    /// </summary>
    public static GeneratedLayout Generate(LayoutPlan plan) => new LayoutGenerator(plan).Run();

    private GeneratedLayout Run()
    {
        WalkPath();
        AddSideCells();
        ChooseAreaKinds();
        grid = new WalkGrid(walkable);
        foreach (var wall in WallCells())
        {
            // Each wall cell becomes a box of full cell size, so obstacles keep the same distance
            // from buildings as from each other.
            blockers.Add(new GroundBox(World(wall), new Vector2(Cell / 2f, Cell / 2f), 0f));
        }

        // Reserved spots come first so that decoration and obstacles avoid them. Enemies come last
        // because they are tested against the grid with all obstacles in it.
        ReserveSpots();
        PlaceDecoration();
        PlaceObstacles();
        PlaceEnemies();
        return Build();
    }

    private bool IsBoss => plan.Boss != null;

    /// <summary>The first steps run straight up, so every level opens with a street ahead, not a building.</summary>
    private const int StraightStart = 2;

    /// <summary>Path rows from the end back that run straight up: the arena of a boss map, the last step otherwise.</summary>
    private int StraightTail => IsBoss ? 3 : 1;

    /// <summary>The middle of the arena.</summary>
    private Vector3 BossPosition => World(path[plan.Length - 1]);

    private static Vector3 World((int X, int Z) cell) => new(cell.X * Cell, 0f, cell.Z * Cell);

    private void WalkPath()
    {
        var current = (X: 0, Z: 0);
        path.Add(current);
        var arrival = UpStep;
        var sideRun = 0;
        for (var i = 1; i <= plan.Length; i++)
        {
            // On a boss map of length 8 steps 7 and 8 are forced up, and ChooseStep gives sideways
            // no weight from index 5 on. Cells 6 to 8 thus stand in one column, as the arena
            // needs.
            var step = i <= StraightStart || i > plan.Length - StraightTail + 1 ? UpStep : ChooseStep(current, arrival, sideRun, i);
            current = (current.X + step.X, current.Z + step.Z);
            // Counts sideways steps in a row and starts again at 0 after a step up; ChooseStep
            // stops it at two.
            sideRun = step == UpStep ? 0 : sideRun + 1;
            arrival = step;
            path.Add(current);
        }

        // One cell above the last path cell. It is ground to walk on but gets no area kind and
        // belongs to no section.
        end = (current.X, current.Z + 1);
        walkable.UnionWith(path);
        walkable.Add(end);
    }

    /// <summary>Weights as the authoring walk gives them: up is favoured, sideways leans back towards the middle.</summary>
    private (int X, int Z) ChooseStep((int X, int Z) at, (int X, int Z) arrival, int sideRun, int index)
    {
        Span<int> weights = stackalloc int[3];
        (int X, int Z)[] steps = [UpStep, (-1, 0), (1, 0)];
        // Up keeps its weight whatever the other tests say, so the total is never zero and the
        // walk cannot get stuck.
        weights[0] = 50;
        for (var k = 1; k < 3; k++)
        {
            var step = steps[k];
            var next = (X: at.X + step.X, Z: at.Z);
            var turnsBack = arrival.X == -step.X && arrival.Z == 0;
            // Refuses a cell that sits on top of an earlier path cell. After (1,3), (0,3), (0,4),
            // a step right to (1,4) would close a 2 x 2 block of ground.
            var blob = path.Contains((next.X, next.Z - 1));
            var allowed = Math.Abs(next.X) <= plan.MaxSide && sideRun < 2 && !turnsBack && !path.Contains(next) && !blob &&
                index < plan.Length - StraightTail;
            // At X = 1 with both sides allowed the weights are 50 up, 30 left and 20 right; at X =
            // 0 both sides get 20.
            weights[k] = !allowed ? 0 : Math.Abs(next.X) < Math.Abs(at.X) ? 30 : 20;
        }

        var total = weights[0] + weights[1] + weights[2];
        // Picks by taking weights off the draw. With 50, 30 and 20, a draw of 65 is past up,
        // becomes 15 and falls within the 30 for left.
        var draw = random.Range(0, total);
        for (var k = 0; k < 3; k++)
        {
            if (draw < weights[k])
            {
                return steps[k];
            }

            draw -= weights[k];
        }

        return UpStep;
    }

    private void AddSideCells()
    {
        if (IsBoss)
        {
            // Adds both neighbours of the last three path cells, which makes the 3 x 3 arena. They
            // touch each other from row to row, so the test for touching ground is switched off.
            for (var i = plan.Length - 2; i <= plan.Length; i++)
            {
                foreach (var dx in (int[])[-1, 1])
                {
                    AddSide((path[i].X + dx, path[i].Z), i, mayTouch: true);
                }
            }
        }

        var candidates = new List<int>();
        // Leaves out the arena rows on a boss map and the last path cell otherwise, which also
        // keeps path[i + 1] within the list.
        var lastPlain = plan.Length - (IsBoss ? 3 : 1);
        for (var i = 2; i <= lastPlain; i++)
        {
            var below = path[i - 1];
            var above = path[i + 1];
            // Only a cell with path straight below and above it may carry a plaza; corners and
            // sideways stretches are passed over.
            if (below == (path[i].X, path[i].Z - 1) && above == (path[i].X, path[i].Z + 1))
            {
                candidates.Add(i);
            }
        }

        var count = Math.Min(plan.Plazas, candidates.Count);
        for (var k = 0; k < count; k++)
        {
            // Takes the middle of equal shares of the candidates: with 7 candidates and 2 plazas
            // these are indexes 1 and 5. Since count is at most the number of candidates, no index
            // comes twice.
            var i = candidates[(int)((k + 0.5f) * candidates.Count / count)];
            var dx = random.Range(0, 2) == 0 ? -1 : 1;
            // If the drawn side is refused, the other one is tried. When both fail the plaza is
            // dropped, so a map can have fewer than the plan asks for.
            if (!AddSide((path[i].X + dx, path[i].Z), i, mayTouch: false))
            {
                AddSide((path[i].X - dx, path[i].Z), i, mayTouch: false);
            }
        }
    }

    /// <summary>Adds a plaza beside path cell i; a plain plaza must not touch other ground than its own row (an arena may).</summary>
    private bool AddSide((int X, int Z) cell, int pathIndex, bool mayTouch)
    {
        if (walkable.Contains(cell) ||
            (!mayTouch && (walkable.Contains((cell.X, cell.Z - 1)) || walkable.Contains((cell.X, cell.Z + 1)))))
        {
            return false;
        }

        sideCells.Add(cell);
        walkable.Add(cell);
        // A plaza joins the section of its path cell, so the two are saved together.
        chunkOf[cell] = ChunkIndex(pathIndex);
        return true;
    }

    /// <summary>
    /// A length of 8 gives 2 sections: path cells 1 to 3 form the first and 4 to 8 the second. A
    /// path shorter than three areas still makes one.
    /// </summary>
    private int ChunkCount => Math.Max(1, plan.Length / SectionAreas);

    /// <summary>Sections of three path areas; a short remainder joins the last section.</summary>
    private int ChunkIndex(int pathIndex) => Math.Min((pathIndex - 1) / SectionAreas, ChunkCount - 1);

    private void ChooseAreaKinds()
    {
        for (var i = 1; i <= plan.Length; i++)
        {
            var cell = path[i];
            chunkOf[cell] = ChunkIndex(i);
            // Looks at all ground, plazas and the start and end cells included, so it must run
            // after AddSideCells.
            var vertical = walkable.Contains((cell.X, cell.Z + 1)) || walkable.Contains((cell.X, cell.Z - 1));
            var sideways = walkable.Contains((cell.X - 1, cell.Z)) || walkable.Contains((cell.X + 1, cell.Z));
            // A corner has one neighbour of each sort and counts as a crossing too. The yaw of 90
            // marks a sideways road, and PlaceDecoration and TryPlaceObstacle rely on it for
            // direction.
            areaKinds[cell] = vertical && sideways ? (ItemCatalog.AreaCross, 0f)
                : sideways ? (ItemCatalog.AreaRoad, 90f)
                : (ItemCatalog.AreaRoad, random.Range(0, 2) * 180f);
        }

        foreach (var cell in sideCells)
        {
            areaKinds[cell] = (random.Range(0, 2) == 0 ? ItemCatalog.AreaPlaza : ItemCatalog.AreaPark, random.Range(0, 4) * 90f);
        }
    }

    /// <summary>The cells that get items and enemies, in path order, each plaza after its path cell.</summary>
    private List<(int X, int Z)> FurnishedCells(int fromIndex)
    {
        var cells = new List<(int X, int Z)>();
        for (var i = fromIndex; i <= plan.Length; i++)
        {
            cells.Add(path[i]);
            foreach (var side in sideCells)
            {
                // A plaza belongs to a path cell in the same row and next to it; the Contains test
                // keeps it from being listed twice.
                if (side.Z == path[i].Z && Math.Abs(side.X - path[i].X) == 1 && !cells.Contains(side))
                {
                    cells.Add(side);
                }
            }
        }

        return cells;
    }

    /// <summary>Keeps the guide point, the boss's spot and the weapon stands clear of everything else.</summary>
    private void ReserveSpots()
    {
        if (plan.Guide)
        {
            keepOut.Add(new GroundBox(GuidePointPosition, new Vector2(1.5f, 1.5f), 0f));
        }

        if (IsBoss)
        {
            keepOut.Add(new GroundBox(BossPosition, new Vector2(3f, 3f), 0f));
        }

        var stand = ItemCatalog.Find(ItemCatalog.WeaponStand)!;
        for (var k = 0; k < plan.WeaponStands; k++)
        {
            // Spreads the stands evenly along the path: with a length of 8, one stand goes to
            // index 4 and two go to 3 and 5. The clamp needs a length of at least 3, as Math.Clamp
            // throws when its minimum is above its maximum.
            var index = Math.Clamp((int)MathF.Round(plan.Length * (k + 1f) / (plan.WeaponStands + 1)), 2, plan.Length - 1);
            var position = World(path[index]) + new Vector3(random.Range(-2f, 2f), 0f, random.Range(-2f, 2f));
            items.Add(new Placed(stand.Name, position, 0f));
            // The extra unit on each half side leaves room to walk up to the stand.
            keepOut.Add(new GroundBox(position, stand.HalfFootprint + new Vector2(1f, 1f), 0f));
        }
    }

    /// <summary>Lamps and hydrants on the pavements, benches and flowers on the plazas; all at the edges.</summary>
    private void PlaceDecoration()
    {
        foreach (var cell in FurnishedCells(1))
        {
            var (kind, yaw) = areaKinds[cell];
            var centre = World(cell);
            if (kind == ItemCatalog.AreaRoad)
            {
                // Along follows the road and across points to its edges. The yaw is an assigned
                // constant, so the exact comparison holds.
                var along = yaw == 90f ? new Vector3(1f, 0f, 0f) : new Vector3(0f, 0f, 1f);
                var across = yaw == 90f ? new Vector3(0f, 0f, 1f) : new Vector3(1f, 0f, 0f);
                var side = random.Range(0, 2) == 0 ? -1f : 1f;
                // The lamp stands 5.3 from the middle of a cell whose edge is at 6. One time in
                // three a hydrant is tried on the opposite side.
                AddDecoration(ItemCatalog.Lamp, centre + (across * 5.3f * side) + (along * random.Range(-3f, 3f)), 0f);
                if (random.Range(0, 3) == 0)
                {
                    AddDecoration(ItemCatalog.Hydrant, centre - (across * 5.3f * side) + (along * random.Range(-4f, 4f)), 0f);
                }
            }
            else if (kind == ItemCatalog.AreaCross)
            {
                AddPavements(cell, centre);
            }
            else
            {
                var corner = new Vector3(random.Range(0, 2) == 0 ? -4.6f : 4.6f, 0f, random.Range(0, 2) == 0 ? -4.6f : 4.6f);
                AddDecoration(kind == ItemCatalog.AreaPark ? ItemCatalog.Flowers : ItemCatalog.Bench, centre + corner, random.Range(0, 4) * 90f);
            }
        }
    }

    /// <summary>A pavement strip along each side of a crossing that a building closes.</summary>
    private void AddPavements((int X, int Z) cell, Vector3 centre)
    {
        // Distance from the middle of the cell at which the strip's outer edge meets the cell's
        // edge.
        const float inset = (Cell - ItemCatalog.PavementWidth) / 2f;
        foreach (var (dx, dz, yaw) in new[] { (1, 0, 0f), (-1, 0, 180f), (0, 1, 270f), (0, -1, 90f) })
        {
            if (!walkable.Contains((cell.X + dx, cell.Z + dz)))
            {
                // The strip is not added to keepOut, so it takes no room from decoration or
                // obstacles.
                items.Add(new Placed(ItemCatalog.Pavement, centre + new Vector3(dx * inset, 0f, dz * inset), yaw));
            }
        }
    }

    /// <summary>
    /// Adds the piece only if it fits and otherwise leaves it out without another try. The piece is
    /// not blocked in the grid, so reachability ignores it; keepOut alone holds obstacles off it.
    /// </summary>
    private void AddDecoration(string name, Vector3 position, float yaw)
    {
        var kind = ItemCatalog.Find(name)!;
        var box = new GroundBox(position, kind.HalfFootprint, yaw);
        if (grid.IsClear(box, 0.1f) && !Overlaps(box, 0.5f))
        {
            items.Add(new Placed(name, position, yaw));
            keepOut.Add(box);
        }
    }

    private bool Overlaps(GroundBox box, float margin)
    {
        foreach (var other in keepOut)
        {
            // Tests each box's centre against the other box, with the first one's reach added, and
            // counts an overlap only if both tests hit. A long box beside a small one is thus not
            // refused for its length alone.
            if (other.Distance(box.Center) < box.Reach + margin && box.Distance(other.Center) < other.Reach + margin)
            {
                return true;
            }
        }

        return false;
    }

    private void PlaceObstacles()
    {
        // Points that must stay reachable from the start: the end area, the weapon stands and the
        // guide point. An obstacle that cuts one off is taken back.
        var required = new List<Vector3> { World(end) };
        foreach (var item in items)
        {
            if (item.Name == ItemCatalog.WeaponStand)
            {
                required.Add(item.Position);
            }
        }

        if (plan.Guide)
        {
            required.Add(GuidePointPosition);
        }

        foreach (var cell in FurnishedCells(1))
        {
            var count = random.Range(plan.MinObstacles, plan.MaxObstacles + 1);
            for (var placed = 0; placed < count;)
            {
                // The first obstacle that finds no spot in 12 attempts ends the cell, which then
                // holds fewer than the number drawn.
                if (!TryPlaceObstacle(cell, required, 12))
                {
                    break;
                }

                placed++;
            }
        }
    }

    private bool TryPlaceObstacle((int X, int Z) cell, List<Vector3> required, int attempts)
    {
        var (areaKind, areaYaw) = areaKinds[cell];
        var centre = World(cell);
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            var kind = ItemCatalog.Find(PickObstacle(areaKind))!;
            // On a road, cars and dumpsters line up with it in either direction, and barriers turn
            // 90 degrees more to stand across it. Anything else gets a multiple of 15 degrees. The
            // sum can reach 90 + 180 + 90 = 360, hence the remainder taken below.
            var yaw = kind.Name is ItemCatalog.Car or ItemCatalog.Barrier or ItemCatalog.Dumpster && areaKind == ItemCatalog.AreaRoad
                ? areaYaw + (random.Range(0, 2) * 180f) + (kind.Name == ItemCatalog.Barrier ? 90f : 0f)
                : random.Range(0, 24) * 15f;
            var position = centre + new Vector3(random.Range(-4.5f, 4.5f), 0f, random.Range(-4.5f, 4.5f));
            var box = new GroundBox(position, kind.HalfFootprint, yaw % 360f);
            // These tests leave the grid untouched, so a refused spot needs no undo.
            if (!grid.IsClear(box, 0.3f) || Overlaps(box, 0.3f) || Narrows(box))
            {
                continue;
            }

            // The box is blocked on trial, with the clearance around it. If a required point is
            // cut off, the snapshot brings the grid back; otherwise the block stays and later
            // obstacles are tested against it.
            var before = grid.Snapshot();
            grid.Block(box, Clearance);
            if (AllReachable(required))
            {
                items.Add(new Placed(kind.Name, position, yaw % 360f));
                blockers.Add(box);
                return true;
            }

            grid.Restore(before);
        }

        return false;
    }

    /// <summary>True when the box would leave a passage to an obstacle or a wall narrower than a corridor.</summary>
    private bool Narrows(GroundBox box)
    {
        foreach (var other in blockers)
        {
            // With a clearance of 1 a gap of 1.9 is refused and one of 2 is allowed. Touching
            // boxes are refused as well, so obstacles don't form closed rows with each other or
            // with walls.
            if (box.Gap(other) < 2f * Clearance)
            {
                return true;
            }
        }

        return false;
    }

    private bool AllReachable(List<Vector3> points)
    {
        // Floods from the middle of the start cell. No result counts as nothing being reachable,
        // so the obstacle on trial is taken back.
        var reached = grid.Flood(Vector3.Zero);
        if (reached == null)
        {
            return false;
        }

        foreach (var point in points)
        {
            if (!grid.Reaches(reached, point, 1f))
            {
                return false;
            }
        }

        return true;
    }

    private string PickObstacle(string areaKind)
    {
        // Repeated names act as weights: on a road a car comes up 3 times in 8 and a crate once.
        // The last case serves parks.
        string[] choices = areaKind switch
        {
            ItemCatalog.AreaRoad => [ItemCatalog.Car, ItemCatalog.Car, ItemCatalog.Car, ItemCatalog.Barrier, ItemCatalog.Barrier, ItemCatalog.Crate, ItemCatalog.Dumpster, ItemCatalog.CrateStack],
            ItemCatalog.AreaCross => [ItemCatalog.Barrier, ItemCatalog.Barrier, ItemCatalog.Crate, ItemCatalog.Crate, ItemCatalog.Rock, ItemCatalog.Car],
            ItemCatalog.AreaPlaza => [ItemCatalog.Tree, ItemCatalog.Tree, ItemCatalog.Tree, ItemCatalog.Rock, ItemCatalog.Rock, ItemCatalog.Crate, ItemCatalog.CrateStack],
            _ => [ItemCatalog.Tree, ItemCatalog.Tree, ItemCatalog.Tree, ItemCatalog.Tree, ItemCatalog.Rock, ItemCatalog.Rock],
        };
        return choices[random.Range(0, choices.Length)];
    }

    private void PlaceEnemies()
    {
        var reached = grid.Flood(Vector3.Zero)!;
        if (plan.Boss != null)
        {
            // The boss goes in first and without a fit test, on the spot ReserveSpots kept free.
            // Later enemies keep their distance because it is already in the list.
            enemies.Add(new Placed(plan.Boss, BossPosition, 180f));
        }

        var names = plan.EnemyNames();
        // Shuffles the names so that a pack mixes kinds instead of following the plan's order.
        for (var i = names.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (names[i], names[j]) = (names[j], names[i]);
        }

        var packs = new List<List<string>>();
        for (var next = 0; next < names.Count;)
        {
            // The last pack takes what is left and may be smaller than MinPack. MinPack has to be
            // at least 1, since a pack of zero would not move the loop forward.
            var size = Math.Min(random.Range(plan.MinPack, plan.MaxPack + 1), names.Count - next);
            packs.Add(names.GetRange(next, size));
            next += size;
        }

        // Starts at the second path cell, which leaves the first one after the start free of
        // packs.
        var cells = FurnishedCells(2);
        for (var k = 0; k < packs.Count; k++)
        {
            // Integer arithmetic spreads the packs over the cells: 4 packs on 10 cells use indexes
            // 0, 2, 5 and 7. With more packs than cells some cells get several.
            var cell = cells[k * cells.Count / packs.Count];
            var centre = World(cell) + new Vector3(random.Range(-3f, 3f), 0f, random.Range(-3f, 3f));
            PlacePack(packs[k], centre, cell, reached);
        }
    }

    /// <summary>Members on a sunflower spiral around the pack's centre; a spot that fails moves on to the next.</summary>
    private void PlacePack(List<string> pack, Vector3 centre, (int X, int Z) cell, bool[] reached)
    {
        // The whole pack shares this counter, so a member goes on where the last one stopped, and
        // the 200 tries are for the pack, not for each member.
        var slot = 0;
        foreach (var name in pack)
        {
            var radius = LayoutCheck.EnemyRadius(name);
            var placed = false;
            while (!placed && slot < 200)
            {
                var angle = slot * 2.39996f;
                // The square root keeps the spots about equally dense: slot 0 lies 0.92 from the
                // centre and slot 119 about 14.2. From slot 120 on, random spots in the pack's own
                // cell are tried instead.
                var distance = 1.3f * MathF.Sqrt(slot + 0.5f);
                var position = slot < 120
                    ? centre + new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance)
                    : World(cell) + new Vector3(random.Range(-5f, 5f), 0f, random.Range(-5f, 5f));
                slot++;
                // Rounded before the test, so the position that is checked is the one that gets
                // saved.
                position = new Vector3(MathF.Round(position.X, 2), 0f, MathF.Round(position.Z, 2));
                if (FitsEnemy(position, radius, reached))
                {
                    enemies.Add(new Placed(name, position, 180f));
                    placed = true;
                }
            }

            if (!placed)
            {
                // The enemy is left out and the map is still built; the count in the map's note
                // covers placed enemies only.
                Console.Error.WriteLine($"{plan.Id}: no room for {name} near {centre}");
            }
        }
    }

    private bool FitsEnemy(Vector3 position, float radius, bool[] reached)
    {
        var margin = radius + 0.3f;
        // Probes the ground on four sides of the body, then reachability and the distance to the
        // guide point. The spiral can leave the pack's cell, so the position's own cell is checked
        // too: the start area, the end area and the first path cell are refused.
        if (!grid.OnGround(position + new Vector3(margin, 0f, 0f)) || !grid.OnGround(position - new Vector3(margin, 0f, 0f)) ||
            !grid.OnGround(position + new Vector3(0f, 0f, margin)) || !grid.OnGround(position - new Vector3(0f, 0f, margin)) ||
            !grid.Reaches(reached, position, radius + Clearance + WalkGrid.Step) ||
            (plan.Guide && Vector3.Distance(position, GuidePointPosition) < 3f) || !chunkOf.ContainsKey(WalkGrid.CellOf(position)) ||
            WalkGrid.CellOf(position) == path[1])
        {
            return false;
        }

        foreach (var item in items)
        {
            var kind = ItemCatalog.Find(item.Name)!;
            // Items that are not obstacles get half a unit more room than obstacles do.
            if (new GroundBox(item.Position, kind.HalfFootprint, item.Yaw).Distance(position) < margin + (kind.IsObs ? 0f : 0.5f))
            {
                return false;
            }
        }

        foreach (var other in enemies)
        {
            // Leaves at least 0.2 between two bodies, the boss included.
            if (Vector3.Distance(other.Position, position) < radius + LayoutCheck.EnemyRadius(other.Name) + 0.2f)
            {
                return false;
            }
        }

        return true;
    }

    private GeneratedLayout Build()
    {
        var sections = new List<SectionSingleDataParam>();
        var map = new MapDataParam
        {
            startPos = new Vector3(0f, GroundY, 0f),
            endPos = World(end) + new Vector3(0f, GroundY, 0f),
        };
        for (var k = 0; k < ChunkCount; k++)
        {
            // The section's first path cell is its origin: path[1], then path[4], path[7] and so
            // on. Contents are saved relative to it and the map stores the origin, so adding the
            // two gives the world position.
            var origin = World(path[(k * SectionAreas) + 1]);
            var section = new SectionSingleDataParam { id = $"{plan.Id}-{k + 1}", note = $"{plan.Id} part {k + 1}" };
            // Sorted by row and column, so the saved order does not rest on the dictionary's own
            // order.
            foreach (var (cell, (name, yaw)) in areaKinds.OrderBy(static p => p.Key.Z).ThenBy(static p => p.Key.X))
            {
                if (chunkOf[cell] == k)
                {
                    section.areaList.Add(new AreaDataParam { pName = name, localPos = World(cell) - origin + new Vector3(0f, GroundY, 0f), localRotate = new Vector3(0f, yaw, 0f) });
                }
            }

            foreach (var item in items)
            {
                // An item goes to the section of the cell it stands on; -1 matches no section.
                if (ChunkOfPosition(item.Position) == k)
                {
                    section.itemList.Add(new ItemDataParam { pName = item.Name, localPos = Round(item.Position - origin), localRotate = new Vector3(0f, item.Yaw, 0f) });
                }
            }

            foreach (var enemy in enemies)
            {
                if (ChunkOfPosition(enemy.Position) == k)
                {
                    section.enemyList.Add(new EnemyDataParam { pName = enemy.Name, localPos = Round(enemy.Position - origin), localRotate = new Vector3(0f, enemy.Yaw, 0f) });
                }
            }

            // Each section holds at least its first path cell, so Min and Max have something to
            // work on. Three areas at local z 0, 12 and 24 give a start of -6 and an end of 30.
            var lowest = section.areaList.Min(static a => a.localPos.Z);
            var highest = section.areaList.Max(static a => a.localPos.Z);
            section.startLocalPos = new Vector3(0f, 0f, lowest - (Cell / 2f));
            section.endLocalPos = new Vector3(0f, 0f, highest + (Cell / 2f));
            sections.Add(section);
            map.sectionList.Add(new MapSectionDataParam { id = section.id, localPos = origin });
        }

        var enemyCount = enemies.Count;
        map.note = $"{plan.Id}: generated by LevelTool from seed {plan.Seed}; {plan.Length} path areas, {enemyCount} enemies" +
            (plan.Boss != null ? $", boss {plan.Boss}" : string.Empty);
        return new GeneratedLayout(plan.Id, map, sections);
    }

    private int ChunkOfPosition(Vector3 position)
    {
        var cell = WalkGrid.CellOf(position);
        return chunkOf.TryGetValue(cell, out var chunk) ? chunk : -1;
    }

    /// <summary>Every cell beside the ground (start and end areas included) that is not ground itself, row by row.</summary>
    private List<(int X, int Z)> WallCells()
    {
        // A set, because one wall cell can border several ground cells. The sort on return gives
        // it a fixed order.
        var walls = new HashSet<(int X, int Z)>();
        foreach (var (x, z) in walkable)
        {
            foreach (var (dx, dz) in WalkGrid.Neighbours)
            {
                if (!walkable.Contains((x + dx, z + dz)))
                {
                    walls.Add((x + dx, z + dz));
                }
            }
        }

        return walls.OrderBy(static c => c.Z).ThenBy(static c => c.X).ToList();
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));

    /// <summary>
    /// Position is in world coordinates until Build subtracts the section's origin.
    /// </summary>
    private readonly record struct Placed(string Name, Vector3 Position, float Yaw);
}
