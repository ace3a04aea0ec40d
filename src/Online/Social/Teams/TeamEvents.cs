/*
 * Holds the membership events together with methods to raise them, since C# lets only the
 * declaring type invoke an event; TeamManager connects those methods to TeamService's events.
 */
namespace Skyvolley.Online.Social;

/// <summary>The listeners to the player's membership.</summary>
internal sealed class TeamEvents
{
    public event Action? Joined;

    public event Action? Left;

    public event Action? Created;

    public void RaiseJoined() => Joined.Notify();

    public void RaiseLeft() => Left.Notify();

    public void RaiseCreated() => Created.Notify();
}
