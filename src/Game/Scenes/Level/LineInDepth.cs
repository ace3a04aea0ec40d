using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>
/// Over the platforms the arrows fly abreast, all at one depth; seen from behind that is a flat bar. This staggers
/// their models into a few ranks, leaving the arrows themselves, and what they touch, where the line puts them.
/// </summary>
internal sealed class LineInDepth : Component
{
    private const int Ranks = 4;
    private const float RankSpacing = 0.4f;
    private const float Rise = 0.09f;
    private const float Seconds = 0.15f;

    public required IReadOnlyList<Arrow> Arrows { get; init; }

    /// <summary>Where the model of that arrow stands in its rank; neighbours in the line fall in different ranks.</summary>
    public static Vector3 OffsetOf(int index) =>
        new(0f, Rise * (index * 3 % 5), -RankSpacing * (index * 3 % Ranks) - 0.05f * (index % 3));

    protected override void OnFrame()
    {
        var share = 1f - MathF.Exp(-Time.Delta / Seconds);
        var abreast = ArrowsEndPlatformColliderHandler.IsOnLevelEnd;
        for (var i = 0; i < Arrows.Count; i++)
        {
            var pivot = Arrows[i].PivotModel;
            pivot.LocalPosition = Vector3.Lerp(pivot.LocalPosition, abreast ? OffsetOf(i) : Vector3.Zero, share);
        }
    }
}
