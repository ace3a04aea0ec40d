namespace Skyvolley.Mediation;

internal static class HtmlColor
{
    /// <summary>Reads "#rgb", "#rgba", "#rrggbb", "#rrggbbaa" or a colour's name.</summary>
    public static bool TryParse(string text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits])
        {
            var named = System.Drawing.Color.FromName(text);
            color = Color.Hex((uint)named.ToArgb(), named.A / 255f);
            return named.IsKnownColor;
        }

        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => $"{digit}{digit}"));
        if (digits.Length == 6)
            digits += "ff";
        if (digits.Length != 8 || !digits.All(char.IsAsciiHexDigit))
            return false;

        var rgba = Convert.ToUInt32(digits, 16);
        color = Color.Hex(rgba >> 8, (rgba & 0xFF) / 255f);
        return true;
    }
}
