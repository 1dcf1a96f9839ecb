using System.Numerics;

namespace Hatchling.Content;

/// <summary>The look of one skin's hatchling: its colours, its features and the size of its head.</summary>
public sealed record HeroLook(string TemplateName, Vector4 Body, Vector4 Belly, Vector4 Accent, Vector4 Extra, HeroFeature Features, float HeadScale = 1f)
{
    public bool Has(HeroFeature feature) => (Features & feature) != 0;
}
