namespace Skyvolley.Game.Run;

/// <summary>What is seen on the swarm when an upgrade is bought.</summary>
public abstract class UpgradeEffect : Component
{
    public required IReadOnlyList<ParticleSystem> UpgradeEffects { get; init; }

    public void Play()
    {
        foreach (var effect in UpgradeEffects)
            effect.Play();
    }
}

public sealed class ArrowUpgradeEffect : UpgradeEffect;

public sealed class IncomeUpgradeEffect : UpgradeEffect;
