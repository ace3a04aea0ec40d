using System.Globalization;

namespace Skyvolley.Game.Run;

/// <summary>The number that flies with the swarm.</summary>
public sealed class ArrowCountView : Component
{
    /// <summary>By then the upgrades have added their starting arrows.</summary>
    private const float SecondsBeforeFirstCount = 0.25f;

    /// <summary>
    /// Over the platforms the end cameras look down on the swarm, and a number over it would stand on the signs of the
    /// platforms ahead; behind it, it stands between the swarm and the bottom of the picture, clear of them.
    /// </summary>
    private const float BehindOnThePlatforms = 1.5f;

    public required Image Background { get; init; }

    public required Label Label { get; init; }

    protected override void OnStart()
    {
        var hub = World.RequireByTag(Tags.Gameplay);
        if (hub.Get<ArrowSpawner>() is not { } spawner)
            return;

        After(SecondsBeforeFirstCount, () => Show(spawner.CurrentArrowCount));
        spawner.OnArrowCountChanged += Show;

        var gameplay = hub.Require<Gameplay>();
        gameplay.OnPassedFinishLine += (_, _) =>
        {
            Hide();
            StandBehind();
        };
        gameplay.OnLevelFailed += (reason, _) =>
        {
            if (reason == LevelFailReason.out_of_arrows)
                Hide();
        };
    }

    private void Show(int count) => Label.Text = count.ToString(CultureInfo.InvariantCulture);

    private void Hide()
    {
        if (FinishLineTag.Instance.IsAlive())
            Background.Object.SetActive(false);
    }

    private void StandBehind()
    {
        if (FinishLineTag.Instance.IsAlive() && Object.Get<WorldMarker>() is { } marker)
            marker.Offset = marker.Target.Forward * -BehindOnThePlatforms;
    }
}
