using System.Numerics;

namespace Hatchling.Content;

/// <summary>
/// One enemy template's look: its family, its tier within the family (1 plain, 2 and 3 with more armour and
/// horns), and its colours. The size comes from the enemy table's "PrefabScale" at run time.
/// </summary>
public sealed record EnemyLook(string TemplateName, EnemyFamily Family, int Tier, Vector4 Body, Vector4 Belly, Vector4 Accent, Vector4 Eye);
