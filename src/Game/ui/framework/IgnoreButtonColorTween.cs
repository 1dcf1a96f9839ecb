using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Marks a graphic below a <see cref="UIButtonTween"/> that keeps its colour while the button is pressed.</summary>
public sealed class IgnoreButtonColorTween : Component
{
}
