/*
 * Checks the geometry that an image produces: fill area, sliced borders, native size and the atlas
 * data behind them. The geometry tests build an image on a fresh 1080 x 1920 canvas, set its type
 * and collect its quads through PopulateQuads. They then measure corner coordinates, which are
 * local to the rectangle and, for these images, have their origin at its centre. Area is summed
 * from two triangles per quad.
 */
using System.Numerics;

namespace Hatchling.Engine.Tests;

public sealed class ImageTest
{
    // Radial fills sweep an angle, so their area matches the amount at the eighths where corners lie.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 0.25f)]
    [InlineData(FillMethod.Vertical, 0.6f, 0.6f)]
    [InlineData(FillMethod.Radial360, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial360, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 0.625f, 0.625f)]
    [InlineData(FillMethod.Radial360, 0f, 0f)]
    [InlineData(FillMethod.Radial360, 1f, 1f)]
    public void Filled_images_cover_the_fill_amount_of_their_rectangle(FillMethod method, float amount, float expectedShare)
    {
        using var ui = new UiFixture();
        var image = UiFixture.NewImage(ui.NewCanvas().Node, "Bar", Vector2.Zero, new Vector2(400, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
        var quads = new List<UiQuad>();

        image.PopulateQuads(quads);

        var area = 0f;
        foreach (var q in quads)
        {
            area += Triangle(q.P0, q.P1, q.P2) + Triangle(q.P0, q.P2, q.P3);
        }

        // An eighth of a radial fill is the triangle from the centre to the top middle and the
        // top-right corner: 200 * 50 / 2 = 5000, which is 0.125 of 40000.
        Assert.Equal(expectedShare * 400 * 100, area, 1);
    }

    [Fact]
    public void A_radial_fill_starts_at_the_top_and_runs_clockwise()
    {
        using var ui = new UiFixture();
        var image = UiFixture.NewImage(ui.NewCanvas().Node, "Ring", Vector2.Zero, new Vector2(100, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.25f;
        var quads = new List<UiQuad>();

        image.PopulateQuads(quads);

        // A quarter covers the top-right quadrant only.
        foreach (var q in quads)
        {
            foreach (var p in new[] { q.P0, q.P1, q.P2, q.P3 })
            {
                Assert.True(p.X >= -0.001f && p.Y >= -0.001f, $"{p} leaves the top-right quadrant");
            }
        }
    }

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_squeezes_them_when_too_small()
    {
        using var ui = new UiFixture();
        var atlas = new SpriteAtlas("UIAtlas", 64, 64);
        var sprite = atlas.Add("Card", 0, 0, 64, 64, new Vector4(10, 10, 20, 20));
        var image = UiFixture.NewImage(ui.NewCanvas().Node, "Card", Vector2.Zero, new Vector2(300, 200));
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        var quads = new List<UiQuad>();

        image.PopulateQuads(quads);
        Assert.Equal(9, quads.Count);
        // The 300 wide image starts at x = -150, so the 10 pixel left border ends at -140, and its
        // texture coordinate at 10/64 of the atlas.
        Assert.Equal(-150f + 10f, quads[0].P2.X, 3);
        Assert.Equal(10f / 64f, quads[0].Uv2.X, 4);

        image.RectTransform.SizeDelta = new Vector2(15, 200);
        quads.Clear();
        image.PopulateQuads(quads);
        // Left and right borders need 10 + 20 = 30 but have 15, so both halve to 5 and 10. The
        // middle column has no width left and yields no quads: two columns by three rows make 6.
        Assert.Equal(6, quads.Count);
        Assert.Equal(-7.5f + 5f, quads[0].P2.X, 3);
    }

    [Fact]
    public void Native_size_is_the_sprite_pixel_size_and_a_bad_sprite_rectangle_is_cut_to_the_atlas()
    {
        using var ui = new UiFixture();
        var atlas = new SpriteAtlas("UIAtlas", 128, 64);
        var icon = atlas.Add("Gun", 100, 10, 40, 30);
        var image = UiFixture.NewImage(ui.NewCanvas().Node, "Icon", Vector2.Zero, new Vector2(5, 5));
        // With the anchors apart, SizeDelta is not the size itself, so the native size has to be
        // checked on the resulting Rect.
        var stretched = image.RectTransform;
        stretched.AnchorMin = Vector2.Zero;
        stretched.AnchorMax = new Vector2(0.5f, 1f);
        image.Sprite = icon;

        image.SetNativeSize();

        // The sprite starts at x = 100 in a 128 wide atlas, so 28 of its 40 columns remain; 10 +
        // 30 stays within 64 rows.
        Assert.Equal(new Vector2(28, 30), icon.Size);
        Assert.Equal(new Vector2(28, 30), image.RectTransform.Rect.Size);
        Assert.Same(icon, atlas.GetSprite("Gun"));
        Assert.Null(atlas.GetSprite("Missing"));
    }

    [Fact]
    public void Pixels_of_the_wrong_length_are_dropped()
    {
        // Ten bytes cannot hold a whole number of bytes for each of 16 pixels.
        var atlas = new SpriteAtlas("Broken", 4, 4, new byte[10]);

        Assert.Null(atlas.Pixels);
    }

    /// <summary>
    /// Half the absolute cross product, so winding order does not matter and a collapsed triangle
    /// adds zero.
    /// </summary>
    private static float Triangle(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) * 0.5f;
}
