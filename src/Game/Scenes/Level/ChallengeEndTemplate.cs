using Skyvolley.Game.Art;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Scenes.Props;

namespace Skyvolley.Game.Scenes;

/// <summary>The end of a challenge: an archery range.</summary>
public static class ChallengeEndTemplate
{
    private const float Length = 14f;
    private const float TargetDistance = 11f;

    /// <summary>
    /// Behind and above where the swarm arrives, much as the camera that followed it there, so that the swing to the
    /// target is a small one and the arrows fly up the middle of the picture, clear of the advert and the top row.
    /// </summary>
    private static readonly Vector3 CameraPlace = new(0f, 4.2f, -5f), CameraAim = new(0f, 1.6f, 7.5f);

    private static readonly Mesh Floor = LevelEndModels.Apron(Length);

    public static Template Target { get; } = new("Challenge End", Build);

    private static SceneObject Build()
    {
        var bullseye = new Vector3(0f, LevelEndModels.TargetHeight, TargetDistance);
        var confetti = Effects.Confetti.Build().Placed(0f, 0f, TargetDistance - 1f);
        var end = new ChallengePathEnd
        {
            ArrowTarget = new SceneObject("Bullseye") { LocalPosition = bullseye },
            ChallengeCamera = RunCameras.Fixed("Challenge Camera", CameraPlace, CameraAim),
            ParticleEffects = [confetti.Require<ParticleSystem>()],
        };
        return new SceneObject("").With(
            end,
            new EndLevelTag(),
            end.ArrowTarget,
            end.ChallengeCamera.Object,
            confetti,
            Model("Floor", Floor).Placed(0f, 0f, Length / 2f),
            Model("Lamps", LevelEndModels.Lamps).Placed(0f, 0f, TargetDistance + 1f),
            Model("Target", LevelEndModels.Target).Placed(0f, 0f, TargetDistance));
    }
}
