using System.Globalization;

namespace Skyvolley.Sdk;

/// <summary>What the operators of the rule language do to values of any kind.</summary>
internal static class Operators
{
    public const string Not = "!";

    public static IReadOnlyDictionary<string, int> OperatorPrecedence { get; } = new Dictionary<string, int>
    {
        ["||"] = 1,
        ["&&"] = 2,
        ["=="] = 3,
        ["!="] = 3,
        ["<"] = 4,
        [">"] = 4,
        ["<="] = 4,
        [">="] = 4,
        [Not] = 5,
    };

    /// <summary>False for an unknown operator, and for an operand that is no truth value where one is needed.</summary>
    public static bool ApplyOperator(string op, object? left, object? right)
    {
        try
        {
            return op switch
            {
                "||" => ToBoolean(left) || ToBoolean(right),
                "&&" => ToBoolean(left) && ToBoolean(right),
                "==" => EqualsWithTypeConversion(left, right),
                "!=" => !EqualsWithTypeConversion(left, right),
                "<" => Compare(left, right) < 0,
                ">" => Compare(left, right) > 0,
                "<=" => Compare(left, right) <= 0,
                ">=" => Compare(left, right) >= 0,
                Not => !ToBoolean(right),
                _ => false,
            };
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException)
        {
            return false;
        }
    }

    public static bool ToBoolean(object? value) => Convert.ToBoolean(value, CultureInfo.InvariantCulture);

    private static bool EqualsWithTypeConversion(object? left, object? right) => IsNumeric(left) && IsNumeric(right)
        ? Math.Abs(ToDouble(left) - ToDouble(right)) < double.Epsilon
        : Equals(left, right);

    private static int Compare(object? left, object? right) => (left, right) switch
    {
        (null, _) or (_, null) => Comparer<object?>.Default.Compare(left, right),
        _ when IsNumeric(left) && IsNumeric(right) => ToDouble(left).CompareTo(ToDouble(right)),
        (string first, string second) => StringComparer.InvariantCulture.Compare(first, second),
        (IComparable first, IComparable) when left.GetType() == right.GetType() => first.CompareTo(right),
        (IComparable, IComparable) => string.CompareOrdinal(ToText(left), ToText(right)),
        _ => 0,
    };

    private static bool IsNumeric(object? value) =>
        value is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;

    private static double ToDouble(object? value) => Convert.ToDouble(value, CultureInfo.InvariantCulture);

    private static string? ToText(object value) => Convert.ToString(value, CultureInfo.InvariantCulture);
}
