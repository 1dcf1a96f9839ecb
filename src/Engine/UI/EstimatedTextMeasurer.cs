namespace Hatchling.Engine;

/// <summary>
/// Metrics without a font: East Asian wide characters one em, spaces 0.3 em, everything else 0.55 em;
/// lines 1.2 em apart. Close enough for headless layout and tests.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public float GetAdvance(int codepoint, float fontSize) => fontSize * (codepoint switch
    {
        ' ' => 0.3f,
        _ when IsWide(codepoint) => 1f,
        _ => 0.55f,
    });

    public float GetLineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>CJK ideographs, kana, hangul, full-width forms and CJK punctuation.</summary>
    public static bool IsWide(int codepoint) =>
        codepoint is (>= 0x1100 and <= 0x115F) or (>= 0x2E80 and <= 0xA4CF) or (>= 0xAC00 and <= 0xD7A3)
            or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFF60)
            or (>= 0xFFE0 and <= 0xFFE6) or (>= 0x20000 and <= 0x3FFFD);
}
