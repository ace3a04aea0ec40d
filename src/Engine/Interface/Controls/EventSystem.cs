namespace Skyvolley.Engine;

/// <summary>
/// A switch on the interface's input. A scene needs none; once there are any, the pointer reaches the controls only
/// while one of them is live.
/// </summary>
public sealed class EventSystem : Component
{
    protected override void OnCreate() => App.Interface.Router.Switches.Add(this);

    protected override void OnDestroy() => App.Interface.Router.Switches.Remove(this);
}
