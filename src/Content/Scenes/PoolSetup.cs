using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The three spawn pools of the main scene with their templates and how many copies a level gets of each:
/// "ObjPool" (level objects, enemies, props, the showcase egg), "WeaponPool" (hero, weapon and pet models) and
/// "GamePSPool" (effects and bullets). Only the effects are made now (every level can show them); the rest is made
/// as a level asks (<see cref="LevelPreload"/>, its layout) or on first use. The counts cover a busy level, so play
/// rarely builds a copy; the pools grow past them when a level needs more.
/// </summary>
public static class PoolSetup
{
    public static void Build(EngineContext context)
    {
        var objPool = context.Pools.Create(ResourcesManager.ObjPoolName);
        foreach (var (name, preload) in LevelTemplates.ObjPoolTemplates)
        {
            objPool.DeclareTemplate(name, preload);
        }

        Declare(objPool, ModelTemplates.ObjPoolNames, ModelPreload);
        Declare(context.Pools.Create(ResourcesManager.WeaponPoolName), ModelTemplates.WeaponPoolNames, ModelPreload);
        var effects = context.Pools.Create(GamePSPool.PoolName);
        Declare(effects, BulletTemplates.Names, EffectPreload);
        foreach (var name in EffectTemplates.Names)
        {
            if (!BulletTemplates.Names.Contains(name))
            {
                effects.AddTemplate(name, EffectPreload(name));
            }
        }
    }

    /// <summary>Ordinary enemies come in crowds, bosses alone; jewels drop by the dozen; the hero holds two pistols; one pet at most is out, made when taken along.</summary>
    public static int ModelPreload(string name) => name switch
    {
        "Enemy1" => 24,
        "Enemy1-2" => 16,
        "Enemy4" or "Enemy5" => 8,
        "Jewel" => 30,
        "Weapon_Pistol" => 2,
        _ when name.StartsWith("Enemy6", StringComparison.Ordinal) => 1,
        _ when name.StartsWith("Enemy", StringComparison.Ordinal) => 6,
        _ when name.StartsWith("Pet", StringComparison.Ordinal) => 0,
        _ => 1,
    };

    /// <summary>
    /// The standard gun's bullets fly many at a time, a picked-up weapon's fewer; hit sparks and death puffs
    /// overlap in a busy fight (the game benchmark's peak at 300 enemies); other effects a few at once.
    /// </summary>
    public static int EffectPreload(string name) => name switch
    {
        "Bullet_Pistol" => 16,
        HitEffects.GunHit or HitEffects.EnemyDie => 6,
        _ when name.StartsWith("Bullet", StringComparison.Ordinal) => 6,
        _ => 3,
    };

    private static void Declare(SpawnPool pool, IReadOnlyList<string> names, Func<string, int> preload)
    {
        foreach (var name in names)
        {
            pool.DeclareTemplate(name, preload(name));
        }
    }
}
