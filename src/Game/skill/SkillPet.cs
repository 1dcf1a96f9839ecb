using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The skill of kind pet: a marker on every pet model, without behaviour (the pet's bite is its own).</summary>
public sealed class SkillPet : Component
{
}
