using Hatchling.Engine;

namespace Hatchling.Desktop;

/// <summary>Text metrics from the shipped fonts, so the engine wraps lines exactly as they are drawn.</summary>
internal sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly FontAtlas font;

    public FontTextMeasurer(FontAtlas font) => this.font = font;

    public float GetAdvance(int codepoint, float fontSize) => font.GetAdvance(codepoint, fontSize);

    public float GetLineHeight(float fontSize) => fontSize * 1.2f;
}
