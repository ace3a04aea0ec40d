using System.Globalization;

namespace Skyvolley.Game.Meta;

/// <summary>How one type of challenge is presented. In both texts {0} is the target.</summary>
public sealed record ChallengeData(ChallengeType Type, string Title, string Summary, Sprite imageColor, Sprite imageBW)
{
    public string TitleFor(ChallengeLevelConfig level) =>
        string.Format(CultureInfo.InvariantCulture, Title, level.Target);

    public string SummaryFor(ChallengeLevelConfig level) =>
        string.Format(CultureInfo.InvariantCulture, Summary, level.Target);
}
