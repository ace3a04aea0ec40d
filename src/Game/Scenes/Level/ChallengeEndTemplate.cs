using Skyvolley.Game.Art;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Scenes.Props;

namespace Skyvolley.Game.Scenes;

/// <summary>The end of a challenge: an archery range.</summary>
public static class ChallengeEndTemplate
{
    private const float Length = 14f;
    private const float TargetDistance = 11f;

    private static readonly Mesh Floor = LevelEndModels.Apron(Length);

    public static Template Target { get; } = new("Challenge End", Build);

    private static SceneObject Build()
    {
        var bullseye = new Vector3(0f, LevelEndModels.TargetHeight, TargetDistance);
        var confetti = Effects.Confetti.Build().Placed(0f, 0f, TargetDistance - 1f);
        var end = new ChallengePathEnd
        {
            ArrowTarget = new SceneObject("Bullseye") { LocalPosition = bullseye },
            ChallengeCamera = RunCameras.Fixed("Challenge Camera", new(2f, 4.4f, 3f), bullseye),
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
