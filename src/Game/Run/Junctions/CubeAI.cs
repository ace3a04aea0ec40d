namespace Skyvolley.Game.Run;

/// <summary>Sends the navigation agent beside it to where its target stands at the start.</summary>
public sealed class CubeAI : Component
{
    public required SceneObject Target { get; init; }

    protected override void OnStart() => Object.Require<NavigationAgent>().Destination = Target.Position;
}
