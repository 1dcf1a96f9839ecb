using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>
/// Shows the save-failure notice for a few seconds across the top of the window, once per notice the
/// game raises, in the player's language (a switch while it shows writes it again); it takes no input, so play
/// goes on under it.
/// </summary>
internal sealed class SaveNoticeLayer : IDrawLayer, IDisposable
{
    public const double ShowSeconds = 6;

    private const int FontSize = 18;
    private const int Margin = 12;
    private static readonly Color Band = new(120, 20, 20, 230);

    private readonly List<string> lines = new();
    private readonly OverlayText text;
    private readonly Func<string, float> measure;
    private int shownCount;
    private string shownLanguage = "";
    private int shownWidth;
    private double hideAt;

    public SaveNoticeLayer(string resourceRoot)
    {
        text = new OverlayText(resourceRoot);
        measure = line => text.Measure(line, FontSize).X;
    }

    public void Draw(EngineContext context, int screenWidth, int screenHeight)
    {
        var notice = SaveFailNotice.Instance;
        var now = context.Time.RealtimeSinceStartup;
        if (notice.NoticeCount != shownCount)
        {
            shownCount = notice.NoticeCount;
            hideAt = now + ShowSeconds;
            shownLanguage = "";
        }

        if (now >= hideAt || shownCount == 0)
        {
            return;
        }

        var language = Localization.Instance.Language;
        if (language != shownLanguage || screenWidth != shownWidth)
        {
            shownLanguage = language;
            shownWidth = screenWidth;
            TextWrap.Lines(notice.Text, screenWidth - (4 * Margin), measure, lines);
        }

        var lineHeight = FontSize + 4;
        Raylib.DrawRectangle(Margin, Margin, screenWidth - (2 * Margin), (lines.Count * lineHeight) + (2 * Margin), Band);
        for (var i = 0; i < lines.Count; i++)
        {
            text.Draw(lines[i], new Vector2(2 * Margin, (2 * Margin) + (i * lineHeight)), FontSize, Color.White);
        }
    }

    public void Dispose() => text.Dispose();
}
