namespace Skyvolley.Game.Meta;

/// <summary>Acts as soon as a finger comes down on its pane.</summary>
public sealed class TapDetector : PointerTarget
{
    public Action? OnTapped { get; set; }

    protected override void OnPress(Vector2 screenPoint) => OnTapped?.Invoke();
}
