/*
 * Checks text layout: line breaking, alignment, best fit and raycasting. Label puts a text on its
 * own canvas with a given box; the layout tests then set font properties and read the computed
 * lines, line origins or font size. Expected numbers follow from the estimated character widths.
 */
using System.Numerics;

namespace Hatchling.Engine.Tests;

public sealed class TextTest
{
    // The estimating measurer: wide characters one em, spaces 0.3 em, others 0.55 em, lines 1.2 em.
    [Theory]
    [InlineData("关卡关卡关卡关", 100f, new[] { "关卡关卡", "关卡关" })]
    [InlineData("hello world again", 160f, new[] { "hello world", "again" })]
    [InlineData("松开手指，\n即可释放", 1000f, new[] { "松开手指，", "即可释放" })]
    [InlineData("abcdefghij", 60f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("已拥有3个 宠物", 130f, new[] { "已拥有3个", "宠物" })]
    [InlineData("关卡 12", 1000f, new[] { "关卡 12" })]
    [InlineData("", 1000f, new string[0])]
    public void Lines_wrap_at_spaces_between_wide_characters_and_at_line_breaks(string value, float width, string[] expected)
    {
        using var ui = new UiFixture();
        var text = Label(ui, value, new Vector2(width, 500));
        // At 25, a wide character takes 25, a space 7.5 and others 13.75. Four wide ones fill 100
        // exactly and still fit; four letters take 55 of 60 and a fifth would need 68.75.
        text.FontSize = 25;

        var lines = new List<string>();
        foreach (var line in text.Lines)
        {
            // Lines are ranges into the value and may include the space or line break that ended
            // them.
            lines.Add(value.Substring(line.Start, line.Length).TrimEnd(' ', '\n'));
        }

        Assert.Equal(expected, lines);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -200f, 50f)]
    [InlineData(TextAnchor.MiddleCenter, -75f, 25f)]
    [InlineData(TextAnchor.LowerRight, 50f, 0f)]
    public void Alignment_places_the_block_and_each_line(TextAnchor alignment, float expectedX, float expectedTop)
    {
        using var ui = new UiFixture();
        var text = Label(ui, "关卡关", new Vector2(400, 100));
        text.FontSize = 50;
        // Cancels the 1.2 em line height, so the line is exactly 50 high and 150 wide.
        text.LineSpacing = 1f / 1.2f;
        text.Alignment = alignment;

        var origin = text.GetLineOrigin(0);

        // Lower right: x is 200 - 150 = 50, and the top is -50 + 50 = 0.
        Assert.Equal(expectedX, origin.X, 3);
        Assert.Equal(expectedTop, origin.Y, 3);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits_and_relayouts_when_the_rectangle_changes()
    {
        using var ui = new UiFixture();
        var text = Label(ui, "关卡关卡", new Vector2(200, 60));
        text.BestFit = true;
        text.MinSize = 10;
        text.MaxSize = 80;

        Assert.Equal(50f, text.LayoutFontSize);
        Assert.Single(text.Lines);

        text.RectTransform.SizeDelta = new Vector2(90, 100);
        // Two characters per line allow 45, but two lines of 1.2 em in 100 allow 41.67, so the
        // whole size 41 wins.
        Assert.Equal(41f, text.LayoutFontSize);
        Assert.Equal(2, text.Lines.Count);
    }

    [Fact]
    public void A_label_does_not_catch_presses_unless_asked()
    {
        using var ui = new UiFixture();
        var text = Label(ui, "提示", new Vector2(400, 400));

        Assert.Null(ui.Context.Ui.Raycast(UiFixture.Screen(0, 0)));
        text.RaycastTarget = true;
        Assert.Same(text, ui.Context.Ui.Raycast(UiFixture.Screen(0, 0)));
    }

    private static Text Label(UiFixture ui, string value, Vector2 size)
    {
        var rect = RectTransform.Create(ui.NewCanvas().Node, "Label");
        rect.SizeDelta = size;
        var text = rect.Node.AddComponent<Text>();
        text.Value = value;
        return text;
    }
}
