using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The physics layers of the game by name and which of them push each other. The hero, enemies and props
/// are found by the game's queries (contacts, bullets, skills), so the layers whose meeting is a touch, not a
/// push, pass through each other: the hero through enemies, pickups, the guide point and the end point. The
/// hero and the enemies keep their height by their bodies' constraints, so they slide over the ground without
/// touching it; the buildings, obstacles and empty-wall colliders stop them.
/// </summary>
public static class GameLayers
{
    /// <summary>The named layers, numbered from 8 in this order ("Default" is layer 0).</summary>
    public static readonly IReadOnlyList<string> Named = [GameLayer.Ground, GameLayer.Obstacle, GameLayer.Enemy, GameLayer.Weapon, GameLayer.Prop, GameLayer.Guide, GameLayer.Player, GameLayer.EmptyWall];

    private const int FirstNamed = 8;

    private static readonly (string A, string B)[] PassThrough =
    [
        (GameLayer.Player, GameLayer.Ground), (GameLayer.Player, GameLayer.Enemy), (GameLayer.Player, GameLayer.Weapon), (GameLayer.Player, GameLayer.Prop), (GameLayer.Player, GameLayer.Guide),
        (GameLayer.Enemy, GameLayer.Ground), (GameLayer.Enemy, GameLayer.Weapon), (GameLayer.Enemy, GameLayer.Prop), (GameLayer.Enemy, GameLayer.Guide),
        (GameLayer.Prop, GameLayer.Weapon), (GameLayer.Prop, GameLayer.Guide), (GameLayer.Prop, GameLayer.Prop),
    ];

    /// <summary>Names the layers and sets the collision matrix; a second call changes nothing.</summary>
    public static void Setup(EngineContext context)
    {
        var layers = context.Physics.Layers;
        if (layers.NameToLayer(Named[^1]) >= 0)
        {
            return;
        }

        for (var i = 0; i < Named.Count; i++)
        {
            layers.SetLayerName(FirstNamed + i, Named[i]);
        }

        foreach (var (a, b) in PassThrough)
        {
            layers.IgnoreLayerCollision(layers.NameToLayer(a), layers.NameToLayer(b));
        }
    }

    /// <summary>The number of a named layer (setting the layers up first if need be).</summary>
    public static int Of(EngineContext context, string name)
    {
        Setup(context);
        return context.Physics.Layers.NameToLayer(name);
    }
}
