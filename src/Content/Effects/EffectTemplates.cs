using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// Registers every effect and bullet of the "GamePSPool": hits, deaths, freezes, warnings, storms, skill
/// circles, the skins' show effects and the bullets of the weapons and skills; and the hero's trail, a scene
/// object of the hero (not pooled).
/// </summary>
public static class EffectTemplates
{
    /// <summary>The hero's trail (the hero controller's "tailPS"), placed under the hero by the scene.</summary>
    public const string HeroTrail = "tx_player_tail_01";

    /// <summary>Templates of the "GamePSPool".</summary>
    public static readonly IReadOnlyList<string> Names = [.. HitEffects.Names, .. SkillEffects.Names, .. BulletTemplates.Names];

    public static void Register(EngineContext context)
    {
        HitEffects.Register(context);
        SkillEffects.Register(context);
        BulletTemplates.Register(context);
        context.Templates.Register(HeroTrail, SkillEffects.BuildHeroTrail);
    }
}
