using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>A marker component without behaviour.</summary>
public sealed class SkillPet : Component
{
}
