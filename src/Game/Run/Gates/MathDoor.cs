using System.Data;
using System.Globalization;

namespace Skyvolley.Game.Run;

/// <summary>Makes the gate beside it show a sum to work out, on glass that gives nothing away.</summary>
public sealed class MathDoor : Component
{
    public string Operation { get; set; } = "";

    public Material? Purple { get; set; }

    private Door Door => Object.Require<Door>();

    /// <summary>Changes the gate's look alone; its effect stays the one in the level text.</summary>
    public void Set(string operation, Material purple)
    {
        (Operation, Purple) = (operation, purple);
        Door.Glass.Material = purple;
        Door.ForceText(operation);
    }

    /// <summary>
    /// For the level editor: makes the gate add, or take away, what <see cref="Operation"/> comes to.
    /// </summary>
    public void UpdateDoorAmount()
    {
        using var calculator = new DataTable { Locale = CultureInfo.InvariantCulture };
        var value = calculator.Compute(Operation.Replace('x', '*').Replace('÷', '/'), filter: null);
        var amount = (int)Convert.ToDouble(value, CultureInfo.InvariantCulture);
        (Door.Bonus, Door.Amount) = amount > 0 ? (PassThroughBonus.Add, amount) : (PassThroughBonus.Subtract, -amount);
    }
}
