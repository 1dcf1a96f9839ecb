namespace Hatchling.Desktop;

/// <summary>
/// Breaks a text into lines no wider than a width: Latin text between words, Chinese between any two characters
/// (it has no spaces), a space at a break dropped. A word wider than the line stands alone on its own line.
/// </summary>
internal static class TextWrap
{
    public static void Lines(string text, float width, Func<string, float> measure, List<string> into)
    {
        into.Clear();
        var start = 0;
        var lastBreak = -1;
        for (var i = 0; i < text.Length; i++)
        {
            if (i > start && IsBreakBefore(text, i))
            {
                var candidate = text[start..i].TrimEnd();
                if (measure(candidate) > width && lastBreak > start)
                {
                    into.Add(text[start..lastBreak].TrimEnd());
                    start = SkipSpaces(text, lastBreak);
                }

                lastBreak = i;
            }
        }

        var last = text[start..].TrimEnd();
        if (measure(last) > width && lastBreak > start)
        {
            into.Add(text[start..lastBreak].TrimEnd());
            last = text[SkipSpaces(text, lastBreak)..].TrimEnd();
        }

        if (last.Length > 0)
        {
            into.Add(last);
        }
    }

    // A line may break before a word after a space and before or after a Chinese character, never before closing
    // punctuation nor after an opening bracket.
    private static bool IsBreakBefore(string text, int i)
    {
        var c = text[i];
        var before = text[i - 1];
        if (c == ' ' || IsClosing(c) || before is '（' or '(')
        {
            return false;
        }

        return before == ' ' || IsWide(c) || IsWide(before);
    }

    private static bool IsWide(char c) => c >= '\u2E80';

    private static bool IsClosing(char c) => c is '，' or '。' or '）' or '、' or '：' or '；' or '！' or '？' or ')' or '.' or ',';

    private static int SkipSpaces(string text, int i)
    {
        while (i < text.Length && text[i] == ' ')
        {
            i++;
        }

        return i;
    }
}
