using System.Numerics;

namespace Hatchling.Content;

/// <summary>
/// One weapon's model: its table id, template name (the weapon table's "PrefabName"), its shape in the
/// weapon's own frame (grip at the origin, barrel along +x, up +y, at the size it has in the hand), the
/// muzzle position and the colour of its flash.
/// </summary>
public sealed record WeaponLook(string Id, string TemplateName, Action<MeshKit> Shape, Vector3 Muzzle, Vector4 Flash);
