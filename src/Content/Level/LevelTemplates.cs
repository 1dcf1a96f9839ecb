/*
 * Maps template names to functions that build them, so that pools can ask for a level object by
 * name. Register hands the functions to the context's template registry; each starts from Root,
 * adds components and colliders, and hangs its drawing on a child through Look. ObjPoolTemplates
 * repeats the same names with preload counts, so a new template needs an entry there as well if it
 * is to be made in advance. Root, Look and BuildArea are open to other builders in the assembly.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The level templates: the empty "Section" holder, the "Wall" building, the area kinds, the items of
/// <see cref="ItemCatalog"/> and the level-1 guide point at "Game/Map/GuidePoint". Roots are built inactive,
/// so nothing wakes before a pool hands a copy out.
/// </summary>
public static class LevelTemplates
{
    /// <summary>
    /// Both names are taken from ResourcesManager, so the registered key and the key used there
    /// cannot drift apart.
    /// </summary>
    public const string Section = ResourcesManager.SectionTemplate;
    public const string Wall = ResourcesManager.WallTemplate;

    /// <summary>Where the guide point stands on level 1: on the first street, before the first enemies.</summary>
    public static readonly Vector3 GuidePointPosition = new(0f, 0f, 9f);

    /// <summary>
    /// Only the pooled kinds are listed; the Start and Finish tiles belong to the pads that
    /// LevelSceneObjects builds once.
    /// </summary>
    private static readonly (string Name, MapTile Tile)[] AreaKinds =
    [
        (ItemCatalog.AreaRoad, MapTile.Road), (ItemCatalog.AreaCross, MapTile.Cross),
        (ItemCatalog.AreaPlaza, MapTile.Plaza), (ItemCatalog.AreaPark, MapTile.Park),
    ];

    /// <summary>The "ObjPool" templates of the level with the copies made in advance (enough for the longest layout).</summary>
    public static readonly IReadOnlyList<(string Name, int Preload)> ObjPoolTemplates =
    [
        (Section, 8), (Wall, 32),
        (ItemCatalog.AreaRoad, 10), (ItemCatalog.AreaCross, 12), (ItemCatalog.AreaPlaza, 4), (ItemCatalog.AreaPark, 4),
        (ItemCatalog.Car, 12), (ItemCatalog.Crate, 8), (ItemCatalog.CrateStack, 6), (ItemCatalog.Tree, 10), (ItemCatalog.Rock, 8),
        (ItemCatalog.Barrier, 10), (ItemCatalog.Dumpster, 6), (ItemCatalog.Lamp, 12), (ItemCatalog.Bench, 4),
        (ItemCatalog.Hydrant, 6), (ItemCatalog.Flowers, 4), (ItemCatalog.Cone, 2), (ItemCatalog.WeaponStand, 2), (ItemCatalog.Pavement, 24),
    ];

    public static void Register(EngineContext context)
    {
        var templates = context.Templates;
        // As a type argument, Section means the component; as a value, it means the name constant
        // above.
        templates.Register(Section, static c => Root(c, Section, GameLayer.Default).Also(n => n.AddComponent<Section>()));
        templates.Register(Wall, BuildWall);
        foreach (var (name, tile) in AreaKinds)
        {
            // The loop variables are new on each pass, so each function keeps its own name and
            // tile although it runs later.
            templates.Register(name, c => BuildArea(c, name, tile));
        }

        foreach (var kind in ItemCatalog.Items)
        {
            templates.Register(kind.Name, c => BuildItem(c, kind));
        }

        templates.Register(Map.GuidePointPath, GuidePointTemplate.Build);
    }

    /// <summary>A template root: inactive, on the named layer.</summary>
    internal static Node Root(EngineContext context, string name, string layer)
    {
        // The node is switched off before callers add any component, so the components are added
        // to an inactive node and do not wake. Keep this order, and leave switching on to whoever
        // takes the copy.
        var node = new Node(context, name);
        node.SetActive(false);
        node.Layer = GameLayers.Of(context, layer);
        return node;
    }

    /// <summary>A child node drawing a mesh with a material.</summary>
    internal static MeshRenderer Look(Node parent, string name, Mesh mesh, Material material, Vector3 position = default)
    {
        // The material is set as shared, so a texture swap on it reaches every object drawn with
        // it. The renderer is returned because walls and varied items keep it, while other callers
        // need only its node.
        var node = new Node(parent.Context, name, parent) { LocalPosition = position };
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        return renderer;
    }

    /// <summary>A ground area of one kind: its slab on the "Ground" layer with the area's box collider.</summary>
    internal static Node BuildArea(EngineContext context, string name, MapTile tile)
    {
        // Position and area data are left unset, as they depend on where a copy is placed.
        var node = Root(context, name, GameLayer.Ground);
        node.AddComponent<Area>();
        node.AddComponent<BoxCollider>().Size = new Vector3(Area.width, 1f, Area.length);
        Look(node, "Ground", LevelMeshes.Area(tile), LevelMaterials.Map(context));
        return node;
    }

    private static Node BuildWall(EngineContext context)
    {
        var node = Root(context, Wall, GameLayer.Obstacle);
        var wall = node.AddComponent<BuildingWall>();
        wall.boxCollider = node.AddComponent<BoxCollider>();
        // The single-number constructor fills all three axes, so the box is a cube with the area's
        // width as its side, whichever building mesh is shown.
        wall.boxCollider.Size = new Vector3(Area.width);
        // Building(3) fills two of the four slots, so an even pick by index would show it half of
        // the time. The list must be filled before the look below, which starts with entry 0.
        wall.heights = [LevelMeshes.Building(2), LevelMeshes.Building(3), LevelMeshes.Building(3), LevelMeshes.Building(4)];
        wall.lowFront = LevelMeshes.LowFront();
        wall.tints = [Tint(Vector4.One), Tint(new Vector4(0.93f, 0.96f, 1f, 1f)), Tint(new Vector4(1f, 0.94f, 0.88f, 1f)), Tint(new Vector4(0.9f, 0.9f, 0.92f, 1f))];
        wall.look = Look(node, "Building", wall.heights[0], LevelMaterials.MapShadow(context));
        wall.seeThrough = LevelMaterials.MapSeeThrough(context);
        return node;
    }

    /// <summary>
    /// Wraps a colour in a property block, so walls can differ in tint while still sharing one
    /// material.
    /// </summary>
    private static MaterialPropertyBlock Tint(Vector4 color)
    {
        var block = new MaterialPropertyBlock();
        block.SetColor(ShaderProperty.DiffuseColor, color);
        return block;
    }

    private static Node BuildItem(EngineContext context, ItemKind kind)
    {
        // The role chooses the layer, and further down also the component and whether the box is a
        // trigger. The isObs flag is copied separately from the catalog, so changing a role does
        // not change it.
        var layer = kind.Role switch
        {
            ItemRole.Obstacle => GameLayer.Obstacle,
            ItemRole.WeaponStand => GameLayer.Weapon,
            _ => GameLayer.Default,
        };
        var node = Root(context, kind.Name, layer);
        var (variants, material) = ItemLook(context, kind.Name);
        Item item;
        if (kind.Role == ItemRole.WeaponStand)
        {
            // The tag, the weapon layer and the trigger box further down go together for a stand,
            // which is touched rather than bumped into.
            node.Tag = PlayerDetectMgr.WeaponTag;
            item = node.AddComponent<WeaponItem>();
            Look(node, "Stand", variants[0], material);
        }
        else
        {
            var varied = node.AddComponent<VariedItem>();
            // Variants are filled only when there is a real choice of looks. A crate has one mesh
            // and gets an empty list; pavement has two, but its second is the crosswise form and
            // not an alternative, so it goes to its own field.
            varied.variants = variants.Length > 1 && kind.Name != ItemCatalog.Pavement ? variants : [];
            varied.crosswise = kind.Name == ItemCatalog.Pavement ? variants[1] : null;
            varied.look = Look(node, "Look", variants[0], material);
            item = varied;
        }

        item.isObs = kind.IsObs;
        item.singleType = kind.SingleType;
        // The footprint in whole units comes from the collider size even for kinds without a
        // collider, and is at least 1: a depth of 0.3 rounds to 0 and becomes 1. Halves round to
        // the even number, so 2.5 gives 2.
        item.length = (int)MathF.Max(1f, MathF.Round(kind.ColliderSize.Z));
        item.width = (int)MathF.Max(1f, MathF.Round(kind.ColliderSize.X));
        if (kind.HasCollider)
        {
            var box = node.AddComponent<BoxCollider>();
            box.Size = kind.ColliderSize;
            box.Center = kind.ColliderCenter;
            box.IsTrigger = kind.Role == ItemRole.WeaponStand;
        }

        return node;
    }

    /// <summary>
    /// Pairs each item's meshes with the material they are made for: the map material for those
    /// that follow the theme, the toy material for the rest. Entry 0 is the default look, so no
    /// list may be empty, and Pavement must return two.
    /// </summary>
    private static (Mesh[] Variants, Material Material) ItemLook(EngineContext context, string name)
    {
        var toy = ContentMaterials.Of(context).Toy;
        var map = LevelMaterials.Map(context);
        // The last arm catches every name not listed, so a new catalog item without its own arm
        // would appear as a weapon stand.
        return name switch
        {
            ItemCatalog.Car => (LevelMeshes.Cars(), toy),
            ItemCatalog.Crate => ([LevelMeshes.Crate()], toy),
            ItemCatalog.CrateStack => ([LevelMeshes.CrateStack()], toy),
            ItemCatalog.Tree => (LevelMeshes.Trees(), map),
            ItemCatalog.Rock => (LevelMeshes.Rocks(), map),
            ItemCatalog.Barrier => ([LevelMeshes.Barrier()], toy),
            ItemCatalog.Dumpster => (LevelMeshes.Dumpsters(), toy),
            ItemCatalog.Lamp => ([LevelMeshes.Lamp()], toy),
            ItemCatalog.Bench => ([LevelMeshes.Bench()], toy),
            ItemCatalog.Hydrant => ([LevelMeshes.Hydrant()], toy),
            ItemCatalog.Flowers => ([LevelMeshes.Flowers()], map),
            ItemCatalog.Cone => ([LevelMeshes.Cone()], toy),
            ItemCatalog.Pavement => ([LevelMeshes.Pavement(false), LevelMeshes.Pavement(true)], map),
            _ => ([LevelMeshes.WeaponStand()], map),
        };
    }

    /// <summary>
    /// Returns the node after the action, which lets a template be written as a single expression
    /// in Register.
    /// </summary>
    private static Node Also(this Node node, Action<Node> action)
    {
        action(node);
        return node;
    }
}
