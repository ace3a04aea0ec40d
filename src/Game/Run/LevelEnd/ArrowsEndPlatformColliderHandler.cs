namespace Skyvolley.Game.Run;

/// <summary>
/// On the platforms one box touches enemies for the whole swarm, and its first arrow stands for the rest.
/// </summary>
public sealed class ArrowsEndPlatformColliderHandler : Component
{
    private static readonly AppLocal<SceneObject?> Container = new();
    private static readonly AppLocal<Arrow?> FirstArrow = new();

    public static bool IsOnLevelEnd => Container.Value is not null;

    public static void StartEndFlow()
    {
        var container = Container.Value = World.RequireByTag(Tags.Arrows);
        container.Require<BoxCollider>().Enabled = true;
        UpdateArrowArray();
    }

    /// <summary>Looks again at which arrows are on show.</summary>
    public static void UpdateArrowArray() => FirstArrow.Value = Container.Value?.GetInChildren<Arrow>();

    /// <returns>Null when the swarm is empty.</returns>
    public static Arrow? GetArrow() => FirstArrow.Value;

    protected override void OnDisable() => (Container.Value, FirstArrow.Value) = (null, null);
}
