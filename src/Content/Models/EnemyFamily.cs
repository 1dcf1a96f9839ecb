namespace Hatchling.Content;

/// <summary>The monster families: one silhouette each, so a kind reads before its colour does.</summary>
public enum EnemyFamily
{
    /// <summary>Round horned imps: the ordinary enemies.</summary>
    Imp,

    /// <summary>Low, wide beasts with a nose horn: the chargers.</summary>
    Charger,

    /// <summary>Helmeted goblins behind a big shield.</summary>
    ShieldBearer,

    /// <summary>Lean long-legged lizards leaning into the run: the fast ones.</summary>
    Runner,

    /// <summary>Jelly domes that bounce instead of walking: the splitters.</summary>
    Slime,

    /// <summary>Big ogre kings with curved horns and a crown.</summary>
    Boss,
}
