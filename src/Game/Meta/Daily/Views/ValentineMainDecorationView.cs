/*
 * Slides the decoration in or out according to a remote setting, which can tie it to the event's
 * unlocking. It reads the setting only when Render is called, so a later unlocking shows no
 * decoration until the next Render.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>The daily event's decoration of the main screen.</summary>
public sealed class ValentineMainDecorationView : Component
{
    /// <summary>
    /// These values are compared with the remote setting, so they must stay in step with what is
    /// configured there.
    /// </summary>
    private const int Never = 0;
    private const int Always = 1;
    private const int OnceUnlocked = 2;

    public required IReadOnlyList<SlidingUIElement> SlidingUIElements { get; init; }

    public void Render()
    {
        switch (RemoteConfigAPI.ObjectiveMainScreenDecoration)
        {
            case Always:
            // The guard has to come before the plain OnceUnlocked below, which catches the event
            // that is still locked and hides the decoration. A value other than these three
            // matches no case and leaves the elements as they are.
            case OnceUnlocked when ObjectiveUIAPI.Instance.IsUnlocked:
                foreach (var element in SlidingUIElements)
                    element.SlideIn(tryEnable: true);
                break;
            case Never or OnceUnlocked:
                Hide();
                break;
        }
    }

    public void Hide()
    {
        foreach (var element in SlidingUIElements)
            element.SlideOut(tryDisable: true);
    }
}
