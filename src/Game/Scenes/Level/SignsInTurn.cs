using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>
/// Keeps a row of signs down a straight from running into one another: seen from behind, the further ones close up
/// into one column of letters. Nearest first, a sign is shown only where no nearer one stands on the screen and where
/// it is large enough to be read, and fades in once it is. Each is then read whole, and the next takes its place as the camera comes on.
/// The number tags of the guards give way to the signs: seen from above, a tag further on shows between the letters of a
/// sign and is read as part of it, and from lower down a nearer one stands on it. A sign gives way in turn to a guard of
/// its own platform who stands in front of it, as a tall one does when it falls back under the sign at the last moment;
/// it has been read by then, and stays out, as it would a moment later when the swarm leaves its platform.
/// </summary>
internal sealed class SignsInTurn : Component
{
    /// <summary>Roughly: a capital is as wide as it is high, and the outline adds a little all round.</summary>
    private const float HalfWidthPerLetter = 0.45f, HalfWidthBeyond = 0.1f, HalfHeight = 0.55f;

    /// <summary>A hidden sign comes back only with this much more room, so that at the edge it does not flicker.</summary>
    private const float RoomToReturn = 1.15f;

    /// <summary>The least height on the screen, as a share of it, at which a sign still reads at a glance.</summary>
    private const float LeastShareOfScreen = 0.035f;

    private const float SecondsToFadeIn = 0.15f;

    private readonly List<(int Index, float Depth)> byDepth = [];
    private readonly List<Rect> taken = [];
    private float[] fullAlphas = [];
    private (WorldText Tag, float FullAlpha)[] tags = [];

    /// <summary>The parts of the guards of each sign's platform, gathered once they have all been built.</summary>
    private MeshRenderer[][]? guardsOf;

    private bool[] isStoodOn = [];

    public required WorldText[] Signs { get; init; }

    /// <summary>Those who stand among the signs, as the level builder has left them.</summary>
    public required LevelEndBonusWithMultipliers Phase { get; init; }

    protected override void OnStart()
    {
        fullAlphas = [.. Signs.Select(sign => sign.Color.A)];
        isStoodOn = new bool[Signs.Length];

        // Room for every sign, so that the frame in which the most of them show makes no room of its own.
        byDepth.EnsureCapacity(Signs.Length);
        taken.EnsureCapacity(Signs.Length);
        tags = [.. Phase.Enemies.Select(enemy => enemy?.Object.Get<EnemyHealth>()?.HealthCount).OfType<WorldText>()
            .Select(tag => (tag, tag.Color.A))];
    }

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        guardsOf ??= [.. Phase.Platforms.Select(platform => Phase.Enemies
            .Where(enemy => enemy is not null && enemy.Object.IsAtOrBelow(platform.Object))
            .SelectMany(enemy => enemy!.Object.GetAllInChildren<MeshRenderer>(includeInactive: true)).ToArray())];
        byDepth.Clear();
        for (var index = 0; index < Signs.Length; index++)
            byDepth.Add((index, DepthOf(camera, Signs[index].Object)));
        byDepth.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));

        taken.Clear();
        foreach (var (index, depth) in byDepth)
        {
            var sign = Signs[index];
            if (depth <= Camera.Near || !sign.IsLive || sign.Object.Scale.X <= 0f)
                continue;

            // The room grows the box, and a hidden sign must also be as much larger than the least before it returns.
            var room = sign.Color.A > 0f ? 1f : RoomToReturn;
            var box = Box(camera, sign, room);
            var isClear = !isStoodOn[index] && box.Size.Y >= LeastShareOfScreen * Screen.Height * room * room
                && !IsTaken(box);
            if (isClear && IsStoodOn(camera, box, depth, guardsOf[index]))
                (isStoodOn[index], isClear) = (true, false);
            FadeTo(sign, isClear, fullAlphas[index]);
            if (isClear)
                taken.Add(box);
        }

        foreach (var (tag, full) in tags)
        {
            if (tag.IsLive && DepthOf(camera, tag.Object) > Camera.Near)
                FadeTo(tag, !IsTaken(Box(camera, tag, tag.Color.A > 0f ? 1f : RoomToReturn)), full);
        }
    }

    /// <summary>Out at once, so that it is never read with another; in over a moment, so that it does not blink.</summary>
    private static void FadeTo(WorldText text, bool isShown, float full) => text.Color = text.Color.WithAlpha(
        isShown ? Math.Min(full, text.Color.A + full * Time.Delta / SecondsToFadeIn) : 0f);

    /// <summary>Whether a part of one of the guards stands on the sign's box, nearer than the sign.</summary>
    private static bool IsStoodOn(Camera camera, Rect box, float depth, MeshRenderer[] parts)
    {
        foreach (var part in parts)
        {
            if (!part.IsLive || part.Mesh is not { } mesh)
                continue;

            var bounds = mesh.Bounds.Transformed(part.Object.WorldMatrix);
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            var nearest = float.MaxValue;
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3(
                    (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                    (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                    (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
                nearest = Math.Min(nearest, Vector3.Dot(point - camera.Object.Position, camera.Object.Forward));
                var onScreen = camera.ToScreen(point);
                (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
            }

            // Whatever reaches behind the camera cannot be projected, and has passed the sign.
            if (nearest > Camera.Near && nearest < depth && !new Rect(min, max).Intersection(box).IsEmpty)
                return true;
        }

        return false;
    }

    private static float DepthOf(Camera camera, SceneObject thing) =>
        Vector3.Dot(thing.Position - camera.Object.Position, camera.Object.Forward);

    private static Rect Box(Camera camera, WorldText sign, float room)
    {
        var half = new Vector2(HalfWidthPerLetter * sign.Text.Length + HalfWidthBeyond, HalfHeight)
            * sign.Height * sign.Object.Scale.X * room;
        var (right, up) = (camera.Object.Right * half.X, camera.Object.Up * half.Y);
        var centre = sign.Object.Position;
        var (a, b) = (camera.ToScreen(centre - right - up), camera.ToScreen(centre + right - up));
        var (c, d) = (camera.ToScreen(centre + right + up), camera.ToScreen(centre - right + up));
        return new Rect(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private bool IsTaken(Rect box)
    {
        foreach (var other in taken)
        {
            if (!other.Intersection(box).IsEmpty)
                return true;
        }

        return false;
    }
}
