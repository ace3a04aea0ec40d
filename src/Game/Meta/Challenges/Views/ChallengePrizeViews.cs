/*
 * Stages the prize popups of the challenges and the flight of coins to the counter. The three
 * views use the helpers of PrizeView to show parts and offer a button, and hand the tap on to the
 * caller's callback. The reward and gift views rise from below, while ChallengeWinInfoView moves
 * sideways with a SideSlide. PassCoinsAnimation runs apart from them and takes its amount from
 * ChallengeProgress.OwedReward.
 */
namespace Skyvolley.Game.Meta;

/// <summary>The pouch of coins for a won challenge.</summary>
public sealed class ChallengeRewardView : PrizeView
{
    private const float SecondsBeforePouch = 0.3f;
    private const float SecondsToFade = 0.5f;
    private const float SecondsBeforeSwitchingOff = 0.6f;

    /// <summary>What fades once the pouch is opened.</summary>
    public required CanvasGroup CanvasGroupSecondaryElements { get; init; }

    public required SceneObject PouchHolder { get; init; }

    public required SceneObject PouchRays { get; init; }

    public required SceneObject PouchCoinsBlast { get; init; }

    public required SceneObject StartAnimHolder { get; init; }

    public required Label TxtClaimButton { get; init; }

    public required Animator AnimPouch { get; init; }

    public required Button ButtonClaim { get; init; }

    public void Render(int reward, Action actionButtonClaim)
    {
        TxtClaimButton.Text = FormattableString.Invariant($"<sprite=0> {reward}");
        ShowAll(ImageBG);
        // Undoes the fade of an earlier claim, so the view can be rendered again.
        CanvasGroupSecondaryElements.Alpha = 1f;
        AfterRealTime(SecondsBeforePouch, () =>
        {
            ShowAll(FxEmbers, FxGlow, PouchHolder, StartAnimHolder);
            // The claim may come within the 0.3 seconds before the pouch appears. The idle loop is
            // then left out, as it would play over the opening.
            if (ButtonClaim.Interactable)
                AnimPouch.Play("PouchIdleLoop");
        });
        Offer(ButtonClaim, () =>
        {
            actionButtonClaim();
            ButtonClaim.Interactable = false;
            AnimPouch.SetTrigger("Open");
            CanvasGroupSecondaryElements.TweenAlpha(0f, SecondsToFade);
        });
        RiseFromBelow();
    }

    public void Hide()
    {
        SinkOutOfView();
        // The parts stay on for 0.6 seconds of real time so that they remain visible while the
        // popup sinks.
        AfterRealTime(SecondsBeforeSwitchingOff, () =>
        {
            HideAll(ImageBG, FxEmbers, FxGlow, PouchHolder, PouchRays, PouchCoinsBlast, StartAnimHolder);
            SetShown(false);
        });
    }
}

/// <summary>The gift for winning all five. It stays until its level is replaced.</summary>
public sealed class ChallengeWinView : PrizeView
{
    public required SceneObject GiftHolder { get; init; }

    public required Button ButtonClaim { get; init; }

    /// <param name="itemToShow">Makes no difference: the gift is always the crown.</param>
    /// <param name="actionButtonClaim">Called once.</param>
    public void Render(ShopItem? itemToShow, Action actionButtonClaim)
    {
        ShowAll(ImageBG, FxEmbers, FxGlow, GiftHolder);
        Offer(ButtonClaim, () =>
        {
            // Disabled before the callback runs, so whatever that sets off meets a button that can
            // no longer be tapped.
            ButtonClaim.Interactable = false;
            actionButtonClaim();
        });
        RiseFromBelow();
    }
}

/// <summary>What the challenge button shows once that gift has been claimed.</summary>
public sealed class ChallengeWinInfoView : PrizeView
{
    private const float SecondsBeforeItem = 0.3f;

    private SideSlide slide = null!;
    /// <summary>
    /// Kept so that Hide can cancel it. Closing within 0.3 seconds would otherwise bring up the
    /// embers, glow and item on a popup that is leaving.
    /// </summary>
    private Tween? reveal;

    public required SceneObject HolderItem { get; init; }

    public required Button ButtonClose { get; init; }

    public void Render(Action actionClose)
    {
        slide.In();
        ShowAll(Object, ImageBG);
        // Lasts as long as the slide, so backdrop and popup arrive together.
        FadeBackdrop(0f, 1f, SideSlide.SecondsIn);
        reveal = AfterRealTime(SecondsBeforeItem, () => ShowAll(FxEmbers, FxGlow, HolderItem));
        SetShown(true);
        Offer(ButtonClose, () =>
        {
            Hide();
            actionClose();
        });
    }

    public void Hide()
    {
        ButtonClose.Interactable = false;
        reveal?.Kill();
        FadeBackdrop(null, 0f, SideSlide.SecondsOut);
        // Switches off the parts but not the object itself, and only after the slide out has
        // finished.
        slide.Out().OnComplete(() => HideAll(ImageBG, FxEmbers, FxGlow, HolderItem));
    }

    /// <summary>
    /// The slide takes its resting position from the pane here, before Render first moves it.
    /// </summary>
    protected override void OnCreate() => slide = new SideSlide(RectHolderPopup);
}

/// <summary>Flies the reward from the pouch to the coin counter.</summary>
public sealed class PassCoinsAnimation : CoinFlight
{
    private const int CoinCount = 10;
    private const float SecondsBetweenCoins = 0.15f;
    /// <summary>
    /// About 1.23 times the normal size.
    /// </summary>
    private const float Swelling = 148f / 120f;
    private const int Scatter = 150;
    private const float Drop = 100f;

    public required Pane RectCoinHolderTop { get; init; }

    public required Pane RectStart { get; init; }

    public void AnimateCoinsCollect()
    {
        RectCoinAnim.Swell(CounterPulses, Swelling, SecondsBetweenCoins);
        // With no reward owed the flight is started for an amount of zero.
        StartFlight(CoinCount, ChallengeProgress.OwedReward ?? 0, SecondsBetweenCoins, Launch, () => { });

        // Each coin gets a random sideways offset within 150 of the start and a fixed vertical one
        // of -100.
        void Launch() =>
            LaunchCoin(RectStart, new Vector2(Chance.Decoration.Next(-Scatter, Scatter), -Drop), RectCoinHolderTop);
    }
}
