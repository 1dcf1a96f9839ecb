namespace Hatchling.Engine;

/// <summary>
/// Glyph metrics for text layout. Headless runs estimate them (<see cref="EstimatedTextMeasurer"/>);
/// the desktop installs one backed by the shipped font so wrapping matches what is drawn.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Horizontal advance of one character at the font size, in the same units as the size.</summary>
    float GetAdvance(int codepoint, float fontSize);

    /// <summary>Distance between the tops of two lines at line spacing 1.</summary>
    float GetLineHeight(float fontSize);
}
