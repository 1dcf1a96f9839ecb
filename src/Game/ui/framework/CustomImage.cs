using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>An image whose material a <see cref="LightSweep"/> animates; images sharing that material sweep together.</summary>
public sealed class CustomImage : Image
{
}
