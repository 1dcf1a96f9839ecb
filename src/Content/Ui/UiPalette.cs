/*
 * Fixes the colours that UiKit tints its white shapes and labels with, as red, green, blue and
 * alpha from 0 to 1.
 */
using System.Numerics;

namespace Hatchling.Content;

/// <summary>The panels' colours: cream cards with a warm ink, bright toy-like buttons with a darker lip.</summary>
public static class UiPalette
{
    public static readonly Vector4 Card = Rgb(255, 248, 232);
    public static readonly Vector4 CardShade = Rgb(214, 190, 160);
    public static readonly Vector4 Inset = Rgb(242, 228, 204);
    public static readonly Vector4 Ink = Rgb(84, 52, 32);
    public static readonly Vector4 SoftInk = Rgb(140, 104, 76);
    public static readonly Vector4 White = Vector4.One;
    public static readonly Vector4 Outline = new(0.16f, 0.1f, 0.06f, 0.85f);
    public static readonly Vector4 Dimmer = new(0.04f, 0.05f, 0.12f, 0.62f);
    public static readonly Vector4 Banner = Rgb(255, 140, 48);
    public static readonly Vector4 BannerShade = Rgb(200, 84, 24);
    public static readonly Vector4 BarTrack = Rgb(60, 44, 36, 200);
    public static readonly Vector4 BarFill = Rgb(255, 206, 60);
    public static readonly Vector4 Jewel = Rgb(90, 200, 255);
    public static readonly Vector4 Gold = Rgb(255, 200, 40);

    /// <summary>
    /// Divides by 255 without clamping, so arguments should stay within 0..255: BarTrack's alpha of
    /// 200 becomes about 0.78, while 510 would give 2. Leaving out the alpha gives an opaque
    /// colour.
    /// </summary>
    public static Vector4 Rgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
