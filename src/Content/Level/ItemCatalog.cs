using System.Numerics;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The map items and area kinds by template name. The templates take their colliders from here, and the
/// level tool and the layout check take their footprints from here, so a layout and its scene agree.
/// </summary>
public static class ItemCatalog
{
    public const string AreaRoad = "Area_Road";
    public const string AreaCross = "Area_Cross";
    public const string AreaPlaza = "Area_Plaza";
    public const string AreaPark = "Area_Park";

    public const string Car = "Obs_Car";
    public const string Crate = "Obs_Crate";
    public const string CrateStack = "Obs_CrateStack";
    public const string Tree = "Obs_Tree";
    public const string Rock = "Obs_Rock";
    public const string Barrier = "Obs_Barrier";
    public const string Dumpster = "Obs_Dumpster";

    public const string Lamp = "Deco_Lamp";
    public const string Bench = "Deco_Bench";
    public const string Hydrant = "Deco_Hydrant";
    public const string Flowers = "Deco_Flowers";
    public const string Cone = "Deco_Cone";

    /// <summary>A strip of pavement with its kerb, laid along a crossing's side where a building stands.</summary>
    public const string Pavement = "Deco_Pavement";

    public const string WeaponStand = "WeaponStand";

    public const float PavementWidth = 1.5f;

    /// <summary>The ground areas of the sections (the start and end areas are scene objects).</summary>
    public static readonly IReadOnlyList<string> AreaNames = [AreaRoad, AreaCross, AreaPlaza, AreaPark];

    public static readonly IReadOnlyList<ItemKind> Items =
    [
        Obstacle(Car, SingleType.Road, new Vector3(2.2f, 1.6f, 4.2f)),
        Obstacle(Crate, SingleType.Road, new Vector3(1.2f, 1.2f, 1.2f)),
        Obstacle(CrateStack, SingleType.Road, new Vector3(2.4f, 2.2f, 1.2f)),
        Obstacle(Tree, SingleType.Tree, new Vector3(1.2f, 3.5f, 1.2f)),
        Obstacle(Rock, SingleType.Rock, new Vector3(1.8f, 1.3f, 1.5f)),
        Obstacle(Barrier, SingleType.Road, new Vector3(3.2f, 1.1f, 0.6f)),
        Obstacle(Dumpster, SingleType.Road, new Vector3(2.0f, 1.5f, 1.3f)),
        Decoration(Lamp, new Vector3(0.4f, 4f, 0.4f)),
        Decoration(Bench, new Vector3(1.8f, 0.8f, 0.6f)),
        Decoration(Hydrant, new Vector3(0.4f, 0.8f, 0.4f)),
        Decoration(Flowers, new Vector3(1.4f, 0.6f, 1.4f)),
        Decoration(Cone, new Vector3(0.5f, 0.7f, 0.5f)),
        Decoration(Pavement, new Vector3(PavementWidth, 0.12f, Game.Area.length)),
        new(WeaponStand, ItemRole.WeaponStand, SingleType.Weapon, new Vector3(2f, 1f, 2f), new Vector3(0f, 0.5f, 0f)),
    ];

    private static readonly Dictionary<string, ItemKind> ByName = Items.ToDictionary(static k => k.Name, StringComparer.Ordinal);

    /// <summary>The item kind of a template name, or null.</summary>
    public static ItemKind? Find(string? name) => name != null && ByName.TryGetValue(name, out var kind) ? kind : null;

    private static ItemKind Obstacle(string name, SingleType type, Vector3 size) =>
        new(name, ItemRole.Obstacle, type, size, new Vector3(0f, size.Y * 0.5f, 0f));

    private static ItemKind Decoration(string name, Vector3 size) =>
        new(name, ItemRole.Decoration, SingleType.Road, size, new Vector3(0f, size.Y * 0.5f, 0f));
}
