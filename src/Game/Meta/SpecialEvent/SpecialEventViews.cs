/*
 * Holds the popup's view models and the card that shows them. The model's type chooses the view: a
 * locked one adds the video counts, an unlocked one has only the time left. SpecialEventMediator
 * builds the model and SpecialEventPopup passes it to the main view, which switches the two views
 * and fills the counter.
 */
namespace Skyvolley.Game.Meta;

public record SpecialEventViewModel(int RemainingDays, int RemainingHours)
{
    /// <summary>
    /// The hours are those beyond the full days: 77 hours left give "3D / 5H".
    /// </summary>
    public string RemainingText => FormattableString.Invariant($"{RemainingDays}D / {RemainingHours}H");
}

public sealed record SpecialEventLockedViewModel(
    int RemainingDays, int RemainingHours, int VideosWatched, int TotalVideos)
    : SpecialEventViewModel(RemainingDays, RemainingHours);

public sealed record SpecialEventUnlockedViewModel(int RemainingDays, int RemainingHours)
    : SpecialEventViewModel(RemainingDays, RemainingHours);

/// <summary>The popup's card: the time that is left, over the locked or the unlocked view.</summary>
public sealed class SpecialEventMainView : Component
{
    public required Label RemainingTime { get; init; }

    public required SpecialEventLockedView LockedView { get; init; }

    public required SpecialEventUnlockedView UnlockedView { get; init; }

    public void Render(SpecialEventViewModel model)
    {
        RemainingTime.Text = model.RemainingText;
        // The two tests exclude each other; a plain SpecialEventViewModel would switch both views
        // off.
        LockedView.Object.SetActive(model is SpecialEventLockedViewModel);
        UnlockedView.Object.SetActive(model is SpecialEventUnlockedViewModel);
        if (model is SpecialEventLockedViewModel locked)
            LockedView.Render(locked);
    }
}

public sealed class SpecialEventLockedView : Component
{
    public required Label ClaimCounter { get; init; }

    public void Render(SpecialEventLockedViewModel model) =>
        ClaimCounter.Text = FormattableString.Invariant($"{model.VideosWatched} / {model.TotalVideos}");
}

/// <summary>Marks what the popup shows once the event is unlocked.</summary>
public sealed class SpecialEventUnlockedView : Component;
