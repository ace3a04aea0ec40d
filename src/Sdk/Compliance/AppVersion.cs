using System.Globalization;

namespace Skyvolley.Sdk;

public static class AppVersion
{
    /// <summary>
    /// Compares the whole numbers between points from the left. A piece counts as its leading digits, a missing one as
    /// zero, and an empty text as equal to any version.
    /// </summary>
    public static int Compare(string? left, string? right)
    {
        if (string.IsNullOrWhiteSpace(left) || string.IsNullOrWhiteSpace(right))
            return 0;

        var (ours, theirs) = (Pieces(left), Pieces(right));
        return Enumerable.Range(0, Math.Max(ours.Length, theirs.Length))
            .Select(i => ours.ElementAtOrDefault(i).CompareTo(theirs.ElementAtOrDefault(i)))
            .FirstOrDefault(order => order != 0);
    }

    private static BigInteger[] Pieces(string version) =>
    [
        .. version.Split('.', StringSplitOptions.TrimEntries).Select(piece =>
            BigInteger.Parse("0" + string.Concat(piece.TakeWhile(char.IsAsciiDigit)), CultureInfo.InvariantCulture)),
    ];
}
