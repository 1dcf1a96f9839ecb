/*
 * Turns a good document into FsCheck cases, each a kind of damage with the resulting bytes. Of
 * draws the kind, and Damaged maps it to a generator, which for damage at a place goes through
 * Replace, Insert or straight to Splice. Places are found by scanning bytes and not by parsing, so
 * the same code serves JSON and CSV. Splice builds a new array, so the good bytes that the cases
 * share stay as they are.
 */
using System.Text;
using FsCheck;
using FsCheck.Fluent;

namespace Hatchling.Game.Tests.Hostile;

/// <summary>
/// Generators of damaged files: a good document cut short, overwritten with arbitrary bytes, holed by NUL
/// runs, with a value made huge, of the wrong type or deeply nested, or with members the reader does not know.
/// </summary>
internal static class HostileText
{
    /// <summary>
    /// Of draws from all members with equal chance, so a new member needs an arm in Damaged at once
    /// or the switch throws. With 300 cases each kind comes up about 33 times.
    /// </summary>
    public enum Damage
    {
        ArbitraryBytes,
        OverwrittenBytes,
        Truncated,
        NulRun,
        AllNul,
        HugeNumber,
        WrongType,
        DeepNesting,
        UnknownMember,
    }

    /// <summary>
    /// The first two lie one past either end of int, and 1e400 is beyond double. 0x10, NaN and
    /// Infinity are not JSON numbers at all, so they break the document itself.
    /// </summary>
    private static readonly string[] HugeNumbers =
    {
        "2147483648", "-2147483649", "99999999999999999999999999", "1e400", "-1e400", "1.5", "-0", "0x10", "NaN", "Infinity",
    };

    /// <summary>
    /// Each text is valid JSON, so where it replaces a whole value the document still parses and
    /// only the type is wrong.
    /// </summary>
    private static readonly string[] WrongTypes = { "\"x\"", "\"\"", "[]", "{}", "true", "null", "[1,2]", "{\"a\":1}", "\"9\"" };

    /// <summary>A failing property prints its case; the bytes alone would tell nothing.</summary>
    public sealed record Case(Damage Damage, byte[] Bytes)
    {
        public override string ToString() => Damage + ": " + Encoding.UTF8.GetString(Bytes[..Math.Min(Bytes.Length, 300)]);
    }

    /// <summary>Damaged variants of the document; the good document itself is never one of them only by chance.</summary>
    public static Arbitrary<Case> Of(string document) => Of(Encoding.UTF8.GetBytes(document));

    public static Arbitrary<Case> Of(byte[] good) =>
        Gen.Elements(Enum.GetValues<Damage>())
            .SelectMany(damage => Damaged(good, damage).Select(bytes => new Case(damage, bytes)))
            .ToArbitrary();

    /// <summary>The configuration every hostile-file property runs with: enough cases to meet each damage many times.</summary>
    public static Config Config(int cases = 300) => FsCheck.Config.QuickThrowOnFailure.WithMaxTest(cases).WithQuietOnSuccess(true);

    private static Gen<byte[]> Damaged(byte[] good, Damage damage)
    {
        // The end itself is a possible offset; damage there appends.
        var at = Gen.Choose(0, good.Length);
        var bytes = ArbMap.Default.GeneratorFor<byte[]>();
        // Overwriting and NUL runs keep the length unless they run past the end: five bytes at
        // offset 8 of 10 give 13. Truncation drops at least one byte of a document that is not
        // empty.
        return damage switch
        {
            Damage.ArbitraryBytes => bytes,
            Damage.OverwrittenBytes => at.SelectMany(i => bytes.Select(b => Splice(good, i, b.Length, b))),
            Damage.Truncated => Gen.Choose(0, Math.Max(0, good.Length - 1)).Select(n => good[..n]),
            Damage.NulRun => at.SelectMany(i => Gen.Choose(1, 4096).Select(n => Splice(good, i, Math.Min(n, good.Length - i), new byte[n]))),
            Damage.AllNul => Gen.Choose(1, 4096).Select(n => new byte[n]),
            Damage.HugeNumber => Replace(good, IsDigitStart, Gen.Elements(HugeNumbers)),
            Damage.WrongType => Replace(good, IsValueStart, Gen.Elements(WrongTypes)),
            Damage.DeepNesting => Replace(good, IsValueStart, Gen.Choose(60, 5000).Select(n => new string('[', n) + new string(']', n))),
            Damage.UnknownMember => Insert(good, static b => b == '{', "\"zzUnknown\":{\"a\":[1,\"b\",null],\"c\":1e300},"),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
    }

    /// <summary>
    /// In -12.5 the minus, the 1 and the 5 all qualify, since none follows a digit. Digits inside
    /// strings and names count too.
    /// </summary>
    private static bool IsDigitStart(byte[] text, int i) => (char.IsAsciiDigit((char)text[i]) || text[i] == '-') && (i == 0 || !char.IsAsciiDigit((char)text[i - 1]));

    /// <summary>
    /// In an empty list the place is the closing bracket, so Replace cuts nothing and puts its text
    /// inside the list.
    /// </summary>
    private static bool IsValueStart(byte[] text, int i) => i > 0 && (text[i - 1] == ':' || text[i - 1] == '[');

    /// <summary>Replaces one value (a token up to the next comma or closing bracket) chosen among those found.</summary>
    private static Gen<byte[]> Replace(byte[] good, Func<byte[], int, bool> starts, Gen<string> with)
    {
        var places = Enumerable.Range(0, good.Length).Where(i => starts(good, i)).ToArray();
        // With nowhere to put it, the replacement becomes the whole document.
        if (places.Length == 0)
        {
            return with.Select(text => Encoding.UTF8.GetBytes(text));
        }

        return Gen.Elements(places).SelectMany(i => with.Select(text =>
        {
            var end = i;
            var depth = 0;
            var quoted = false;
            // Finds the end of the value. In {"a":[1,2],"b":3}, starting at the [, depth 1 lets
            // the inner comma pass, the ] brings depth back to 0, and the next comma stops the
            // scan.
            for (; end < good.Length; end++)
            {
                var c = good[end];
                if (c == '"')
                {
                    quoted = !quoted;
                }
                else if (!quoted && (c == '{' || c == '['))
                {
                    depth++;
                }
                else if (!quoted && (c == '}' || c == ']'))
                {
                    // This bracket closes the container around the value, so it must stay.
                    if (depth == 0)
                    {
                        break;
                    }

                    depth--;
                }
                else if (!quoted && depth == 0 && c == ',')
                {
                    break;
                }
            }

            return Splice(good, i, end - i, Encoding.UTF8.GetBytes(text));
        }));
    }

    private static Gen<byte[]> Insert(byte[] good, Func<byte, bool> after, string text)
    {
        var places = Enumerable.Range(0, good.Length).Where(i => after(good[i])).Select(i => i + 1).ToArray();
        // The text ends in a comma to part it from the member that follows; before a closing brace
        // there is none, so the comma goes. Without any place the document is returned unchanged.
        return places.Length == 0
            ? Gen.Constant(good)
            : Gen.Elements(places).Select(i => Splice(good, i, 0, Encoding.UTF8.GetBytes(i < good.Length && good[i] == '}' ? text.TrimEnd(',') : text)));
    }

    private static byte[] Splice(byte[] good, int at, int removed, byte[] inserted)
    {
        // Cuts the count to what is left after at, so callers may ask for more. The offset itself
        // must lie between 0 and the length.
        removed = Math.Clamp(removed, 0, good.Length - at);
        var result = new byte[good.Length - removed + inserted.Length];
        good.AsSpan(0, at).CopyTo(result);
        inserted.CopyTo(result.AsSpan(at));
        good.AsSpan(at + removed).CopyTo(result.AsSpan(at + inserted.Length));
        return result;
    }
}
