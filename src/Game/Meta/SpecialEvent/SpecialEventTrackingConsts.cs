/*
 * Holds analytics names, among them those that SpecialEventMediator sends for the event's button,
 * the toggle, the shop buttons and closing the popup; a changed value would be reported as a
 * different event.
 */
namespace Skyvolley.Game.Meta;

/// <summary>The names of the seasonal event's analytics events.</summary>
public static class SpecialEventTrackingConsts
{
    public const string BUTTON_TAPPED = "event_button_tapped";
    public const string SCREEN_CLOSED = "event_screen_closed";
    public const string TOGGLE_ON = "event_toggle_on";
    public const string TOGGLE_OFF = "event_toggle_off";
    public const string ENEMY_SHOP_TAPPED = "event_enemy_shop_button_tapped";
    public const string ARROW_SHOP_TAPPED = "event_arrow_shop_button_tapped";

    // Reserved: nothing sends these.
    public const string XMAS_CURRENCY_INCOME = "christmas_currency_income";
    public const string XMAS_CURRENCY_SPEND = "christmas_currency_spend";
}
