/*
 * Waits from its creation for each loaded level, then copies that level's remote settings onto the
 * virtual camera found by tag.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>Gives the camera that follows the swarm its remote framing, in every regular level.</summary>
public sealed class CameraParameterSetter : Component
{
    public required LevelLoader LevelLoader { get; init; }

    protected override void OnCreate() => LevelLoader.OnLevelLoaded += (rawLevel, _, _) => Apply(rawLevel);

    private static void Apply(int rawLevel)
    {
        var camera = World.FindByTag(Tags.ArrowFollowerCamera)?.Get<VirtualCamera>();
        // Nothing is written unless camera, body and composer are all there, so the framing is
        // never changed by half.
        if (camera is not { Body: { } body, Composer: { } composer })
            return;

        var settings = RemoteConfigAPI.ArrowFollowerCameraSettings(rawLevel);
        (body.ShoulderOffset, body.CameraDistance) = (settings.ShoulderOffset, settings.CameraDistance);
        composer.TrackedObjectOffset = settings.TrackerOffset;
    }
}
