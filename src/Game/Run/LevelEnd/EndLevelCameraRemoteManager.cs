using Skyvolley.Sdk;

namespace Skyvolley.Game.Run;

/// <summary>Cuts to the end camera that the remote configuration picks when the swarm crosses a finish line.</summary>
public sealed class EndLevelCameraRemoteManager : Component
{
    /// <summary>The name of the object that the end cameras follow.</summary>
    public const string FollowerName = "Follower";

    private const int ChosenPriority = 1500;

    private VirtualCamera? chosen;

    public required IReadOnlyList<VirtualCamera> EndCameras { get; init; }

    protected override void OnEnable() => FinishLine.CrossedTheLine += SwitchCamera;

    protected override void OnDisable() => FinishLine.CrossedTheLine -= SwitchCamera;

    protected override void OnStart()
    {
        var index = RemoteConfig.GetInstance().GetInt("LevelEndCamera", 0);
        chosen = EndCameras.ElementAtOrDefault(index) ?? EndCameras.FirstOrDefault();
        var follower = World.FindByName(FollowerName);
        foreach (var camera in EndCameras)
            (camera.Follow, camera.LookAt, camera.Priority) = (follower, follower, 0);
    }

    private void SwitchCamera()
    {
        foreach (var camera in EndCameras)
        {
            camera.Priority = camera == chosen ? ChosenPriority : 0;
            camera.Object.SetActive(camera == chosen);
        }
    }
}
