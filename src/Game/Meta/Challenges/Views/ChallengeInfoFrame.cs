/*
 * Fills one challenge card and sets it up for the state it opens in, and draws one step of the
 * progress row. Config writes texts and pictures, places the card relative to its parent and hands
 * over to ConfigState, which switches badges, chains and timer and remembers an animator trigger.
 * That trigger is fired only by StartAnimation, so a card can wait at the side fully configured.
 * ChallengeProgressIcon works apart from the card: its three state methods share Show, which
 * leaves one look active.
 */
using static Skyvolley.Game.Meta.ChallengeInfoFrameBuilder;

namespace Skyvolley.Game.Meta;

/// <summary>A challenge's card: its picture, goal and reward, and how it stands.</summary>
public sealed class ChallengeInfoFrame : Widget
{
    private const float RoomForBadgeAndTimer = 83f;

    /// <summary>
    /// Null for states without an animation of their own, such as Ready; StartAnimation then does
    /// nothing.
    /// </summary>
    private string? triggerAnimToPlay;

    public required Label TxtTitle { get; init; }

    public required Label TxtReward { get; init; }

    public required Image ImgBackgroundColor { get; init; }

    public required Image ImgBackgroundGreyScale { get; init; }

    public required Pane BadgeSuccess { get; init; }

    public required Pane BadgeFail { get; init; }

    public required ChallengeTimerController TimerController { get; init; }

    public required SceneObject Chains { get; init; }

    public required SceneObject Rays { get; init; }

    public required Animator Anim { get; init; }

    public void Config(
        string summary, int reward, Sprite? spriteColor, Sprite? spriteGreyScale, StartPosition position,
            StartState state)
    {
        // An empty summary or a negative reward leaves the template's own text in place; a reward
        // of zero is still written.
        if (summary != "")
            TxtTitle.Text = summary;
        if (reward >= 0)
            TxtReward.Text = FormattableString.Invariant($"REWARD: <sprite=0> {reward}");
        (ImgBackgroundColor.Sprite, ImgBackgroundGreyScale.Sprite) = (spriteColor, spriteGreyScale);
        // Gives -1, 0 or 1. In a parent 400 wide, a card laid out at X 0 goes to 400 for Right,
        // one width out of place; Center ignores the laid-out X and uses 0.
        var side = position - StartPosition.Center;
        Pane.AnchoredPosition = new Vector2(side == 0 ? 0f : Pane.X + side * Pane.Parent!.Size.X, 0f);
        ConfigState(state);
    }

    public void ConfigState(StartState state)
    {
        triggerAnimToPlay = state switch
        {
            StartState.FixedSuccess or StartState.AnimatedSuccess => "Success",
            StartState.AnimatedFailed => "FailedWithTimer",
            StartState.AnimatedTimer => "Timer",
            StartState.AnimatedLocked => "Unlock",
            _ => null,
        };
        BadgeSuccess.Object.SetActive(state is StartState.FixedSuccess or StartState.AnimatedSuccess);
        BadgeFail.Object.SetActive(state == StartState.AnimatedFailed);
        Chains.SetActive(state == StartState.AnimatedLocked);
        // Depends on the numeric order of StartState: the values from AnimatedFailed (5) to
        // AnimatedLocked (7) show the timer, lower ones hide it.
        TimerController.Object.SetActive(state >= StartState.AnimatedFailed);
        switch (state)
        {
            case StartState.AnimatedFailed:
                TimerController.SetNewCountdown();
                // Badge and timer move apart by 83 each. The shifts are relative, so they add up
                // if the same card is configured as failed twice.
                BadgeFail.Y += RoomForBadgeAndTimer;
                TimerController.Object.Require<Pane>().Y -= RoomForBadgeAndTimer;
                break;
            case StartState.AnimatedTimer:
                TimerController.ContinueCountdown();
                break;
            case StartState.AnimatedLocked:
                ImgBackgroundColor.Color = Color.White.WithAlpha(0f);
                Rays.SetActive(true);
                TimerController.SetNewCountdown();
                Anim.SetBool("TimerWhenComplete", true);
                break;
        }
    }

    public void StartAnimation()
    {
        if (triggerAnimToPlay is not null)
            Anim.SetTrigger(triggerAnimToPlay);
    }
}

/// <summary>One step of the five along the panel.</summary>
public sealed class ChallengeProgressIcon : Component
{
    public required Color ColorTextCurrent { get; init; }

    public required Color ColorTextNotSelected { get; init; }

    public required Image OutlineBackground { get; init; }

    public required SceneObject WhiteBackground { get; init; }

    public required SceneObject BrownBackground { get; init; }

    public required SceneObject TickSprite { get; init; }

    public required Label TxtNumber { get; init; }

    /// <summary>
    /// Hands the number its present colour back, so completing a step leaves that colour unchanged.
    /// </summary>
    public void SetCompleteState() => Show(TickSprite, TxtNumber.Color);

    public void SetCurrentState() => Show(WhiteBackground, ColorTextCurrent);

    public void SetNotSelectedState() => Show(BrownBackground, ColorTextNotSelected);

    private void Show(SceneObject look, Color number)
    {
        foreach (var part in new[] { WhiteBackground, BrownBackground, TickSprite })
            part.SetActive(part == look);
        // The outline is hidden by alpha, not switched off, and is seen only around the current
        // step.
        OutlineBackground.Color = Color.White.WithAlpha(look == WhiteBackground ? 1f : 0f);
        TxtNumber.Color = number;
    }
}
