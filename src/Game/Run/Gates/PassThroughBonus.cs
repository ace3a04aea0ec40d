namespace Skyvolley.Game.Run;

/// <summary>What a gate does to the arrow count. Level texts store the number.</summary>
public enum PassThroughBonus
{
    Add = 0,
    Subtract = 1,
    Multiply = 2,
    Divide = 3,
}

public static class PassThroughBonusExtensions
{
    public static bool IsHelpful(this PassThroughBonus bonus) =>
        bonus is PassThroughBonus.Add or PassThroughBonus.Multiply;

    /// <summary>
    /// Multiplying or dividing by one leaves the swarm as it is, and a division by zero counts as by one.
    /// </summary>
    public static bool IsIneffective(this PassThroughBonus bonus, int amount) =>
        (bonus, amount) is (PassThroughBonus.Multiply, 1) or (PassThroughBonus.Divide, 0 or 1);

    /// <summary>What a gate shows, such as +10 or ÷2.</summary>
    public static string Label(this PassThroughBonus bonus, int amount) =>
        FormattableString.Invariant($"{Door.GetSign(bonus)}{amount}");

    /// <summary>The arrow count after the gate: never below 0, and never wrapped round.</summary>
    public static int Apply(this PassThroughBonus bonus, int count, int amount)
    {
        var result = bonus switch
        {
            PassThroughBonus.Add => (long)count + amount,
            PassThroughBonus.Subtract => (long)count - amount,
            PassThroughBonus.Multiply => (long)count * amount,
            PassThroughBonus.Divide when amount != 0 => (long)count / amount,
            _ => count,
        };
        return (int)Math.Clamp(result, 0, int.MaxValue);
    }
}
