using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>
/// Shows the save-failure notice for a few seconds across the top of the window, once per notice the
/// game raises; it takes no input, so play goes on under it.
/// </summary>
internal sealed class SaveNoticeLayer : IDrawLayer
{
    public const double ShowSeconds = 6;

    private const int FontSize = 18;
    private const int Margin = 12;
    private static readonly Color Band = new(120, 20, 20, 230);

    private readonly List<string> lines = new();
    private int shownCount;
    private double hideAt;

    public void Draw(EngineContext context, int screenWidth, int screenHeight)
    {
        var notice = SaveFailNotice.Instance;
        var now = context.Time.RealtimeSinceStartup;
        if (notice.NoticeCount != shownCount)
        {
            shownCount = notice.NoticeCount;
            hideAt = now + ShowSeconds;
            Wrap(notice.Text, screenWidth - (4 * Margin));
        }

        if (now >= hideAt || lines.Count == 0)
        {
            return;
        }

        var lineHeight = FontSize + 4;
        Raylib.DrawRectangle(Margin, Margin, screenWidth - (2 * Margin), (lines.Count * lineHeight) + (2 * Margin), Band);
        for (var i = 0; i < lines.Count; i++)
        {
            Raylib.DrawTextEx(Raylib.GetFontDefault(), lines[i], new Vector2(2 * Margin, (2 * Margin) + (i * lineHeight)), FontSize, FontSize / 10f, Color.White);
        }
    }

    /// <summary>Breaks the text into lines that fit the width (runs once per notice).</summary>
    private void Wrap(string text, int width)
    {
        lines.Clear();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureTextEx(Raylib.GetFontDefault(), candidate, FontSize, FontSize / 10f).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = candidate;
            }
        }

        if (line.Length > 0)
        {
            lines.Add(line);
        }
    }
}
