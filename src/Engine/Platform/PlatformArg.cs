using System.Globalization;

namespace Hatchling.Engine;

/// <summary>
/// One argument of a platform call: a text or a whole number, kept apart so that a call such as
/// "ShakePhone" (a 64-bit and a 32-bit integer) passes numbers without formatting them.
/// </summary>
public readonly struct PlatformArg
{
    private readonly string? text;
    private readonly long number;

    private PlatformArg(string? text, long number)
    {
        this.text = text;
        this.number = number;
    }

    public bool IsText => text != null;

    /// <summary>The text, or the number written in invariant digits (formatting only here, on the receiving side).</summary>
    public string Text => text ?? number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number, or the text read as an invariant integer (0 when it is not one).</summary>
    public long Number => text == null ? number : long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;

    public static implicit operator PlatformArg(string value) => new(value ?? string.Empty, 0);

    public static implicit operator PlatformArg(long value) => new(null, value);

    public static implicit operator PlatformArg(int value) => new(null, value);

    public override string ToString() => Text;
}
