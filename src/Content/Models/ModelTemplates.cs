using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// Registers the models that move: the hatchling of every skin, the weapons, the enemies, the pickups and
/// the eggs. The name lists say which pool hands each one out.
/// </summary>
public static class ModelTemplates
{
    /// <summary>Templates of the "WeaponPool": hero models, then weapon models (pet models join with the pets).</summary>
    public static readonly IReadOnlyList<string> WeaponPoolNames = [.. HeroModels.Names, .. WeaponModels.Names];

    /// <summary>Templates of the "ObjPool" made here: enemies, then pickups and eggs.</summary>
    public static readonly IReadOnlyList<string> ObjPoolNames = [.. EnemyModels.Names, .. PropModels.Names];

    public static void Register(EngineContext context)
    {
        HeroModels.Register(context);
        WeaponModels.Register(context);
        EnemyModels.Register(context);
        PropModels.Register(context);
    }
}
