using Skyvolley.Game.Run;
using Skyvolley.Game.Scenes;

namespace Skyvolley.Game.Tests;

/// <summary>Where the numbers of a run stand on the screen, seen through the camera that the player sees through.</summary>
public sealed class LabelTests
{
    /// <summary>Closer than this, two numbers read as one.</summary>
    private const float Touching = 4f;

    /// <summary>An enemy's tag floats a little over its head, and no higher.</summary>
    private const float OverTheHead = 1f;

    /// <summary>Nearer than this, a gate is large enough in the picture that the player looks for its number.</summary>
    private const float GateInReach = 30f;

    /// <summary>The most of the picture's height that one particle of an effect may cover.</summary>
    private const float MostOfThePicture = 0.15f;

    /// <summary>How much more room than its own a gate's label is given before it must be shown.</summary>
    private const float Room = 1.3f, Margin = 24f;

    // Every level played well and badly, and a forked one both ways through each fork: a bad line passes enemies close
    // by, under the camera, and a branch turns the camera with it.
    [Theory]
    [MemberData(nameof(FramingTests.Runs), MemberType = typeof(FramingTests))]
    public void No_number_stands_on_another_or_on_the_count_and_none_is_cut_at_the_edge(
        string name, PlayStyle style, bool? branch)
    {
        using var game = ShippedLevel.Launch(name);
        var forks = game.Find<SceneLoader>().Course!.Forks.Count;
        var count = game.Find<ArrowCountView>().Background.Pane;
        var pilot = new Autopilot(game, style)
        {
            Branches = branch is { } taken ? [.. Enumerable.Repeat(taken, forks)] : null,
        };
        var isOver = false;
        game.Gameplay.OnLevelFinished += () => isOver = true;
        game.Gameplay.OnLevelFailed += (_, _) => isOver = true;
        HashSet<string> faults = [];

        pilot.PlayUntil(() =>
        {
            faults.UnionWith(FaultsInView(count));
            return isOver || faults.Count > 5;
        });

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>What a player would misread, or miss, in the picture of this frame.</summary>
    internal static IEnumerable<string> FaultsInView(Pane count)
    {
        if (Camera.Main is not { } camera)
            yield break;

        var plate = count.IsVisible ? count.ScreenRect : (Rect?)null;
        foreach (var fault in GatesUnread(camera, plate).Concat(EffectsTooLarge(camera)))
            yield return fault;

        if (plate is { } whole && !IsWhollyOnScreen(whole))
            yield return $"the count cut at the edge, at {whole}";

        // The banner's word stands where it is written, and a number before it is read with it; only a gate's, which
        // is the player's choice, may stand there. One beyond it is behind the board.
        var words = World.FindAll<FinishLineTag>()
            .SelectMany(finish => finish.Object.GetAllInChildren<WorldText>())
            .Where(word => word is { IsLive: true, Object.Scale.X: > 0f })
            .Select(word => LabelsOnScreen.Of(camera, word))
            .Where(word => word.Depth > Camera.Near)
            .ToList();
        var gates = World.FindAll<Door>().Select(door => door.Label).ToHashSet();
        List<(Rect Box, string Text)> shown = [];
        foreach (var label in World.FindAll<WorldText>().Where(IsShown))
        {
            var (box, depth) = LabelsOnScreen.Of(camera, label);
            if (depth <= Camera.Near)
                continue;

            var spaced = new Rect(box.Min - new Vector2(Touching), box.Max + new Vector2(Touching));
            if (!IsWhollyOnScreen(box))
                yield return $"{label.Text} cut at the edge";
            if (plate is { } over && !over.Intersection(spaced).IsEmpty)
                yield return $"{label.Text} under the count";
            foreach (var (other, text) in shown.Where(other => !other.Box.Intersection(spaced).IsEmpty))
                yield return $"{label.Text} on {text}";
            if (words.Exists(word => !word.Box.Intersection(spaced).IsEmpty
                    && depth < word.Depth && !gates.Contains(label)))
                yield return $"{label.Text} on the finish banner";
            shown.Add((box, label.Text));
        }

        foreach (var enemy in World.FindAll<EnemyHealth>())
        {
            if (enemy.HealthCount is { } tag && IsShown(tag) && TopOf(enemy.Object) is { } top
                && tag.Object.Position.Y - top > OverTheHead)
                yield return $"{tag.Text} over no one, {tag.Object.Position.Y - top:0.0} above what is left of its enemy";
        }
    }

    /// <summary>
    /// A gate near enough to choose, whose label has room to stand whole on the screen, away from the count and from the
    /// label of a gate nearer, and which nothing hides: nothing else there, an enemy's tag or a chest's coins, may be
    /// the reason that it is not shown, and nothing drawn before it may cover it.
    /// </summary>
    private static IEnumerable<string> GatesUnread(Camera camera, Rect? plate)
    {
        var gates = World.FindAll<Door>()
            .Select(door => door.Label)
            .Where(label => label is { IsLive: true, Text.Length: > 0, Object.Scale.X: > 0f })
            .Select(label => (Label: label, Place: LabelsOnScreen.Of(camera, label)))
            .Where(gate => gate.Place.Depth > Camera.Near && gate.Place.Depth < GateInReach)
            .OrderBy(gate => gate.Place.Depth)
            .ToList();
        List<Rect> nearer = [];
        foreach (var (label, (box, _)) in gates)
        {
            var half = box.Size * Room / 2f + new Vector2(Margin);
            var room = new Rect(box.Centre - half, box.Centre + half);
            var hasRoom = IsWhollyOnScreen(room) && room.Min.Y >= MainScreen.BannerHeight
                && (plate is not { } over || over.Intersection(room).IsEmpty)
                && nearer.TrueForAll(other => other.Intersection(room).IsEmpty);
            if (hasRoom && label.Color.A <= 0f)
                yield return $"the gate's {label.Text} not shown, {LabelsOnScreen.Of(camera, label).Depth:0} away";
            if (hasRoom && !label.IsOverWorld)
                yield return $"the gate's {label.Text} drawn where what stands before it hides it";
            if (label.Color.A > 0f)
                nearer.Add(box);
        }
    }

    /// <summary>A particle, such as a gate's chevron or a puff of an explosion, large enough to hide the swarm.</summary>
    private static IEnumerable<string> EffectsTooLarge(Camera camera)
    {
        var (eye, picture) = (camera.Object, 2f / camera.Projection.M22);
        var seenBy = (eye.Position, eye.Forward, picture);
        foreach (var effect in World.FindAll<ParticleSystem>().Where(each => each is { IsLive: true, Foreground: null }))
        {
            for (var i = 0; i < effect.Count; i++)
            {
                var placement = effect.Describe(i, eye.Rotation, seenBy).Matrix;
                var share = ShareOfPicture(camera, effect.Effect.Mesh, placement);
                if (share > MostOfThePicture)
                {
                    yield return $"a particle of {effect.Object.Name} over {share:P0} of the picture";
                    break;
                }
            }
        }
    }

    /// <summary>How much of the picture's height a model covers, as much of it as lies before the camera.</summary>
    private static float ShareOfPicture(Camera camera, Mesh mesh, in Matrix4x4 placement)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in mesh.Vertices)
        {
            var point = Vector3.Transform(vertex.Position, placement);
            if (Vector3.Dot(point - camera.Object.Position, camera.Object.Forward) <= Camera.Near)
                continue;
            var onScreen = camera.ToScreen(point);
            (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
        }

        var seen = new Rect(Vector2.Max(min, Vector2.Zero), Vector2.Min(max, Screen.Size));
        return seen.Size is { X: > 0f, Y: > 0f } size ? size.Y / Screen.Height : 0f;
    }

    /// <summary>How high the body of an enemy reaches in the world, as much of it as is drawn.</summary>
    private static float? TopOf(SceneObject enemy)
    {
        float? top = null;
        foreach (var part in enemy.GetAllInChildren<MeshRenderer>())
        {
            if (part is not { IsLive: true, Mesh: { } mesh })
                continue;
            var bounds = mesh.Bounds.Transformed(part.Object.WorldMatrix);
            top = Math.Max(top ?? float.MinValue, bounds.Max.Y);
        }

        return top;
    }

    /// <summary>A number in the world; a word, such as the finish banner's, is part of what it is written on.</summary>
    private static bool IsShown(WorldText label) =>
        label is { IsLive: true, Color.A: > 0f, Object.Scale.X: > 0f, Foreground: null } && label.Text.Any(char.IsDigit);

    private static bool IsWhollyOnScreen(Rect box) =>
        box.Min.X >= 0f && box.Min.Y >= 0f && box.Max.X <= Screen.Width && box.Max.Y <= Screen.Height;
}

/// <summary>Where a line of world text reaches on the screen.</summary>
internal static class LabelsOnScreen
{
    /// <summary>Roughly: a capital is as wide as it is high, and the outline adds a little all round.</summary>
    public static (Rect Box, float Depth) Of(Camera camera, WorldText text)
    {
        var (centre, scale) = (text.Object.Position, text.Object.Scale.X);
        var letters = Math.Min(0.45f * text.Text.Length * text.Height, text.MaxWidth / 2f);
        var half = new Vector2(letters + 0.1f * text.Height, 0.55f * text.Height) * scale;
        var facing = text.FacesCamera ? camera.Object : text.Object;
        var (right, up) = (facing.Right * half.X, facing.Up * half.Y);
        var corners = new[] { -right - up, right - up, right + up, -right + up }
            .Select(corner => camera.ToScreen(centre + corner)).ToArray();
        var box = new Rect(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        return (box, Vector3.Dot(centre - camera.Object.Position, camera.Object.Forward));
    }
}
