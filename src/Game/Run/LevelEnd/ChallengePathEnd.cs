namespace Skyvolley.Game.Run;

/// <summary>
/// The target that ends a challenge. The arrows land tightly on it after a success, and loosely otherwise.
/// </summary>
public sealed class ChallengePathEnd : Component
{
    private const int CameraPriority = 50;
    private const float FlightSeconds = 1.5f;
    private const float SecondsToComplete = 2f;

    public required SceneObject ArrowTarget { get; init; }

    public required VirtualCamera ChallengeCamera { get; init; }

    /// <summary>Played on success.</summary>
    public required IReadOnlyList<ParticleSystem> ParticleEffects { get; init; }

    /// <summary>How far apart the arrows land after a success, as a factor on their places in the swarm.</summary>
    public float MultiplierSuccess { get; init; } = 0.6f;

    public float MultiplierFail { get; init; } = 1.2f;

    /// <summary>The most that an arrow strays, sideways and up or down, after a failure.</summary>
    public float RandomizeFail { get; init; } = 0.3f;

    public void StartFlow(List<Arrow> arrows, bool isSuccess, Action onCompleted)
    {
        ChallengeCamera.Priority = CameraPriority;
        arrows[0].SplineFollower.Following = false;
        foreach (var arrow in arrows)
        {
            var place = arrow.Object.LocalPosition;
            var landing = isSuccess
                ? MultiplierSuccess * place
                : MultiplierFail * place + new Vector3(Stray(), Stray(), 0f);
            arrow.Object.TweenPosition(ArrowTarget.Position + landing, FlightSeconds).WithEase(Ease.Linear);
        }

        if (isSuccess)
        {
            foreach (var effect in ParticleEffects)
                effect.Play();
        }

        AfterRealTime(SecondsToComplete, onCompleted);
    }

    private float Stray() => Chance.Decoration.Range(-RandomizeFail, RandomizeFail);
}
