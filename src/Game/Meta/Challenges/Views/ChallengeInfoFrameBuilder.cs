/*
 * Gathers what a challenge card needs in fields, then Build instantiates the template under the
 * parent and passes the rest to the card's Config. Template and parent start as null, so both must
 * be set before Build. Values stay in the builder afterwards: a second card inherits whatever is
 * not set again, which is how ChallengeFrameView makes its next card without naming template and
 * parent anew.
 */
namespace Skyvolley.Game.Meta;

/// <summary>Collects what a card is to show, and makes it. Every call but the last returns the builder.</summary>
public sealed class ChallengeInfoFrameBuilder
{
    private Template template = null!;
    private Pane parent = null!;
    private string summary = "";
    private int rewardAmount;
    private Sprite? spriteBackgroundColor;
    private Sprite? spriteBackgroundGreyScale;
    private StartPosition startPosition = StartPosition.Center;
    private StartState startState;

    /// <summary>
    /// Config subtracts Center to get a direction of -1, 0 or 1, so the values must stay
    /// consecutive with Center in the middle.
    /// </summary>
    public enum StartPosition
    {
        Left = 0,
        Center = 1,
        Right = 2,
    }

    /// <summary>
    /// The order carries meaning: ChallengeInfoFrame shows the timer for each value from
    /// AnimatedFailed up.
    /// </summary>
    public enum StartState
    {
        Ready = 0,
        FixedSuccess = 1,
        FixedFailed = 2,
        FixedTimer = 3,
        AnimatedSuccess = 4,
        AnimatedFailed = 5,
        AnimatedTimer = 6,
        AnimatedLocked = 7,
    }

    public ChallengeInfoFrameBuilder FromChallengeInfoTemplate(Template card) => Set(out template, card);

    public ChallengeInfoFrameBuilder WithParent(Pane pane) => Set(out parent, pane);

    /// <summary>
    /// Replaces text, reward and both pictures together; position and state keep their earlier
    /// values.
    /// </summary>
    public ChallengeInfoFrameBuilder WithChallengeData(ChallengeData data, ChallengeLevelConfig level) =>
        WithSummary(data.SummaryFor(level))
            .WithReward(level.Reward)
            .WithSpriteBackgroundColor(data.imageColor)
            .WithSpriteBackgroundGreyscale(data.imageBW);

    public ChallengeInfoFrameBuilder WithSummary(string text) => Set(out summary, text);

    public ChallengeInfoFrameBuilder WithReward(int coins) => Set(out rewardAmount, coins);

    public ChallengeInfoFrameBuilder WithSpriteBackgroundColor(Sprite sprite) => Set(out spriteBackgroundColor, sprite);

    public ChallengeInfoFrameBuilder WithSpriteBackgroundGreyscale(Sprite sprite) =>
        Set(out spriteBackgroundGreyScale, sprite);

    public ChallengeInfoFrameBuilder WithStartState(StartState state) => Set(out startState, state);

    public ChallengeInfoFrameBuilder WithStartPosition(StartPosition position) => Set(out startPosition, position);

    public ChallengeInfoFrame Build()
    {
        var card = template.Instantiate(parent.Object).Require<ChallengeInfoFrame>();
        card.Config(summary, rewardAmount, spriteBackgroundColor, spriteBackgroundGreyScale, startPosition, startState);
        return card;
    }

    /// <summary>
    /// Taking the field by reference lets each setter assign and return the builder in one
    /// expression.
    /// </summary>
    private ChallengeInfoFrameBuilder Set<T>(out T field, T value)
    {
        field = value;
        return this;
    }
}
