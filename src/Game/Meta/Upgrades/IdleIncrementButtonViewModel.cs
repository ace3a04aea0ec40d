namespace Skyvolley.Game.Meta;

public record IdleIncrementButtonViewModel(string Title, int Level);

/// <summary>The next level is for sale.</summary>
public sealed record IdleIncrementButtonViewModelWithCash(string Title, int Level, int Cost, bool CanAfford)
    : IdleIncrementButtonViewModel(Title, Level);

/// <summary>The next level is offered for a video.</summary>
public sealed record IdleIncrementButtonViewModelWithRewarded(string Title, int Level)
    : IdleIncrementButtonViewModel(Title, Level);
