/*
 * Reports the settings menu, the rating prompt and the player's answers to push notifications,
 * each method sending one event through Track at the stored level.
 */
using Skyvolley.Sdk;

namespace Skyvolley.Game.Services;

// The settings menu, the review request and push notifications.
public sealed partial class Tracker
{
    public static void TrackSettingsTapped() => Track("settings_tapped");

    public static void TrackSFXVolumeChanged(float oldVolume, float newVolume) =>
        Track("sfx_tapped", Params.New().Set("old_volume", oldVolume).Set("new_volume", newVolume));

    /// <summary>
    /// The state is part of the event name and not a parameter, so on and off are counted as two
    /// events.
    /// </summary>
    public static void TrackSFXToggled(bool isOn) => Track(isOn ? "sfx_enabled" : "sfx_disabled");

    public static void ShowRateUs() => Track("rate_us_popped");

    public static void TrackPushNotificationNotTapped() => Track("push_notification_not_tapped");

    /// <summary>
    /// The level set here is the caller's and travels as a parameter, apart from the stored level
    /// that Track passes along with the event.
    /// </summary>
    public static void TrackPushNotificationTapped(string header, int level, string text, string receivedTime) => Track(
        "push_notification_tapped",
        Params.New().Set("header", header).Set("level", level).Set("text", text).Set("received_time", receivedTime));

    public static void TrackPushNotificationRejected() => Track("push_notification_rejected");

    public static void TrackPushNotificationAccepted() => Track("push_notification_accepted");
}
