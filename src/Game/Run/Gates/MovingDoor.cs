namespace Skyvolley.Game.Run;

/// <summary>Marks the gates at and below its object as moving ones.</summary>
public sealed class MovingDoor : Component;

/// <summary>Slides its object across the road and back, for ever.</summary>
public sealed class NewMovingDoor : Component
{
    private const float TravelPerRoadWidth = 2.15f;

    /// <summary>The seconds of one crossing.</summary>
    public required float Duration { get; init; }

    protected override void OnCreate()
    {
        if (World.FindByName("Curved Path")?.Get<SplineMesh>() is not { } road)
            return;

        var travel = TravelPerRoadWidth * road.Channels[0].MinScale.X;
        Object.TweenLocalPosition(Object.LocalPosition + Vector3.UnitX * travel, Duration)
            .WithEase(Ease.InOutQuad)
            .WithLoops(Tween.Forever, LoopMode.BackAndForth);
    }
}
