using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>The animation state machines of one context, made once and shared by every model that plays them.</summary>
public sealed class AnimatorControllers
{
    private AnimatorController? hero;
    private AnimatorController? enemy;
    private AnimatorController? pet;

    public static AnimatorControllers Of(EngineContext context)
    {
        if (!context.Singletons.TryGet<AnimatorControllers>(out var found))
        {
            found = new AnimatorControllers();
            context.Singletons.Set(found);
        }

        return found;
    }

    public AnimatorController Hero => hero ??= HeroAnimatorControllerFactory.Create();

    public AnimatorController Enemy => enemy ??= EnemyAnimatorControllerFactory.Create();

    public AnimatorController Pet => pet ??= PetAnimatorControllerFactory.Create();
}
