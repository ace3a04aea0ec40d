/*
 * Draws the challenge panel from a view model, slides it in and out, and shows the button that
 * fits the mode. Render can be called repeatedly: with doTransition it slides the panel in and
 * makes it interactive, without it only refreshes what is shown. Hide cuts off input at once and
 * deactivates the object when the slide ends. ButtonCheckMoney compares the fee with the wallet,
 * and SideSlide keeps the two positions between which the panel moves.
 */
using Skyvolley.Game.Services;
using static System.FormattableString;
using static Skyvolley.Game.Meta.ChallengeMainViewModel;

namespace Skyvolley.Game.Meta;

public sealed record ChallengeMainViewModel(
    int challengeNumber, int challengeCost, string challengeName, ButtonMode buttonMode)
{
    public enum ButtonMode
    {
        Unlock = 0,
        Replay = 1,
        Play = 2,
        SkipTime = 3,
        /// <summary>
        /// Matches none of the four buttons, so all of them are hidden.
        /// </summary>
        Empty = 4,
    }
}

/// <summary>The panel, with the challenge's name and the one thing that can be done about it.</summary>
public sealed class ChallengeMainView : Component
{
    private SideSlide slide = null!;

    public required Pane RectHolder { get; init; }

    public required Label Title { get; init; }

    public required Label ChallengeName { get; init; }

    public required Button UnlockButton { get; init; }

    public required Button ReplayButton { get; init; }

    public required Button PlayButton { get; init; }

    public required Button SkipTimeButton { get; init; }

    /// <summary>False from the start of the slide that hides it.</summary>
    public bool IsShown { get; private set; }

    public void Render(ChallengeMainViewModel model, bool doTransition)
    {
        Object.SetActive(true);
        if (doTransition)
            slide.In();
        // A refresh without a transition keeps the flag as it was, so a panel that is sliding out
        // does not become interactive again.
        IsShown |= doTransition;
        Object.Get<CanvasGroup>()?.Interactable = IsShown;
        Title.Text = Invariant($"CHALLENGE {model.challengeNumber}");
        ChallengeName.Text = model.challengeName;
        // An undefined mode leaves the buttons as they were, though title and name have already
        // changed.
        if (!Enum.IsDefined(model.buttonMode))
        {
            Log.Error($"Unknown Button Type: {model.buttonMode}");
            return;
        }

        if (model.buttonMode == ButtonMode.Unlock)
            ConfigUnlockButton(model.challengeCost);
        UnlockButton.Object.SetActive(model.buttonMode == ButtonMode.Unlock);
        ReplayButton.Object.SetActive(model.buttonMode == ButtonMode.Replay);
        PlayButton.Object.SetActive(model.buttonMode == ButtonMode.Play);
        SkipTimeButton.Object.SetActive(model.buttonMode == ButtonMode.SkipTime);
    }

    public void Hide()
    {
        IsShown = false;
        Object.Get<CanvasGroup>()?.Interactable = false;
        slide.Out().OnComplete(() => Object.SetActive(false));
    }

    protected override void OnCreate() => slide = new SideSlide(RectHolder);

    private void ConfigUnlockButton(int cost)
    {
        // Ends a bounce left from an earlier call and restores full size, so that a new one does
        // not start from a half-scaled button.
        UnlockButton.Object.KillTweens();
        UnlockButton.Object.LocalScale = Vector3.One;
        // Bounces only when the fee can be paid; without a ButtonCheckMoney the result is null and
        // there is no bounce.
        if (UnlockButton.Object.Get<ButtonCheckMoney>()?.ConfigButton(cost) is true)
            UnlockButton.Bounce();
    }
}

/// <summary>Gives the unlock button its coloured look, or its grey one when the fee is too high.</summary>
public sealed class ButtonCheckMoney : Component
{
    public required SceneObject SpriteColor { get; init; }

    public required SceneObject SpriteBW { get; init; }

    public required Label TxtColor { get; init; }

    public required Label TxtBW { get; init; }

    /// <returns>Whether the player can afford it.</returns>
    public bool ConfigButton(int cost)
    {
        // An exact balance is enough: 200 coins pay a fee of 200.
        var canAfford = WalletAPI.Instance.Coins >= cost;
        SpriteColor.SetActive(canAfford);
        SpriteBW.SetActive(!canAfford);
        (canAfford ? TxtColor : TxtBW).Text = Invariant($"UNLOCK \n <sprite=0> {cost}");
        return canAfford;
    }
}

/// <summary>Slides a pane in from one width to the right of where it was laid out, and back there.</summary>
internal sealed class SideSlide(Pane pane)
{
    public const float SecondsIn = 0.4f;
    public const float SecondsOut = 0.3f;

    /// <summary>
    /// Both positions are read once, at construction, so the pane must then be where it was laid
    /// out. At X 0 and 600 wide it shows at 0 and hides at 600.
    /// </summary>
    private readonly float positionShow = pane.X;
    private readonly float positionHide = pane.X + pane.Size.X;

    public Tween In()
    {
        // Jumping to the hidden place first makes the slide in cover the full width; Out starts
        // from wherever the pane is.
        pane.X = positionHide;
        return To(positionShow, SecondsIn);
    }

    public Tween Out() => To(positionHide, SecondsOut);

    private Tween To(float x, float seconds)
    {
        // Ends a slide still under way, so that two tweens do not pull the pane in different
        // directions.
        pane.Object.KillTweens();
        return pane.TweenX(x, seconds);
    }
}
