/*
 * Turns an HTML colour text into a Color. Hex forms are widened to eight digits, red first and
 * alpha last, in a stack buffer and parsed as one number; a text without a leading # is looked up
 * by name.
 */
using System.Buffers;
using System.Globalization;

namespace Skyvolley.Mediation;

internal static class HtmlColor
{
    private static readonly SearchValues<char> HexDigits = SearchValues.Create("0123456789abcdefABCDEF");

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb", "#rrggbbaa" or a colour's name. Digits are read in place.</summary>
    public static bool TryParse(string text, out Color color)
    {
        color = default;
        if (text is not ['#', ..])
        {
            var named = System.Drawing.Color.FromName(text);
            color = Color.Hex((uint)named.ToArgb(), named.A / 255f);
            // The colour is already assigned for an unknown name, so callers must go by the
            // result.
            return named.IsKnownColor;
        }

        var digits = text.AsSpan(1);
        Span<char> rgba = stackalloc char[8];
        if (digits.Length is 3 or 4)
        {
            // Doubles each digit, so "f80" becomes "ff8800".
            for (var i = 0; i < digits.Length; i++)
                rgba[2 * i] = rgba[2 * i + 1] = digits[i];
        }
        else if (digits.Length is 6 or 8)
        {
            digits.CopyTo(rgba);
        }
        else
        {
            return false;
        }

        if (digits.Length is 3 or 6)
            "ff".CopyTo(rgba[^2..]);
        // Checked first so that Parse cannot throw.
        if (rgba.ContainsAnyExcept(HexDigits))
            return false;

        // "#f80" arrives as ff8800ff: the shift leaves ff8800, and the last byte, 255, gives an
        // alpha of 1.
        var value = uint.Parse(rgba, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        color = Color.Hex(value >> 8, (value & 0xFF) / 255f);
        return true;
    }
}
