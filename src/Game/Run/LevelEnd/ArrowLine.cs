namespace Skyvolley.Game.Run;

/// <summary>The swarm drawn up abreast for the platforms. Each platform left, and any drag, widens the line.</summary>
internal sealed class ArrowLine(List<Arrow> arrows, ArrowSpawner spawner)
{
    private const int MostArrows = 300;
    private const float DragPerUnit = 100f;
    private const float HeightJitter = 0.05f;

    private static readonly float[] Maximums = [0.3f, 0.7f, 1.1f, 1.5f, 2.4f];

    private float halfWidth = Maximums[0];
    private float? pressedAt;
    private int multiplierStep = 1;

    private int Count => Math.Min(Math.Min(MostArrows, spawner.CurrentArrowCount), arrows.Count);

    public void Widen() => multiplierStep = Math.Min(multiplierStep + 1, Maximums.Length - 1);

    /// <summary>
    /// Takes the width from how far the pointer is from where it first was, within the step's limits.
    /// </summary>
    public void Measure()
    {
        pressedAt ??= Pointer.Position.X;
        var dragged = MathF.Abs(pressedAt.Value - Pointer.Position.X) / DragPerUnit;
        halfWidth = Math.Clamp(Maximums[0] + dragged, Maximums[multiplierStep], Maximums[^1]);
    }

    public void SpreadAtOnce()
    {
        var count = Count;
        for (var i = 0; i < count; i++)
            arrows[i].Object.LocalPosition = Place(i, count, arrows[i].Object.LocalPosition.Y);
    }

    public void SpreadOver(float seconds)
    {
        var count = Count;
        if (count == 1)
        {
            SpreadAtOnce();
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var height = Chance.Decoration.Range(-HeightJitter, HeightJitter);
            arrows[i].Object.TweenLocalPosition(Place(i, count, height), seconds);
        }
    }

    private Vector3 Place(int index, int count, float height) => new(
        count == 1 ? 0f : float.Lerp(-halfWidth, halfWidth, index / (count - 1f)),
        height,
        arrows[0].Object.LocalPosition.Z);
}
