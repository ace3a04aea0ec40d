namespace Skyvolley.Engine;

/// <summary>
/// Turns the finger's sideways drag into moves of the <see cref="SidewaysTranslator"/> on its object.
/// </summary>
public sealed class DragSteering : Component
{
    private SidewaysTranslator translator = null!;

    /// <summary>The sensitivity.</summary>
    public float Multiplier { get; set; } = 1f;

    protected override void OnCreate() => translator = Object.Require<SidewaysTranslator>();

    protected override void OnFrame()
    {
        if (Pointer.Delta.X != 0f && !Pointer.BeganOnInterface)
            translator.Translate(Pointer.Delta.X / Screen.Width * Multiplier);
    }
}

/// <summary>Moves its object along its local x, within the <see cref="SidewaysConstraint"/> beside it.</summary>
public sealed class SidewaysTranslator : Component
{
    /// <summary>Units moved for each one asked: for a drag across the whole screen, at a sensitivity of 1.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Does nothing while it is switched off.</summary>
    public void Translate(float amount)
    {
        if (!IsLive)
            return;

        Object.LocalPosition += Vector3.UnitX * (amount * Scale);
        Object.Get<SidewaysConstraint>()?.Apply();
    }
}

/// <summary>Keeps its object's local x within a range, whoever moves it.</summary>
public sealed class SidewaysConstraint : Component
{
    public float Min { get; set; } = float.NegativeInfinity;

    public float Max { get; set; } = float.PositiveInfinity;

    internal void Apply()
    {
        var position = Object.LocalPosition;
        if (IsLive && (position.X < Min || position.X > Max))
            Object.LocalPosition = position with { X = Math.Clamp(position.X, Min, Max) };
    }

    protected override void OnLateFrame() => Apply();
}
