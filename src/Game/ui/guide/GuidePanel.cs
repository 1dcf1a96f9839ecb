using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The tutorial guide. Placeholder until the guide arrives: no guide is shown yet.</summary>
public sealed class GuidePanel : Component
{
    public static GuidePanel? Instance => ContextInstance.Get<GuidePanel>();

    protected override void Awake() => ContextInstance.Set(this);

    /// <summary>Starts the home-screen guide of that step.</summary>
    public void ShowGuideByStep(GuideStep step) => _ = step;
}
