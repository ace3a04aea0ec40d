/*
 * Fades a popup in and out through its canvas group, with one tween field shared by both
 * directions. Render switches the object on and stores the callback, and Hide fades it out, calls
 * that callback and switches the object off. Subclasses add their buttons and call the base Render
 * with what should follow closing.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>A popup that starts hidden, takes taps once it has faded in, and reports when it has faded out.</summary>
public class SimplePopupRenderer : Component
{
    private const float ShortestFade = 0.001f;

    private Action? onClosed;
    private Tween? fade;

    public required CanvasGroup CanvasGroup { get; init; }

    public float FADE_IN_DURATION { get; set; } = 1f;

    public float FADE_OUT_DURATION { get; set; } = 0.5f;

    public void Render(Action onClosed)
    {
        Object.SetActive(true);
        CanvasGroup.BlocksPointer = true;
        this.onClosed = onClosed;

        // The earlier fade is dropped first, so that two tweens don't pull the alpha in opposite
        // directions.
        fade?.Kill();
        // A duration of 0 shows the popup at once, without a tween.
        if (FADE_IN_DURATION < ShortestFade)
            (CanvasGroup.Alpha, CanvasGroup.Interactable) = (1f, true);
        else
            fade = CanvasGroup.TweenAlpha(1f, FADE_IN_DURATION).OnComplete(() => CanvasGroup.Interactable = true);
    }

    public void Hide()
    {
        CanvasGroup.SetTouchable(false);
        HapticAPI.Instance.TriggerButtonPressed();

        fade?.Kill();
        fade = CanvasGroup.TweenAlpha(0f, FADE_OUT_DURATION).OnComplete(() =>
        {
            onClosed?.Invoke();
            Object.SetActive(false);
        });
    }

    public void DisableInteraction() => CanvasGroup.Interactable = false;

    protected override void OnCreate()
    {
        CanvasGroup.SetTouchable(false);
        CanvasGroup.Alpha = 0f;
        Object.SetActive(false);
    }
}

/// <summary>Closes a lost level; its button calls <see cref="SimplePopupRenderer.Hide"/>.</summary>
public sealed class LosePopupRenderer : SimplePopupRenderer;
