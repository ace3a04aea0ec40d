namespace Skyvolley.Game.Run;

/// <summary>
/// Draws an end camera back and lifts its aim as the swarm comes to the giant, so that his head and the signs on his
/// poles stand whole below the row of pills along the top of the picture, while the swarm that fights him stays clear
/// above the advert along the bottom. Away from him, and on a level without him, the camera aims as it was made to.
/// </summary>
public sealed class LooksUpAtTheGiant : Component
{
    /// <summary>
    /// The aim starts to rise as the swarm lands on his platform, once the sign there is under the swarm and the one
    /// before it read, and has risen all the way a quarter of the way over it.
    /// </summary>
    private const float From = 14.5f, Full = 12.5f;

    private VirtualCamera camera = null!;
    private Vector3 aim;
    private float distance;
    private SceneObject? giant;

    /// <summary>How far up the aim rises, in units along the target's own axes.</summary>
    public required Vector3 Lift { get; init; }

    /// <summary>How far further back the camera draws, so that the giant and the swarm before him both fit.</summary>
    public required float Back { get; init; }

    protected override void OnStart()
    {
        camera = Object.Require<VirtualCamera>();
        (aim, distance) = (camera.Composer!.TrackedObjectOffset, camera.Body!.CameraDistance);
        giant = World.Find<MegaEnemy>()?.Object;
    }

    protected override void OnFrame()
    {
        if (camera.Follow is not { } target || giant is null || !giant.IsAlive() || !giant.ActiveInHierarchy)
            return;

        var away = Vector3.Distance(giant.Position with { Y = 0f }, target.Position with { Y = 0f });
        var share = Math.Clamp((From - away) / (From - Full), 0f, 1f);
        camera.Composer!.TrackedObjectOffset = aim + Lift * share;
        camera.Body!.CameraDistance = distance + Back * share;
    }
}
