namespace Hatchling.Content;

/// <summary>
/// The nine hatchlings, by model template name (the skin table's "PrefabName"): three plain baby dragons,
/// three rare dinosaurs and three legendary ones, each with its own colour and silhouette.
/// </summary>
public static class HeroLooks
{
    public static readonly IReadOnlyList<HeroLook> All =
    [
        new("Hero_1", Palette.Green, Palette.Cream, Palette.Yellow, Palette.Yellow, HeroFeature.Spikes),
        new("Hero_2", Palette.Blue, Palette.Ice, Palette.Mint, Palette.Mint, HeroFeature.Spikes),
        new("Hero_3", Palette.Red, Palette.Cream, Palette.Amber, Palette.OffWhite, HeroFeature.Spikes | HeroFeature.Horns),
        new("Hero_4", Palette.Teal, Palette.Mint, Palette.Orange, Palette.Cream, HeroFeature.Plates),
        new("Hero_5", Palette.Purple, Palette.Lilac, Palette.Pink, Palette.OffWhite, HeroFeature.Frill),
        new("Hero_6", Palette.Yellow, Palette.Cream, Palette.Orange, Palette.Red, HeroFeature.Wings),
        new("Hero_7", Palette.Rgb(0x3E8A55), Palette.Sand, Palette.Gold, Palette.White, HeroFeature.Spikes | HeroFeature.BigJaw | HeroFeature.Crown, 1.15f),
        new("Hero_8", Palette.Sky, Palette.White, Palette.Ice, Palette.Blue, HeroFeature.Crystals | HeroFeature.Horns | HeroFeature.Wings),
        new("Hero_9", Palette.Rgb(0x3A2C36), Palette.Lava, Palette.Lava, Palette.Amber, HeroFeature.Spikes | HeroFeature.Horns | HeroFeature.Cracks),
    ];
}
