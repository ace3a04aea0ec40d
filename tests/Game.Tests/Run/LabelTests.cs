using Skyvolley.Game.Meta;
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

    /// <summary>An enemy's tag may stand to one side of its head, as far as this from its middle, and no further.</summary>
    private const float BesideTheHead = 1.2f;

    /// <summary>
    /// In a tag's own height: how high its middle may stand over its enemy's head, and how far beyond its half width it
    /// may stand to one side of his middle. Its box is about this much of its height over and under its middle.
    /// </summary>
    private const float HighestOverTheHead = 2.2f, FurthestBeside = 0.6f, HalfHeight = 0.55f;

    /// <summary>Nearer than this, a gate is large enough in the picture that the player looks for its number.</summary>
    private const float GateInReach = 30f;

    /// <summary>The most of the picture's height that one particle of an effect may cover.</summary>
    private const float MostOfThePicture = 0.15f;

    /// <summary>How much more room than its own a gate's label is given before it must be shown.</summary>
    private const float Room = 1.3f, Margin = 24f;

    /// <summary>When a challenge is judged, the count stands over its target, this near on the screen.</summary>
    private const float OverTheTarget = 250f;

    /// <summary>Clear of the count and of every number by this much, a label has room to be shown.</summary>
    private const float Roomy = 70f;

    /// <summary>Nearer than another by this much, a gate stands in front of it, not beside it in its row.</summary>
    private const float RowApart = 1.5f;

    /// <summary>Steps of a window that draws slowly and unevenly, as a frame a second or two.</summary>
    private static readonly int[] UnevenFrameRates = [60, 18, 40, 25, 60, 12];

    /// <summary>
    /// Every level played well and badly, a forked one both ways through each fork, and by a hand that weaves from kerb
    /// to kerb and spreads the swarm in the finale: a bad line passes enemies close by, under the camera, a branch turns
    /// the camera with it, and a weaving line takes every gate's label across the count. A challenge is entered from
    /// its screen, as a player does.
    /// </summary>
    public static TheoryData<string, Line, bool?> Levels
    {
        get
        {
            TheoryData<string, Line, bool?> runs = [];
            foreach (var run in FramingTests.Runs)
                runs.Add((string)run[0], (PlayStyle)run[1] == PlayStyle.Well ? Line.Well : Line.Badly, (bool?)run[2]);
            foreach (var name in ShippedLevel.Names)
                runs.Add(name, Line.Weaving, null);
            return runs;
        }
    }

    public enum Line
    {
        Well,
        Badly,
        Weaving,
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_number_stands_on_another_or_on_the_count_and_none_is_cut_at_the_edge_or_hidden_for_nothing(
        string name, Line line, bool? branch)
    {
        using var game = LaunchAsAPlayerDoes(name);
        var forks = game.Find<SceneLoader>().Course!.Forks.Count;
        var view = game.Find<ArrowCountView>();
        var (wins, isOver, isStarted) = (game.Run(() => SessionInfo.Instance.FinishedLevels), false, false);
        game.Gameplay.OnGameStarted += () => isStarted = true;
        game.Gameplay.OnLevelFailed += (_, _) => isOver = true;
        var hasArrived = false;
        game.Gameplay.OnPassedFinishLine += (_, _) => hasArrived = true;
        var fought = FoughtPlatform(game);
        var pilot = line == Line.Weaving ? null
            : new Autopilot(game, line == Line.Well ? PlayStyle.Well : PlayStyle.Badly)
            {
                Branches = branch is { } taken ? [.. Enumerable.Repeat(taken, forks)] : null,
            };
        var weave = new Weave(game);
        HashSet<string> faults = [];
        var frames = 0;

        game.AdvanceUntil(
            () =>
            {
                if (line != Line.Well)
                    game.FramesPerSecond = UnevenFrameRates[frames++ % UnevenFrameRates.Length];
                isOver |= game.Run(() => SessionInfo.Instance.FinishedLevels) > wins;
                if (pilot is null)
                    weave.Steer();
                else
                    pilot.Steer();
                // From the win popup's first frame the run's numbers are put away.
                if (!isOver)
                    faults.UnionWith(FaultsInView(view, isStarted, fought()));
                return isOver || faults.Count > 5;
            },
            120);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        if (hasArrived && game.Run(() => World.Find<ChallengePathEnd>()) is { } end
            && game.Run(() => Camera.Main) is { } camera)
        {
            var (target, count) = game.Run(() => (camera.ToScreen(end.ArrowTarget.Position), view.Label.Pane.ScreenRect));
            Assert.True(
                Vector2.Distance(target, count.Centre) < OverTheTarget, $"the count at {count}, the target at {target}");
        }
    }

    /// <summary>A regular level as the first, or a challenge through its screen.</summary>
    private static TestGame LaunchAsAPlayerDoes(string name)
    {
        var challenge = Array.FindIndex(ChallengesConfig.BuiltIn().Levels, level => level.Level == name) + 1;
        if (challenge == 0)
            return ShippedLevel.Launch(name);

        var game = Challenging.Before(challenge);
        game.OpenChallenges();
        game.PayAndEnter();
        return game;
    }

    /// <summary>The platform that the swarm is on, from when it enters it until it leaves; -1 on none.</summary>
    private static Func<int> FoughtPlatform(TestGame game)
    {
        var on = -1;
        if (game.Run(() => World.Find<LevelEndBonusWithMultipliers>()) is { } phase)
        {
            foreach (var (index, platform) in phase.Platforms.Index())
            {
                platform.OnEntered += () => on = index;
                platform.OnExit += () => on = on == index ? -1 : on;
            }
        }

        return () => on;
    }

    /// <summary>
    /// What a player would misread, or miss, in the picture of this frame: among what is missing, the count while the
    /// run is on, and a gate's label or the tag of an enemy still standing that has room to be shown.
    /// </summary>
    internal static IEnumerable<string> FaultsInView(ArrowCountView view, bool isRunOn = false, int fought = -1)
    {
        if (Camera.Main is not { } camera)
            yield break;

        var (pane, number) = (view.Background.Pane, view.Label.Pane);
        var plate = pane.IsVisible ? pane.ScreenRect
            : number.IsVisible && view.Label.Text != "" ? number.ScreenRect : (Rect?)null;
        foreach (var fault in GatesUnread(camera, plate).Concat(EffectsTooLarge(camera)))
            yield return fault;

        if (plate is { } whole && !IsWhollyOnScreen(whole))
            yield return $"the count cut at the edge, at {whole}";
        if (isRunOn && plate is null && World.Require<ArrowSpawner>().CurrentArrowCount > 0)
            yield return "the count gone while the run is on";

        // The banner's word stands where it is written, and a number before it is read with it; only a gate's, which
        // is the player's choice, may stand there. One beyond it is behind the board.
        var words = World.FindAll<FinishLineTag>()
            .SelectMany(finish => finish.Object.GetAllInChildren<WorldText>())
            .Where(word => word is { IsLive: true, Object.Scale.X: > 0f })
            .Select(word => LabelsOnScreen.Of(camera, word))
            .Where(word => word.Depth > Camera.Near)
            .ToList();
        var gates = World.FindAll<Door>().Select(door => door.Label).ToHashSet();
        List<(Rect Box, string Text, bool IsGate)> shown = [];
        foreach (var label in World.FindAll<WorldText>().Where(IsShown))
        {
            var (box, depth) = LabelsOnScreen.Of(camera, label);
            if (depth <= Camera.Near)
                continue;

            var spaced = new Rect(box.Min - new Vector2(Touching), box.Max + new Vector2(Touching));
            if (!IsWhollyOnScreen(box))
                yield return $"{label.Text} cut at the edge";
            if (box.Max.Y > Screen.Height - MainScreen.TopRowHeight)
                yield return $"{label.Text} under the top row of pills";
            if (plate is { } over && !over.Intersection(spaced).IsEmpty)
                yield return $"{label.Text} under the count";
            foreach (var (other, text, _) in shown.Where(other => !other.Box.Intersection(spaced).IsEmpty))
                yield return $"{label.Text} on {text}";
            if (words.Exists(word => !word.Box.Intersection(spaced).IsEmpty
                    && depth < word.Depth && !gates.Contains(label)))
                yield return $"{label.Text} on the finish banner";
            shown.Add((box, label.Text, gates.Contains(label)));
        }

        var scenery = SceneryInView();
        foreach (var gate in gates.Where(gate => IsShown(gate) && Scenery.Hides(scenery, camera, gate.Object.Position)))
            yield return $"the gate's {gate.Text} drawn over the scenery that stands before it";
        foreach (var fault in OrnamentsOnLabels(camera, gates))
            yield return fault;
        foreach (var door in World.FindAll<Door>().Where(door => IsShown(door.Label)))
        {
            var (box, _) = LabelsOnScreen.Of(camera, door.Label);
            if (NearerGateOver(camera, door, Grown(box, Touching), isDrawn: true) is { } nearer)
                yield return $"the gate's {door.Label.Text} drawn over the nearer gate of {nearer}";
        }

        foreach (var (label, isGate) in Expected(fought))
        {
            var (box, depth) = LabelsOnScreen.Of(camera, label);
            var room = Grown(box, Roomy);
            if (IsShown(label) || depth <= Camera.Near || !IsWhollyOnScreen(room, MainScreen.BannerHeight)
                || room.Max.Y > Screen.Height - MainScreen.TopRowHeight
                || isGate && Scenery.Hides(scenery, camera, label.Object.Position)
                || isGate && NearerGateOver(camera, label.Object.GetInParent<Door>()!, room, isDrawn: false) is not null)
                continue;

            // A gate's label gives way to the count and to the other gates only: it is the choice to be made. Near
            // enough to choose, an enemy's tag does not give way to a gate's either: it finds a place beside it, for
            // the enemy's strength is read at the same moment.
            var givesWayToGates = !isGate && depth >= GateInReach;
            var isCrowded = plate is { } over && !over.Intersection(room).IsEmpty
                || shown.Exists(other => (other.IsGate == isGate || other.IsGate && givesWayToGates)
                    && !other.Box.Intersection(room).IsEmpty)
                || words.Exists(word => !word.Box.Intersection(room).IsEmpty);
            if (!isCrowded)
                yield return $"{label.Text} hidden, with room to be read";
        }

        foreach (var enemy in World.FindAll<EnemyHealth>())
        {
            if (enemy.HealthCount is { } tag && IsShown(tag) && TopOf(enemy.Object) is { } top
                && tag.Object.Position.Y - top > OverTheHead)
                yield return $"{tag.Text} over no one, {tag.Object.Position.Y - top:0.0} above what is left of its enemy";
            if (enemy.HealthCount is { } beside && IsShown(beside)
                && Vector2.Distance(Ground(beside.Object.Position), Ground(enemy.Object.Position)) > BesideTheHead)
                yield return $"{beside.Text} away from its enemy";

            // Moved to clear a gate's label, a tag stays by his head, in its own measure: at most a tag's height higher
            // than over his head, and to the side, as the camera sees it, no further than half its height beyond its own half width. Further
            // off, in the picture it floats over the trees or on a gate's beam, and reads as no one's, or the gate's.
            if (enemy.HealthCount is { } moved && IsShown(moved) && TopOf(enemy.Object) is { } head
                && LabelsOnScreen.Of(camera, moved) is { Depth: > Camera.Near, Box: var box } && box.Size.Y > 0f)
            {
                var high = moved.Height * moved.Object.Scale.X;
                var (up, half) = ((moved.Object.Position.Y - head) / high, box.Size.X / box.Size.Y * HalfHeight);
                var across = Math.Abs(Vector3.Dot(moved.Object.Position - enemy.Object.Position, camera.Object.Right));
                var aside = across / high - half;
                if (up > HighestOverTheHead || aside > FurthestBeside)
                    yield return $"{moved.Text} away from its enemy's head, {up:0.0} of its height up, {aside:0.0} aside";
            }
        }
    }

    /// <summary>
    /// The gates' labels, and the tags of the enemies standing on the road or on the platform being fought, with
    /// whether each is a gate's.
    /// </summary>
    private static IEnumerable<(WorldText Label, bool IsGate)> Expected(int fought)
    {
        foreach (var door in World.FindAll<Door>())
        {
            if (door.Label is { IsLive: true, Text.Length: > 0, Object.Scale.X: > 0f } label)
                yield return (label, true);
        }

        var phase = World.Find<LevelEndBonusWithMultipliers>();
        foreach (var enemy in World.FindAll<EnemyHealth>())
        {
            if (enemy.HealthCount is not { IsLive: true, Text.Length: > 0, Object.Scale.X: > 0f } tag)
                continue;

            var isOnTheRoad = phase is null || !enemy.Object.IsAtOrBelow(phase.Object);
            if (isOnTheRoad || fought >= 0 && enemy.Object.IsAtOrBelow(phase!.Platforms[fought].Object))
                yield return (tag, false);
        }
    }

    /// <summary>
    /// The label of a gate nearer the camera, one row or more (on a bend, the other gate of its row may be nearer), whose glass, frame, posts or ornament are drawn across
    /// that box on the screen. Hidden, a gate's ornament still stands there, as it is hidden only to make room.
    /// </summary>
    private static string? NearerGateOver(Camera camera, Door gate, Rect box, bool isDrawn)
    {
        var depth = LabelsOnScreen.Of(camera, gate.Label).Depth;
        foreach (var nearer in World.FindAll<Door>())
        {
            if (LabelsOnScreen.Of(camera, nearer.Label).Depth > depth - RowApart || gate.AdjacentDoors.Contains(nearer))
                continue;
            foreach (var part in nearer.Object.GetAllInChildren<MeshRenderer>())
            {
                if ((isDrawn ? part.IsLive : part.Object.ActiveInHierarchy) && part.Mesh is { } mesh
                    && camera.ToScreen(mesh.Bounds, part.Object.WorldMatrix) is { } drawn
                    && !drawn.Intersection(box).IsEmpty)
                    return nearer.Label.Text;
            }
        }

        return null;
    }

    private static Vector2 Ground(Vector3 point) => new(point.X, point.Z);

    private static Rect Grown(Rect box, float by) => new(box.Min - new Vector2(by), box.Max + new Vector2(by));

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
        var scenery = SceneryInView();
        foreach (var (label, (box, _)) in gates)
        {
            // Behind a house on a bend, the gate is out of sight, and so is its number.
            if (Scenery.Hides(scenery, camera, label.Object.Position))
                continue;

            var half = box.Size * Room / 2f + new Vector2(Margin);
            var room = new Rect(box.Centre - half, box.Centre + half);
            var hasRoom = IsWhollyOnScreen(room) && room.Min.Y >= MainScreen.BannerHeight
                && room.Max.Y <= Screen.Height - MainScreen.TopRowHeight
                && NearerGateOver(camera, label.Object.GetInParent<Door>()!, room, isDrawn: false) is null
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

    /// <summary>
    /// A gate's ornament that touches a gate's label on the screen: the ship's wheel beside "+30" reads as one more sign
    /// of it. What gives way, hidden, is not drawn.
    /// </summary>
    private static IEnumerable<string> OrnamentsOnLabels(Camera camera, HashSet<WorldText> gates)
    {
        var labels = gates.Where(IsShown).Select(label => (label.Text, LabelsOnScreen.Of(camera, label)))
            .Where(label => label.Item2.Depth > Camera.Near)
            .Select(label => (label.Text, Box: Grown(label.Item2.Box, Touching)))
            .ToList();
        foreach (var crest in World.FindAll<MeshRenderer>()
                     .Where(part => part is { IsLive: true, Mesh: not null, Object.Name: GateTemplates.Crest }))
        {
            if (camera.ToScreen(crest.Mesh!.Bounds, crest.Object.WorldMatrix) is not { } drawn)
                continue;
            foreach (var (text, _) in labels.Where(label => !label.Box.Intersection(drawn).IsEmpty))
                yield return $"a gate's ornament on the gate's {text}";
        }
    }

    /// <summary>The pieces of scenery along the course, which stand in the world apart from the road.</summary>
    private static List<MeshRenderer> SceneryInView() => World.FindAll<MeshRenderer>()
        .Where(piece => piece is { IsLive: true, Mesh: not null, Object.Parent.Name: SceneryLayout.Pieces })
        .ToList();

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

    private static bool IsWhollyOnScreen(Rect box, float bottom = 0f) =>
        box.Min.X >= 0f && box.Min.Y >= bottom && box.Max.X <= Screen.Width && box.Max.Y <= Screen.Height;
    /// <summary>A hand that sweeps from kerb to kerb and back, on the road and over the platforms.</summary>
    private sealed class Weave(TestGame game)
    {
        private const double SecondsAcross = 1.6;
        private const float Reach = 1.5f;

        private double startedAt = -1;

        public void Steer()
        {
            var pointer = game.App.Pointer;
            if (!game.Run(() => Pointer.IsHeld))
            {
                pointer.Press(TestGame.Grip);
                return;
            }

            var now = game.Run(() => Time.Game);
            if (startedAt < 0)
                startedAt = now;
            var steering = game.Find<DragSteering>();
            var gain = steering.Multiplier * steering.Object.Require<SidewaysTranslator>().Scale / Screen.Width;
            var x = Reach * (float)Math.Sin(Math.PI * (now - startedAt) / SecondsAcross);
            pointer.Move(TestGame.Grip + Vector2.UnitX * x / gain);
        }
    }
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

/// <summary>Whether scenery stands between the camera and a point.</summary>
internal static class Scenery
{
    public static bool Hides(List<MeshRenderer> pieces, Camera camera, Vector3 point) =>
        pieces.Exists(piece => Crosses(piece, camera.Object.Position, point));

    /// <summary>Whether the line between two points in the world passes through a piece's box, in its own space.</summary>
    private static bool Crosses(MeshRenderer piece, Vector3 from, Vector3 to)
    {
        if (!Matrix4x4.Invert(piece.Object.WorldMatrix, out var toPiece))
            return false;

        return piece.Mesh!.Bounds.IsCrossedBy(Vector3.Transform(from, toPiece), Vector3.Transform(to, toPiece));
    }
}
