using System.Numerics;

namespace Hatchling.Content;

/// <summary>
/// The game's shared colours: saturated toy colours with a light and a dark step each, so parts read
/// against each other and against the city at a glance. Every template picks its colours from here.
/// </summary>
public static class Palette
{
    public static readonly Vector4 White = Rgb(0xFFFFFF);
    public static readonly Vector4 OffWhite = Rgb(0xF4F1E8);
    public static readonly Vector4 Black = Rgb(0x000000);
    public static readonly Vector4 Ink = Rgb(0x23202B);
    public static readonly Vector4 Grey = Rgb(0x8C8F99);
    public static readonly Vector4 DarkGrey = Rgb(0x4A4D57);
    public static readonly Vector4 LightGrey = Rgb(0xC9CCD3);

    public static readonly Vector4 Red = Rgb(0xE8473F);
    public static readonly Vector4 DarkRed = Rgb(0xA9262B);
    public static readonly Vector4 Pink = Rgb(0xFF8FB1);
    public static readonly Vector4 Blush = Rgb(0xFFB3C4);
    public static readonly Vector4 Orange = Rgb(0xFF8A2B);
    public static readonly Vector4 Amber = Rgb(0xFFB020);
    public static readonly Vector4 Yellow = Rgb(0xFFD93B);
    public static readonly Vector4 Cream = Rgb(0xFFF0B8);
    public static readonly Vector4 Lime = Rgb(0xA6E34B);
    public static readonly Vector4 Green = Rgb(0x4CC05A);
    public static readonly Vector4 DarkGreen = Rgb(0x2E8A42);
    public static readonly Vector4 Mint = Rgb(0x8FF0C6);
    public static readonly Vector4 Teal = Rgb(0x21B5A8);
    public static readonly Vector4 Sky = Rgb(0x7FD3FF);
    public static readonly Vector4 Blue = Rgb(0x3D8BFF);
    public static readonly Vector4 DarkBlue = Rgb(0x2452B8);
    public static readonly Vector4 Ice = Rgb(0xCBF3FF);
    public static readonly Vector4 Purple = Rgb(0x9D5CF0);
    public static readonly Vector4 DarkPurple = Rgb(0x5E2FA8);
    public static readonly Vector4 Lilac = Rgb(0xD2B4FF);
    public static readonly Vector4 Brown = Rgb(0x9A6234);
    public static readonly Vector4 DarkBrown = Rgb(0x5E3A22);
    public static readonly Vector4 Sand = Rgb(0xE8C98A);
    public static readonly Vector4 Gold = Rgb(0xFFC83D);
    public static readonly Vector4 Steel = Rgb(0xA7B0BE);
    public static readonly Vector4 Gunmetal = Rgb(0x3B4150);
    public static readonly Vector4 Lava = Rgb(0xFF5A1F);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Vector4 Rgb(uint rgb) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

    /// <summary>The colour with another alpha.</summary>
    public static Vector4 WithAlpha(Vector4 color, float alpha) => new(color.X, color.Y, color.Z, alpha);

    /// <summary>Mixes towards white by t (0 keeps the colour); alpha kept.</summary>
    public static Vector4 Lighten(Vector4 color, float t) => Mix(color, White, t);

    /// <summary>Mixes towards black by t (0 keeps the colour); alpha kept.</summary>
    public static Vector4 Darken(Vector4 color, float t) => Mix(color, Black, t);

    private static Vector4 Mix(Vector4 color, Vector4 to, float t) =>
        new(color.X + ((to.X - color.X) * t), color.Y + ((to.Y - color.Y) * t), color.Z + ((to.Z - color.Z) * t), color.W);
}
