namespace Hatchling.Desktop.Tests;

/// <summary>Breaking the on-screen notices into lines: English between words, Chinese between characters.</summary>
public sealed class TextWrapTest
{
    // One unit per character: widths read as character counts.
    private static readonly Func<string, float> Count = static text => text.Length;

    [Theory]
    [InlineData("Play goes on; it is tried again", 12, new[] { "Play goes", "on; it is", "tried again" })]
    [InlineData("short", 12, new[] { "short" })]
    [InlineData("a /very/long/path/PlayerData b", 8, new[] { "a", "/very/long/path/PlayerData", "b" })]
    [InlineData("进度无法保存到 /d（拒绝）。游戏继续", 6, new[] { "进度无法保存", "到 /d（拒", "绝）。游戏继", "续" })]
    [InlineData("ab（cd", 3, new[] { "ab", "（cd" })]
    [InlineData("", 10, new string[0])]
    public void Lines_fit_the_width_and_break_only_where_the_script_allows(string text, float width, string[] expected)
    {
        var lines = new List<string>();
        TextWrap.Lines(text, width, Count, lines);

        Assert.Equal(expected, lines);
    }
}
