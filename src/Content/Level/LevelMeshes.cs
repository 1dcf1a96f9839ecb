/*
 * Builds the geometry of streets, buildings and street items from simple shapes and hands it out
 * through MeshCache. Each public method looks up a key and runs its build function when the mesh
 * is not there yet, so callers share the same Mesh objects. Whatever changes a shape, such as a
 * tile, a floor count or a colour index, has to be part of the key, or one variant would be
 * returned for another. UvMeshBuilder serves the meshes that sample the map atlas and so follow
 * the theme, while MeshKit serves those with fixed vertex colours. Most item sizes are kept close
 * to the collider sizes in ItemCatalog, so change the two together.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// The meshes of the level templates, built once per process. Ground and buildings sample the map atlas's
/// tiles, themed items (trees, rocks, planters, weapon stands) its swatches; the other items are
/// vertex-coloured toys.
/// </summary>
public static class LevelMeshes
{
    /// <summary>
    /// Height of one building storey; a building of three floors is 12 units tall.
    /// </summary>
    public const float Floor = 4f;
    public const float LowFrontHeight = 0.8f;

    private static readonly Vector3 Ground = new(Game.Area.width, 1f, Game.Area.length);
    /// <summary>
    /// The position in this array is the variant number in the cache key and in the array that Cars
    /// returns.
    /// </summary>
    private static readonly Vector4[] CarColors = [Palette.Red, Palette.Blue, Palette.Yellow, Palette.Teal, Palette.OffWhite];
    private static readonly Vector4[] BinColors = [Palette.DarkGreen, Palette.DarkBlue, Palette.Gunmetal];
    /// <summary>
    /// Lays an upright cylinder along x, for wheels and the hydrant's outlets. The y size of such a
    /// part then becomes its width along x.
    /// </summary>
    private static readonly Vector3 Sideways = new(0f, 0f, 90f);

    /// <summary>A ground slab of 12 x 1 x 12 centred on its node (top at +0.5) showing one tile.</summary>
    public static Mesh Area(MapTile tile) => MeshCache.Get("Level/Area/" + tile, () =>
        new UvMeshBuilder().Box(Vector3.Zero, Ground, MapAtlas.Rect(tile), MapAtlas.Rect(MapTile.Side)).Build("Area_" + tile));

    /// <summary>
    /// A raised strip of the street's pavement, 1.5 wide and 12 long along z, its kerb on the -x side; a
    /// second height for the strips laid crosswise, so two strips meeting in a corner do not fight.
    /// </summary>
    public static Mesh Pavement(bool crosswise) => MeshCache.Get("Level/Pavement/" + crosswise, () =>
    {
        var road = MapAtlas.Rect(MapTile.Road);
        // Takes the last eighth of the road tile across u. The strip is 1.5 of the area's 12
        // units, also an eighth, so its texture keeps the scale of the road beside it. With X = 0
        // and Z = 0.5, the strip starts at 0.4375.
        var strip = new Vector4(road.X + ((road.Z - road.X) * 0.875f), road.Y, road.Z, road.W);
        var height = crosswise ? 0.1f : 0.12f;
        return new UvMeshBuilder()
            .Box(new Vector3(0f, height / 2f, 0f), new Vector3(ItemCatalog.PavementWidth, height, Game.Area.length), strip, MapAtlas.Rect(MapTile.Side))
            .Build("Pavement");
    });

    /// <summary>A building of a number of 4-unit floors on a 12 x 12 footprint, standing on y = 0.</summary>
    public static Mesh Building(int floors) => MeshCache.Get("Level/Building/" + floors, () =>
    {
        var builder = new UvMeshBuilder();
        // Half of the area's width serves for both x and z, which relies on the area being square.
        const float half = Game.Area.width / 2f;
        for (var k = 0; k < floors; k++)
        {
            // The facade tile is split into thirds: entrance floor, repeated middle floors and top
            // floor. The order of the tests matters for a single floor, where k is both first and
            // last and the lowest third wins.
            var part = k == 0 ? MapAtlas.Part(MapTile.Facade, 0f, 1f / 3f)
                : k == floors - 1 ? MapAtlas.Part(MapTile.Facade, 2f / 3f, 1f)
                : MapAtlas.Part(MapTile.Facade, 1f / 3f, 2f / 3f);
            // Centre height of this storey: k = 1 gives 4 + 2 = 6, covering 4 to 8.
            var y = (k * Floor) + (Floor / 2f);
            // For each wall the first axis points to the right of someone looking at it from
            // outside, which is why it flips between opposite sides. Swapping a sign would mirror
            // the facade and turn the face inwards.
            builder.Face(new Vector3(half, y, 0f), Vector3.UnitZ, Vector3.UnitY, half, Floor / 2f, part);
            builder.Face(new Vector3(-half, y, 0f), -Vector3.UnitZ, Vector3.UnitY, half, Floor / 2f, part);
            builder.Face(new Vector3(0f, y, half), -Vector3.UnitX, Vector3.UnitY, half, Floor / 2f, part);
            builder.Face(new Vector3(0f, y, -half), Vector3.UnitX, Vector3.UnitY, half, Floor / 2f, part);
        }

        // The roof closes the top at floors * 4. There is no underside, since the building stands
        // on the ground.
        builder.Face(new Vector3(0f, floors * Floor, 0f), Vector3.UnitX, Vector3.UnitZ, half, half, MapAtlas.Rect(MapTile.Roof));
        return builder.Build("Building" + floors);
    });

    /// <summary>
    /// A garden a little above the street on a 12 x 12 footprint: the wall that the follow camera looks across
    /// (it rides only 4.2 units up), so the hero and the enemies on the street behind it stay in view.
    /// </summary>
    public static Mesh LowFront() => MeshCache.Get("Level/LowFront", () => new UvMeshBuilder()
        .Box(new Vector3(0f, LowFrontHeight / 2f, 0f), new Vector3(Game.Area.width, LowFrontHeight, Game.Area.length), MapAtlas.Rect(MapTile.Park), MapAtlas.Rect(MapTile.Side))
        .Build("LowFront"));

    /// <summary>
    /// Each call returns a new array, but the meshes in it are shared. The same holds for the
    /// dumpsters, trees and rocks.
    /// </summary>
    public static Mesh[] Cars() => [.. CarColors.Select((c, i) => MeshCache.Get("Level/Car/" + i, () => Car(c)))];

    public static Mesh[] Dumpsters() => [.. BinColors.Select((c, i) => MeshCache.Get("Level/Dumpster/" + i, () => Dumpster(c)))];

    public static Mesh[] Trees() => [MeshCache.Get("Level/Tree/0", RoundTree), MeshCache.Get("Level/Tree/1", PineTree)];

    /// <summary>
    /// Two variants of one rock, told apart only by their turn about y.
    /// </summary>
    public static Mesh[] Rocks() => [MeshCache.Get("Level/Rock/0", () => Rock(0f)), MeshCache.Get("Level/Rock/1", () => Rock(140f))];

    public static Mesh Crate() => MeshCache.Get("Level/Crate", () => CrateKit(new MeshKit(), Vector3.Zero, 1f).Build("Crate"));

    public static Mesh CrateStack() => MeshCache.Get("Level/CrateStack", () =>
    {
        var kit = new MeshKit();
        // Two full crates side by side span -1.2 to 1.2, the 2.4 width of the catalog's collider.
        // The smaller one rests on them at y = 1.2 and is 1.02 tall, so the stack ends at about
        // 2.2.
        CrateKit(kit, new Vector3(-0.6f, 0f, 0f), 1f);
        CrateKit(kit, new Vector3(0.6f, 0f, 0f), 1f);
        CrateKit(kit, new Vector3(0.05f, 1.2f, 0f), 0.85f);
        return kit.Build("CrateStack");
    });

    public static Mesh Barrier() => MeshCache.Get("Level/Barrier", () =>
    {
        var kit = new MeshKit();
        foreach (var x in (float[])[-1.4f, 1.4f])
        {
            kit.Add(Shapes.Cube, new Vector3(x, 0.5f, 0f), new Vector3(0.16f, 1f, 0.16f), Palette.Grey);
            kit.Add(Shapes.Cube, new Vector3(x, 0.04f, 0f), new Vector3(0.5f, 0.08f, 0.55f), Palette.DarkGrey);
        }

        // Six half-unit boards centred from -1.25 to 1.25 form one beam from -1.5 to 1.5 with no
        // gaps, alternating red and white and covering the posts at 1.4.
        for (var i = 0; i < 6; i++)
        {
            kit.Add(Shapes.Cube, new Vector3(-1.25f + (i * 0.5f), 0.8f, 0f), new Vector3(0.5f, 0.32f, 0.12f), i % 2 == 0 ? Palette.Red : Palette.OffWhite);
        }

        return kit.Build("Barrier");
    });

    /// <summary>
    /// The catalog's 0.4 footprint is that of the base; the globe and its cap are wider but hang
    /// above 3.8.
    /// </summary>
    public static Mesh Lamp() => MeshCache.Get("Level/Lamp", () => new MeshKit()
        .Add(Shapes.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.4f, 0.2f, 0.4f), Palette.Gunmetal)
        .Add(Shapes.Cylinder, new Vector3(0f, 2f, 0f), new Vector3(0.16f, 4f, 0.16f), Palette.Gunmetal)
        .Add(Shapes.Sphere, new Vector3(0f, 4.15f, 0f), new Vector3(0.55f), Palette.Cream)
        .Add(Shapes.Cone, new Vector3(0f, 4.5f, 0f), new Vector3(0.5f, 0.25f, 0.5f), Palette.Gunmetal)
        .Build("Lamp"));

    /// <summary>
    /// The backrest sits at negative z, so the bench faces +z. The legs end just inside the seat's
    /// underside at 0.4.
    /// </summary>
    public static Mesh Bench() => MeshCache.Get("Level/Bench", () => new MeshKit()
        .Add(Shapes.Cube, new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.1f, 0.5f), Palette.Brown)
        .Add(Shapes.Cube, new Vector3(0f, 0.78f, -0.22f), new Vector3(1.8f, 0.35f, 0.08f), Palette.Brown)
        .AddMirrored(Shapes.Cube, new Vector3(0.75f, 0.22f, 0f), new Vector3(0.1f, 0.45f, 0.5f), Palette.Gunmetal)
        .Build("Bench"));

    /// <summary>
    /// The gold cylinder lies across the 0.34-wide body and is 0.55 long, so about 0.1 shows on
    /// each side as an outlet.
    /// </summary>
    public static Mesh Hydrant() => MeshCache.Get("Level/Hydrant", () => new MeshKit()
        .Add(Shapes.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(0.45f, 0.08f, 0.45f), Palette.DarkRed)
        .Add(Shapes.Cylinder, new Vector3(0f, 0.35f, 0f), new Vector3(0.34f, 0.6f, 0.34f), Palette.Red)
        .Add(Shapes.Sphere, new Vector3(0f, 0.65f, 0f), new Vector3(0.34f), Palette.Red)
        .Add(Shapes.Cylinder, new Vector3(0f, 0.42f, 0f), new Vector3(0.16f, 0.55f, 0.16f), Palette.Gold, Sideways)
        .Build("Hydrant"));

    /// <summary>
    /// At y = 0.36 the cone is about 0.24 across, so the 0.34-wide white band stands out all round
    /// it.
    /// </summary>
    public static Mesh Cone() => MeshCache.Get("Level/Cone", () => new MeshKit()
        .Add(Shapes.Cube, new Vector3(0f, 0.03f, 0f), new Vector3(0.55f, 0.06f, 0.55f), Palette.Darken(Palette.Orange, 0.2f))
        .Add(Shapes.Cone, new Vector3(0f, 0.38f, 0f), new Vector3(0.45f, 0.65f, 0.45f), Palette.Orange)
        .Add(Shapes.Cylinder, new Vector3(0f, 0.36f, 0f), new Vector3(0.34f, 0.1f, 0.34f), Palette.White)
        .Build("Cone"));

    public static Mesh Flowers() => MeshCache.Get("Level/Flowers", () =>
    {
        // The soil slab spans 0.39 to 0.43: sunk a little into the planter, with its top clear of
        // the planter's so the two surfaces do not flicker.
        var b = new UvMeshBuilder()
            .Shape(Shapes.Cube, new Vector3(0f, 0.2f, 0f), new Vector3(1.4f, 0.4f, 1.4f), MapAtlas.Swatch(MapSwatch.PavementDark))
            .Shape(Shapes.Cube, new Vector3(0f, 0.41f, 0f), new Vector3(1.2f, 0.04f, 1.2f), MapAtlas.Swatch(MapSwatch.Trunk));
        foreach (var (x, z) in new[] { (-0.3f, -0.3f), (0.3f, 0.25f), (-0.25f, 0.35f), (0.35f, -0.3f) })
        {
            b.Shape(Shapes.Sphere, new Vector3(x, 0.6f, z), new Vector3(0.5f), MapAtlas.Swatch(MapSwatch.Foliage));
            // The blossom is pushed outwards by a tenth and sits at the top of its bush, whose
            // radius is 0.25 around y = 0.6, so it pokes out.
            b.Shape(Shapes.Sphere, new Vector3(x * 1.1f, 0.85f, z * 1.1f), new Vector3(0.2f), MapAtlas.Swatch(MapSwatch.Accent));
        }

        return b.Build("Flowers");
    });

    /// <summary>A round stand with a ring in the theme's accent, under the weapon floating above it.</summary>
    public static Mesh WeaponStand() => MeshCache.Get("Level/WeaponStand", () => new UvMeshBuilder()
        .Shape(Shapes.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(2.1f, 0.12f, 2.1f), MapAtlas.Swatch(MapSwatch.Accent))
        .Shape(Shapes.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(1.7f, 0.3f, 1.7f), MapAtlas.Swatch(MapSwatch.Kerb))
        .Shape(Shapes.Cylinder, new Vector3(0f, 0.37f, 0f), new Vector3(1.2f, 0.06f, 1.2f), MapAtlas.Swatch(MapSwatch.Light))
        .Build("WeaponStand"));

    /// <summary>
    /// The car faces +z: cream lights in front, red ones behind, the cabin set back by 0.3. The
    /// sky-blue box is wider than the cabin but shorter and lower, so it shows only as side
    /// windows. The bumpers reach 2.02 + 0.08 = 2.1, matching the 4.2 collider length, and the
    /// wheels' radius of 0.36 equals their height, so they touch the ground.
    /// </summary>
    private static Mesh Car(Vector4 color) => new MeshKit()
        .Add(Shapes.Cube, new Vector3(0f, 0.65f, 0f), new Vector3(2f, 0.7f, 4f), color)
        .Add(Shapes.Cube, new Vector3(0f, 1.3f, -0.3f), new Vector3(1.76f, 0.62f, 2.1f), Palette.Lighten(color, 0.15f))
        .Add(Shapes.Cube, new Vector3(0f, 1.34f, -0.3f), new Vector3(1.8f, 0.42f, 1.9f), Palette.Sky)
        .Add(Shapes.Cube, new Vector3(0f, 0.45f, 2.02f), new Vector3(2.05f, 0.2f, 0.16f), Palette.Grey)
        .Add(Shapes.Cube, new Vector3(0f, 0.45f, -2.02f), new Vector3(2.05f, 0.2f, 0.16f), Palette.Grey)
        .AddMirrored(Shapes.Cube, new Vector3(0.6f, 0.78f, 2.02f), new Vector3(0.36f, 0.18f, 0.08f), Palette.Cream)
        .AddMirrored(Shapes.Cube, new Vector3(0.6f, 0.78f, -2.02f), new Vector3(0.36f, 0.18f, 0.08f), Palette.Red)
        .AddMirrored(Shapes.Cylinder, new Vector3(0.95f, 0.36f, 1.3f), new Vector3(0.72f, 0.36f, 0.72f), Palette.Ink, Sideways)
        .AddMirrored(Shapes.Cylinder, new Vector3(0.95f, 0.36f, -1.3f), new Vector3(0.72f, 0.36f, 0.72f), Palette.Ink, Sideways)
        .Build("Car");

    /// <summary>
    /// The lid, not the body, sets the 2 by 1.3 footprint that the catalog's collider uses. The
    /// wheels have a radius of 0.12 at y = 0.12 and so rest on the ground.
    /// </summary>
    private static Mesh Dumpster(Vector4 color) => new MeshKit()
        .Add(Shapes.Cube, new Vector3(0f, 0.72f, 0f), new Vector3(1.9f, 1.15f, 1.2f), color)
        .Add(Shapes.Cube, new Vector3(0f, 1.35f, 0f), new Vector3(2f, 0.12f, 1.3f), Palette.Darken(color, 0.3f))
        .AddMirrored(Shapes.Cylinder, new Vector3(0.7f, 0.12f, 0.4f), new Vector3(0.24f, 0.12f, 0.24f), Palette.Ink, Sideways)
        .AddMirrored(Shapes.Cylinder, new Vector3(0.7f, 0.12f, -0.4f), new Vector3(0.24f, 0.12f, 0.24f), Palette.Ink, Sideways)
        .Build("Dumpster");

    /// <summary>
    /// Adds one crate whose base centre is at the given point; scale 1 gives a 1.2 cube. The shapes
    /// go into the kit passed in, so several crates can share one mesh.
    /// </summary>
    private static MeshKit CrateKit(MeshKit kit, Vector3 at, float scale)
    {
        var s = 1.2f * scale;
        var inner = 1f * scale;
        var centre = at + new Vector3(0f, s / 2f, 0f);
        kit.Add(Shapes.Cube, centre, new Vector3(s), Palette.DarkBrown);
        // Each brown slab runs through the dark cube along one axis and sticks out by 1 percent of
        // the half size, 0.012 at scale 1. That keeps the faces from coinciding and leaves a dark
        // frame 0.1 wide around each panel.
        kit.Add(Shapes.Cube, centre, new Vector3(s * 1.02f, inner, inner), Palette.Brown);
        kit.Add(Shapes.Cube, centre, new Vector3(inner, s * 1.02f, inner), Palette.Brown);
        return kit.Add(Shapes.Cube, centre, new Vector3(inner, inner, s * 1.02f), Palette.Brown);
    }

    /// <summary>
    /// The crown starts at 1.45, below the trunk's top at 1.6, so no gap shows. It is 2.1 wide
    /// against a collider of 1.2, so it overhangs ground that can be walked on.
    /// </summary>
    private static Mesh RoundTree() => new UvMeshBuilder()
        .Shape(Shapes.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(0.38f, 1.6f, 0.38f), MapAtlas.Swatch(MapSwatch.Trunk))
        .Shape(Shapes.Sphere, new Vector3(0f, 2.4f, 0f), new Vector3(2.1f, 1.9f, 2.1f), MapAtlas.Swatch(MapSwatch.Foliage))
        .Shape(Shapes.Sphere, new Vector3(0.35f, 3.2f, 0.2f), new Vector3(1.4f), MapAtlas.Swatch(MapSwatch.FoliageDark))
        .Shape(Shapes.Sphere, new Vector3(-0.45f, 2.9f, -0.35f), new Vector3(1.2f), MapAtlas.Swatch(MapSwatch.Foliage))
        .Build("RoundTree");

    /// <summary>
    /// The three cones overlap (1 to 2.6, 2 to 3.4, 2.95 to 4.05) and alternate dark and light
    /// foliage so that the tiers stay distinct.
    /// </summary>
    private static Mesh PineTree() => new UvMeshBuilder()
        .Shape(Shapes.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.36f, 1.2f, 0.36f), MapAtlas.Swatch(MapSwatch.Trunk))
        .Shape(Shapes.Cone, new Vector3(0f, 1.8f, 0f), new Vector3(2.2f, 1.6f, 2.2f), MapAtlas.Swatch(MapSwatch.FoliageDark))
        .Shape(Shapes.Cone, new Vector3(0f, 2.7f, 0f), new Vector3(1.7f, 1.4f, 1.7f), MapAtlas.Swatch(MapSwatch.Foliage))
        .Shape(Shapes.Cone, new Vector3(0f, 3.5f, 0f), new Vector3(1.1f, 1.1f, 1.1f), MapAtlas.Swatch(MapSwatch.FoliageDark))
        .Build("PineTree");

    /// <summary>
    /// The turn spins each stone about its own centre, while the small one keeps its place beside
    /// the large one. The large stone reaches 0.05 below the ground, which hides its lower edge.
    /// </summary>
    private static Mesh Rock(float turn) => new UvMeshBuilder()
        .Shape(Shapes.Rock, new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 1.3f, 1.5f), MapAtlas.Swatch(MapSwatch.Rock), new Vector3(0f, turn, 0f))
        .Shape(Shapes.Rock, new Vector3(0.7f, 0.25f, 0.45f), new Vector3(0.7f, 0.5f, 0.6f), MapAtlas.Swatch(MapSwatch.RockDark), new Vector3(0f, turn + 60f, 0f))
        .Build("Rock");
}
