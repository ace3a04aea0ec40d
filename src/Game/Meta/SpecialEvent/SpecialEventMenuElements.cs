/*
 * Slides the event's button and the main screen's decorations in and out, and matches an effect to
 * the environment on show. SpecialEventMediator calls the slides around the shop and at the start
 * of a run, and uses the static helpers for its popup too. OnStart finds the environment setter,
 * whose updates refresh the effect until OnDestroy.
 */
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Meta;

/// <summary>The seasonal event's button and decorations on the main screen.</summary>
public sealed class SpecialEventMenuElements : Component
{
    private const float SecondsToEnable = 0.1f;

    private GameEnvironmentSetter? environmentSetter;

    public required SlidingUIElement EventButton { get; init; }

    public required Label TimerText { get; init; }

    /// <summary>Each of its children slides.</summary>
    public required SceneObject BackgroundDecorations { get; init; }

    /// <summary>Shown only over the seasonal environment.</summary>
    public SceneObject? DecorativeFX { get; init; }

    public static void SlideElementIn(SceneObject element) =>
        element.Require<SlidingUIElement>().SlideIn(tryEnable: true);

    public static void SlideElementOut(SceneObject element) =>
        element.Require<SlidingUIElement>().SlideOut(tryDisable: true);

    public void SlideEventButtonIn() => SlideElementIn(EventButton.Object);

    /// <summary>
    /// The flag is set again before the slide, because DisableEventButton clears it to keep slides
    /// from bringing the button back.
    /// </summary>
    public void EnableEventButton() => AfterRealTime(SecondsToEnable, () =>
    {
        EventButton.DisableAfterSlide = true;
        SlideEventButtonIn();
    });

    /// <summary>No slide brings the button back until <see cref="EnableEventButton"/>.</summary>
    public void DisableEventButton()
    {
        EventButton.DisableAfterSlide = false;
        EventButton.Object.SetActive(false);
    }

    public void SlideInDecorations()
    {
        // Sliding out switched the effect off, so whether it belongs here has to be worked out
        // again.
        UpdateDecorationVisibility();
        foreach (var decoration in BackgroundDecorations.Children)
            SlideElementIn(decoration);
    }

    public void SlideOutDecorations()
    {
        DecorativeFX?.SetActive(false);
        foreach (var decoration in BackgroundDecorations.Children)
            SlideElementOut(decoration);
    }

    public void UpdateDecorationVisibility()
    {
        // With no setter, or while the environment is still Undefined, the effect stays as it is.
        if (environmentSetter?.Current is { } shown and not GameEnvironmentType.Undefined)
            DecorativeFX?.SetActive(shown == GameEnvironmentType.Christmas);
    }

    protected override void OnStart()
    {
        environmentSetter = World.Find<GameEnvironmentSetter>();
        environmentSetter?.OnUpdated += HandleGameEnvironmentUpdated;
        // Covers an environment that was set before the subscription.
        UpdateDecorationVisibility();
    }

    protected override void OnDestroy() => environmentSetter?.OnUpdated -= HandleGameEnvironmentUpdated;

    private void HandleGameEnvironmentUpdated(GameEnvironmentType type) => UpdateDecorationVisibility();
}
