using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// Registers the models that move: the hatchling of every skin, the weapons, the enemies, the pickups,
/// the eggs and the pets. The name lists say which pool hands each one out.
/// </summary>
public static class ModelTemplates
{
    /// <summary>Templates of the "WeaponPool": hero models, weapon models, then pet models.</summary>
    public static readonly IReadOnlyList<string> WeaponPoolNames = [.. HeroModels.Names, .. WeaponModels.Names, .. PetModels.Names];

    /// <summary>Templates of the "ObjPool" made here: enemies, then pickups and eggs.</summary>
    public static readonly IReadOnlyList<string> ObjPoolNames = [.. EnemyModels.Names, .. PropModels.Names];

    public static void Register(EngineContext context)
    {
        HeroModels.Register(context);
        WeaponModels.Register(context);
        EnemyModels.Register(context);
        PropModels.Register(context);
        PetModels.Register(context);
    }
}
