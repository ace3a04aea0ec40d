namespace Skyvolley.Game.Meta;

/// <summary>Why the daily-event panel opened. Analytics send the name.</summary>
public enum EventPanelOpenType
{
    Tapped,
    Forced,
    Progression,
    Refresh,
}
