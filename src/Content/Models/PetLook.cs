using System.Numerics;

namespace Hatchling.Content;

/// <summary>
/// The look of one pet at one growth stage (1 to 3, the template name's last digit): its build, its colours and
/// the glow colour its higher stages show in crests, eyes and armour.
/// </summary>
public sealed record PetLook(string TemplateName, PetKind Kind, int Stage, Vector4 Body, Vector4 Belly, Vector4 Accent, Vector4 Glow);
