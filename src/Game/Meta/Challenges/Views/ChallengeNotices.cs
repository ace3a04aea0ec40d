using System.Globalization;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>Tells a player who has not got that far at which level the challenges open.</summary>
public sealed class ChallengesLockedPopup : SimplePopupRenderer
{
    public required Label Title { get; init; }

    /// <summary>Its text is a format for the level.</summary>
    public required Label Body { get; init; }

    public required Label UnlocksAt { get; init; }

    public void Render(int unlocksAt)
    {
        Body.Text = string.Format(CultureInfo.InvariantCulture, Body.Text, unlocksAt);
        UnlocksAt.Text = unlocksAt.ToString(CultureInfo.InvariantCulture);
        Render(onClosed: () => { });
    }
}

/// <summary>Fills the level at which the challenges open into the label's own text.</summary>
public sealed class ChallengeUnlocksAtRenderer : Component
{
    public required Label Label { get; init; }

    protected override void OnStart() =>
        Label.Text = string.Format(CultureInfo.InvariantCulture, Label.Text, RemoteConfigAPI.CHALLENGES_CONFIG.Unlock);
}

/// <summary>States a challenge's goal until its run starts.</summary>
public sealed class ChallengeTitleBanner : Component
{
    private const float SecondsToFade = 0.25f;

    public required Label Label { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public void Render(string text, Gameplay gameplay)
    {
        Object.SetActive(true);
        Label.Text = text;
        gameplay.OnGameStarted += () => CanvasGroup.TweenAlpha(0f, SecondsToFade)
            .OnComplete(() => Object.SetActive(false));
    }
}
