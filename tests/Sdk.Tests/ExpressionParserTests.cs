using System.Globalization;

namespace Skyvolley.Sdk.Tests;

public sealed class ExpressionParserTests
{
    private static readonly Dictionary<string, object?> Variables = new()
    {
        ["level"] = 12,
        ["minutes"] = 30L,
        ["ltv"] = 0.75f,
        ["fresh"] = false,
        ["name"] = "a (b)",
        ["nothing"] = null,
    };

    [Theory]
    [InlineData("level >= 10 && minutes > 2", true)]
    [InlineData("level>=13&&minutes>2", false)]
    [InlineData("true || true && fresh", true)]
    [InlineData("(true || true) && fresh", false)]
    [InlineData("level == 12.0 && level != -5", true)]
    [InlineData("!fresh", true)]
    [InlineData("!!true", false)]
    [InlineData("name == \"a (b)\"", true)]
    [InlineData("level == \"12\"", false)]
    [InlineData("level < \"b\"", true)]
    [InlineData("fresh == false", true)]
    [InlineData("fresh == 0", false)]
    [InlineData("nothing < level", true)]
    [InlineData("true || unknown", false)]
    [InlineData("(name && true) || true", true)]
    [InlineData("(level > 1", true)]
    [InlineData("level > 1)", true)]
    [InlineData("level", true)]
    [InlineData("name", false)]
    [InlineData("1 2", false)]
    [InlineData("level = 12", false)]
    [InlineData("level >", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_rule_is_true_or_false_and_never_an_error(string? rule, bool holds) =>
        Assert.Equal(holds, new ExpressionParser().EvaluateExpression(Variables, rule));

    [Fact]
    public void Numbers_read_the_same_where_the_point_groups_digits()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = culture;

        Assert.True(new ExpressionParser().EvaluateExpression(Variables, "ltv > 0.5"));
    }
}
