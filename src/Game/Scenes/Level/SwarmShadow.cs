using Skyvolley.Game.Art;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>Lies on the road under the arrows on show, so that the player can see what they are aimed at.</summary>
internal sealed class SwarmShadow(IReadOnlyList<Arrow> pool) : Component
{
    private const float Margin = 0.14f;

    public static SceneObject Under(IReadOnlyList<Arrow> pool) =>
        new SceneObject("Swarm Shadow").With(new SwarmShadow(pool), ContactShadow.Of(1f));

    protected override void OnLateFrame()
    {
        var bounds = Bounds.Empty;
        for (var i = 0; i < pool.Count && pool[i].Object.ActiveSelf; i++)
            bounds = bounds.Including(pool[i].Object.LocalPosition);

        // A challenge's arrows leave the road for their target.
        var isCast = pool[0].Object.ActiveSelf && bounds.Max.Z < ArrowTemplates.Length;
        Object.Children[0].SetActive(isCast);
        if (!isCast)
            return;

        var half = bounds.Size * pool[0].Object.Scale / 2f;
        Object.LocalPosition = new Vector3(0f, -SwarmRig.FlightHeight, bounds.Centre.Z);
        Object.LocalScale = new Vector3(half.X + Margin, 1f, half.Z + ArrowTemplates.Length / 2f);
    }
}
