using System.Numerics;
using System.Text;

namespace Hatchling.Engine;

/// <summary>
/// A text label in its node's rectangle: size in canvas units, nine-way alignment, line spacing,
/// "\n" line breaks, wrapping at spaces and between East Asian characters, and optional best fit
/// (the largest size in [<see cref="MinSize"/>, <see cref="MaxSize"/>] whose lines fit the rectangle with no word
/// cut in two, else the smallest).
/// Layout runs through the context's <see cref="ITextMeasurer"/> and is cached until something changes.
/// Labels do not catch presses unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public class Text : Graphic
{
    private readonly List<TextLine> lines = new();
    private string value = string.Empty;
    private int fontSize = 40;
    private float lineSpacing = 1f;
    private TextAnchor alignment;
    private bool wrap = true;
    private bool bestFit;
    private int minSize = 10;
    private int maxSize = 40;
    private bool layoutDirty = true;
    private Vector2 layoutRectSize;
    private ITextMeasurer? layoutMeasurer;
    private float layoutFontSize;
    private float layoutLineHeight;
    private bool layoutCutWord;

    public Text() => RaycastTarget = false;

    /// <summary>The label's text (null reads as empty).</summary>
    public string Value
    {
        get => value;
        set => Set(ref this.value, value ?? string.Empty);
    }

    public int FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, Math.Max(1, value));
    }

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    /// <summary>Break lines that would run past the rectangle's width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    public bool BestFit
    {
        get => bestFit;
        set => Set(ref bestFit, value);
    }

    public int MinSize
    {
        get => minSize;
        set => Set(ref minSize, Math.Max(1, value));
    }

    public int MaxSize
    {
        get => maxSize;
        set => Set(ref maxSize, Math.Max(1, value));
    }

    /// <summary>The laid-out lines (after best fit and wrapping).</summary>
    public IReadOnlyList<TextLine> Lines
    {
        get { EnsureLayout(); return lines; }
    }

    /// <summary>The font size the lines were laid out at (differs from <see cref="FontSize"/> under best fit).</summary>
    public float LayoutFontSize
    {
        get { EnsureLayout(); return layoutFontSize; }
    }

    /// <summary>Distance between line tops, spacing included.</summary>
    public float LineHeight
    {
        get { EnsureLayout(); return layoutLineHeight; }
    }

    /// <summary>Width of the widest laid-out line.</summary>
    public float LayoutWidth
    {
        get
        {
            EnsureLayout();
            var widest = 0f;
            foreach (var line in lines)
            {
                widest = MathF.Max(widest, line.Width);
            }

            return widest;
        }
    }

    /// <summary>Height of all laid-out lines.</summary>
    public float LayoutHeight => Lines.Count * layoutLineHeight;

    /// <summary>
    /// Local position (rectangle units, relative to the pivot) of the top-left corner of a line's em box,
    /// the box of height <see cref="LayoutFontSize"/> centred in the line.
    /// </summary>
    public Vector2 GetLineOrigin(int index)
    {
        EnsureLayout();
        var rect = RectTransform.Rect;
        var blockHeight = lines.Count * layoutLineHeight;
        var vertical = (int)alignment / 3;
        var top = vertical switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + (blockHeight * 0.5f),
            _ => rect.Y + blockHeight,
        };
        var width = lines[index].Width;
        var x = ((int)alignment % 3) switch
        {
            0 => rect.X,
            1 => rect.Center.X - (width * 0.5f),
            _ => rect.XMax - width,
        };
        var lineTop = top - (index * layoutLineHeight);
        return new Vector2(x, lineTop - ((layoutLineHeight - layoutFontSize) * 0.5f));
    }

    /// <summary>Marks the layout stale, e.g. after the measurer learned new glyphs.</summary>
    public void InvalidateLayout() => layoutDirty = true;

    private void Set<T>(ref T field, T newValue)
    {
        if (!EqualityComparer<T>.Default.Equals(field, newValue))
        {
            field = newValue;
            layoutDirty = true;
        }
    }

    private void EnsureLayout()
    {
        var measurer = Context.Ui.TextMeasurer;
        var rectSize = RectTransform.Rect.Size;
        if (!layoutDirty && rectSize == layoutRectSize && ReferenceEquals(measurer, layoutMeasurer))
        {
            return;
        }

        layoutDirty = false;
        layoutRectSize = rectSize;
        layoutMeasurer = measurer;
        var size = (float)fontSize;
        if (bestFit)
        {
            size = FindBestFit(measurer, rectSize);
        }

        LayoutAt(measurer, size, rectSize.X);
    }

    private float FindBestFit(ITextMeasurer measurer, Vector2 rectSize)
    {
        var low = Math.Min(minSize, maxSize);
        var high = Math.Max(minSize, maxSize);
        var best = low;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            LayoutAt(measurer, middle, rectSize.X);
            if (Fits(rectSize))
            {
                best = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        return best;
    }

    private bool Fits(Vector2 rectSize)
    {
        // A smaller size that keeps words whole reads better than a larger one that cuts one in two.
        if (layoutCutWord || lines.Count * layoutLineHeight > rectSize.Y + 0.01f)
        {
            return false;
        }

        foreach (var line in lines)
        {
            if (line.Width > rectSize.X + 0.01f)
            {
                return false;
            }
        }

        return true;
    }

    private void LayoutAt(ITextMeasurer measurer, float size, float maxWidth)
    {
        layoutFontSize = size;
        layoutLineHeight = measurer.GetLineHeight(size) * lineSpacing;
        layoutCutWord = false;
        lines.Clear();
        if (value.Length == 0)
        {
            return;
        }

        var limit = wrap ? maxWidth : float.PositiveInfinity;
        var lineStart = 0;
        var breakAt = -1;
        var width = 0f;
        var i = 0;
        while (i < value.Length)
        {
            var c = value[i];
            if (c == '\n')
            {
                AddLine(measurer, size, lineStart, i);
                i++;
                lineStart = i;
                breakAt = -1;
                width = 0f;
                continue;
            }

            Rune.DecodeFromUtf16(value.AsSpan(i), out var rune, out var length);
            var advance = IsControl(c) ? 0f : measurer.GetAdvance(rune.Value, size);
            var wide = EstimatedTextMeasurer.IsWide(rune.Value);
            if (c != ' ' && width + advance > limit && i > lineStart)
            {
                // Break before a wide character, else at the last space or wide character, else mid-word.
                var at = wide || breakAt <= lineStart ? i : breakAt;
                layoutCutWord |= !wide && breakAt <= lineStart;
                AddLine(measurer, size, lineStart, at);
                lineStart = at;
                width = Measure(measurer, size, at, i);
                breakAt = -1;
            }

            width += advance;
            i += length;
            if (c == ' ' || wide)
            {
                breakAt = i;
            }
        }

        AddLine(measurer, size, lineStart, value.Length);
    }

    private void AddLine(ITextMeasurer measurer, float size, int start, int end)
    {
        var trimmed = end;
        while (trimmed > start && (value[trimmed - 1] == ' ' || IsControl(value[trimmed - 1])))
        {
            trimmed--;
        }

        lines.Add(new TextLine(start, end - start, Measure(measurer, size, start, trimmed)));
    }

    private float Measure(ITextMeasurer measurer, float size, int start, int end)
    {
        var width = 0f;
        var i = start;
        while (i < end)
        {
            Rune.DecodeFromUtf16(value.AsSpan(i, end - i), out var rune, out var length);
            if (!IsControl(value[i]))
            {
                width += measurer.GetAdvance(rune.Value, size);
            }

            i += length;
        }

        return width;
    }

    private static bool IsControl(char c) => c < ' ';
}
