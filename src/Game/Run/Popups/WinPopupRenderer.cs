/*
 * Shows the coins won with two ways on, and hands each choice to its callback without hiding the
 * popup itself. Accepting only reports the tap; the coins fly when FlyRewardedCoins is called.
 * Rejecting plays the sound and flies the coins by itself, then reports.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;
using static System.FormattableString;

namespace Skyvolley.Game.Run;

/// <summary>Offers the level's coins multiplied for a video or, after a while, as they are.</summary>
public sealed class WinPopupRenderer : SimplePopupRenderer
{
    private const float SecondsBeforeLabels = 0.1f;

    private Action? onAccepted;
    private Action? onRejected;

    public required CoinsMoveAnimationWin CoinsMoveAnimationWin { get; init; }

    public required Button AcceptButton { get; init; }

    public required CanvasGroup RejectButtonCanvasGroup { get; init; }

    public required Label MultiplierLabel { get; init; }

    public required Label AcceptAmount { get; init; }

    public required Label RejectAmount { get; init; }

    public required ParticleSystem FxConfetti { get; init; }

    private static int Winnings => WalletAPI.Instance.TemporaryCoins;

    public void Render(Action onAccepted, Action onRejected, Action onClosed)
    {
        ShowRejectButton(false);
        (this.onAccepted, this.onRejected) = (onAccepted, onRejected);
        // The amounts are read when the delay ends, not when Render is called.
        After(SecondsBeforeLabels, FillLabels);
        // With no coins won, accepting is possible even when no video is available; with 50, it
        // needs one.
        AcceptButton.Interactable = Winnings == 0 || AdsAPI.IsRewardedAvailable;
        AfterRealTime(RemoteConfigAPI.DELAY_NO_THANKS, () => ShowRejectButton(true));
        Render(onClosed);
        FxConfetti.Play();
    }

    public void HandleAcceptTapped()
    {
        DisableInteraction();
        onAccepted?.Invoke();
    }

    public void HandleRejectTapped()
    {
        DisableInteraction();
        PlaySFX();
        // With nothing to fly, the callback runs at once instead of after the animation.
        if (Winnings <= 0)
            onRejected?.Invoke();
        else
            CoinsMoveAnimationWin.AnimateCoinsCollectFromReject(() => onRejected?.Invoke());
    }

    public void FlyRewardedCoins(Action onCoinsReachedTarget)
    {
        PlaySFX();
        CoinsMoveAnimationWin.AnimateCoinsCollectFromAccept(onCoinsReachedTarget);
    }

    public void PlaySFX() => SoundAPI.Instance?.PlaySFX(SoundAPI.SoundType.CoinCollect);

    private void FillLabels()
    {
        var multiplier = RemoteConfigAPI.LEVEL_END_MULTIPLIER;
        MultiplierLabel.Text = Invariant($"X{multiplier}");
        // Widened before multiplying, so that 1,500,000,000 coins times 2 give 3,000,000,000,
        // which an int can't hold.
        AcceptAmount.Text = Invariant($"{(long)Winnings * multiplier}");
        RejectAmount.Text = Winnings <= 0 ? "NEXT" : Invariant($"{Winnings}<sprite=0>");
    }

    private void ShowRejectButton(bool shown)
    {
        // Transparency alone would not stop taps, so touch is switched together with it.
        RejectButtonCanvasGroup.Alpha = shown ? 1f : 0f;
        RejectButtonCanvasGroup.SetTouchable(shown);
    }
}
