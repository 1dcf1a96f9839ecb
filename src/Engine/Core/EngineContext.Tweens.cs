namespace Hatchling.Engine;

public sealed partial class EngineContext
{
    private TweenManager? tweens;

    /// <summary>The tweens of this context, made on first use and stepped once per frame after the timed routines.</summary>
    public TweenManager Tweens => tweens ??= new TweenManager(this);

    partial void UpdateTweens(float delta, float unscaledDelta) => tweens?.Update(delta, unscaledDelta);
}
