using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>An invisible touch area: a graphic that draws nothing but still receives presses.</summary>
public sealed class EmptyRaycaseArea : Graphic
{
}
