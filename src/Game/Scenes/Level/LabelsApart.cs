using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>
/// Keeps the numbers of a run from being read into one another: the count over the swarm, the gates' labels, the
/// enemies' tags, the coins won and the signs of the platforms. The count stays on top: nothing is shown under it.
/// Then, signs first, the gates' labels next and nearest first, a label is shown only where it stands whole on the screen and clear of every
/// label shown before it, so that a tag beside a gate never reads as more digits of the gate's number, and none is cut
/// at the edge into another number. It fades in once it is clear, and goes at once when it is not. A gate's label is
/// the choice that the player reads, so an enemy's tag or a chest's coins beside it give way to it, never it to them;
/// and they give way to the finish banner's word, which is always shown. As the count nears a label, the label fades,
/// and is gone by the time they would touch, so that the swarm passing under a gate dims the gate's number instead of
/// blinking it.
/// Past the finish line only the platform to be fought and the next one have their sign and their guards' tags; the
/// further ones would stand in one column over the guards, and the swarm covers the sign of the one it is on, though
/// not the tags of the guards it is fighting there. A sign
/// is never larger on the screen than it needs to be read, and is shown only where no guard is drawn, in front of it or
/// beyond, nor will be once a standing guard falls. A label of the platforms that goes comes back only once it has
/// stood clear for a moment, so that none blinks as the guards move, and none stays away once they have moved on.
/// An enemy on the road is read at the moment the player chooses a gate, so where its tag would stand on a gate's
/// label it moves, a little higher over his head or to one side of it, and is hidden only where no such place is
/// clear. A gate's ornament gives way to any gate's label that it would touch on the screen, and a gate's label, which
/// is drawn over the world, is not drawn while the scenery of a bend stands between it and the camera, nor where a
/// nearer gate, its glass, frame or ornament, stands before it on the screen: it would read as a small number of the
/// nearer gate. No label stands under the row of pills along the top of the screen.
/// </summary>
internal sealed class LabelsApart : Component
{
    /// <summary>Roughly: a capital is as wide as it is high, and the outline adds a little all round.</summary>
    private const float HalfWidthPerLetter = 0.45f, HalfWidthBeyond = 0.1f, HalfHeight = 0.55f;

    /// <summary>A hidden label comes back only with this much more room, so that at an edge it does not flicker.</summary>
    private const float RoomToReturn = 1.15f;

    /// <summary>Between two numbers on the screen, so that they never touch.</summary>
    private const float Gap = 10f;

    /// <summary>The least height of a sign on the screen, as a share of it, at which it still reads at a glance.</summary>
    private const float LeastShareOfScreen = 0.02f;

    /// <summary>The greatest: nearer than that, a sign is shrunk to it, and does not stand large over the rest.</summary>
    private const float MostShareOfScreen = 0.055f;

    /// <summary>The platform to be fought, and the next one.</summary>
    private const int PlatformsInView = 2;

    private const float SecondsToFadeIn = 0.08f;

    /// <summary>How long a label of the platforms that went must stand clear before it comes back.</summary>
    private const double SecondsClearToReturn = 0.3;

    /// <summary>How far from the count a label starts to fade, on the screen.</summary>
    private const float FadingRoom = 48f;

    /// <summary>How much higher than he stands a guard's body goes as he is knocked off his feet.</summary>
    private const float RiseInFalling = 0.25f;

    /// <summary>
    /// In the enemy's own measure: how much higher over his head a tag may go, about its own height, and how far beyond
    /// its own half width it stands from the middle of his head when it moves to one side, so that its edge stays over
    /// his head. Any further, it floats over the trees or on a gate's beam, and is read as no one's, or as the gate's.
    /// </summary>
    private const float HigherOverTheHead = 0.95f, BesideTheHead = 0.12f;

    /// <summary>
    /// Where an enemy's tag may stand, in turn: over his head, a little higher, to either side, and down before his
    /// chest, which is furthest from the label of a gate behind him. Not down at his side, where it would stand by the
    /// head of the one beside him, nor higher up at his side, where it is no longer by his head.
    /// </summary>
    private static readonly (float Side, float Up)[] TagPlaces =
        [(0f, 0f), (0f, 0.5f), (-1f, 0f), (1f, 0f), (0f, -0.5f), (0f, -1f)];

    /// <summary>Down before his chest: a share of the way down from over his head, and out towards the camera.</summary>
    private const float DownToTheChest = 0.55f, BeforeTheChest = 0.6f;

    /// <summary>How much nearer the camera a gate stands than another before it is in front of it, not beside it.</summary>
    private const float RowApart = 1.5f;

    private readonly List<Entry> entries = [];
    private readonly List<int> order = [];
    private readonly List<Rect> taken = [];
    private readonly List<Guard> guards = [];
    private readonly List<MeshRenderer> crests = [];
    private readonly List<Rect> gateLabels = [];
    private readonly List<Piece> scenery = [];
    private readonly List<GateShape> gates = [];
    private LevelEndBonusWithMultipliers? phase;
    private Rect? countRoom;
    private int platformsReached;
    private readonly Comparison<int> inTurn;
    private bool isGathered;

    public LabelsApart() => inTurn = CompareInTurn;

    /// <summary>The plate of the count that flies with the swarm.</summary>
    public required Pane Count { get; init; }

    /// <summary>The count's number, which stays when its plate is put away.</summary>
    public required Pane CountNumber { get; init; }

    /// <summary>
    /// The popups that end a run. While one is up, or the page of a won challenge, the run's numbers are gone, from its
    /// first frame, so that none shows through its dim; all but the count's "0" of a run that ran out of arrows, which
    /// has lost its plate and stays to say why the run was lost.
    /// </summary>
    public required IReadOnlyList<SimplePopupRenderer> RunEnds { get; init; }

    private ChallengeRewardView? challengeWon;

    protected override void OnEnable()
    {
        // A challenge is built a frame after its scene, by when the labels may have been looked for.
        SceneLoader.OnLevelBuilt += Regather;
        StartRoutine(EveryFrame());
    }

    protected override void OnDisable() => SceneLoader.OnLevelBuilt -= Regather;

    private void Regather(LevelCourse course) => isGathered = false;

    private IEnumerator<Wait> EveryFrame()
    {
        while (Enabled)
        {
            // The camera moves in the late frame; any earlier and the labels would be placed where it was.
            yield return Wait.EndOfFrame;
            if (Camera.Main is { } camera)
                Arrange(camera);
        }
    }

    private void Arrange(Camera camera)
    {
        if (!isGathered)
            Gather();
        if (IsRunOver())
        {
            PutAway();
            return;
        }

        taken.Clear();
        countRoom = Count.IsVisible ? Grown(PlateIn(camera, Count), Gap)
            : CountNumber.IsVisible ? Grown(PlateIn(camera, CountNumber), Gap) : null;

        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            entry.Depth = DepthOf(camera, entry.Text.Object.Position);
            entries[i] = entry;
        }

        foreach (var gate in gates)
            gate.Look(camera);
        order.Sort(inTurn);
        gateLabels.Clear();
        foreach (var index in order)
            Place(camera, index);
        GiveWay(camera);
    }

    /// <summary>A gate's ornament is not drawn where it would touch a gate's label, its own or another's.</summary>
    private void GiveWay(Camera camera)
    {
        foreach (var crest in crests)
        {
            if (!crest.Object.ActiveInHierarchy || crest.Mesh is not { } mesh)
                continue;
            // Brought to the screen once, and held against every label.
            var isInTheWay = false;
            if (camera.ToScreen(mesh.Bounds.Transformed(crest.Object.WorldMatrix), Matrix4x4.Identity) is { } drawn)
            {
                foreach (var label in gateLabels)
                    isInTheWay = isInTheWay || !drawn.Intersection(label).IsEmpty;
            }

            crest.Enabled = !isInTheWay;
        }
    }

    private bool IsRunOver()
    {
        if (challengeWon is { IsUp: true })
            return true;

        for (var i = 0; i < RunEnds.Count; i++)
        {
            if (RunEnds[i].Object.ActiveSelf)
                return true;
        }

        return false;
    }

    private void PutAway()
    {
        if (Count.IsVisible || !IsLost())
        {
            Count.Object.SetActive(false);
            CountNumber.Object.SetActive(false);
        }

        foreach (var entry in entries)
            entry.Text.Color = entry.Text.Color.WithAlpha(0f);
    }

    private bool IsLost()
    {
        for (var i = 0; i < RunEnds.Count; i++)
        {
            if (RunEnds[i] is LosePopupRenderer or LoseChallengePopupRenderer && RunEnds[i].Object.ActiveSelf)
                return true;
        }

        return false;
    }

    /// <summary>Where the count stands once it has followed the swarm in this frame, before or after this.</summary>
    private static Rect PlateIn(Camera camera, Pane pane)
    {
        var plate = pane.ScreenRect;
        if (pane.Object.GetInParent<WorldMarker>() is not { } marker)
            return plate;

        var shift = marker.PositionFor(camera) - marker.Pane.AnchoredPosition;
        return new Rect(plate.Min + shift, plate.Max + shift);
    }

    private static float DepthOf(Camera camera, Vector3 point) =>
        Vector3.Dot(point - camera.Object.Position, camera.Object.Forward);

    /// <summary>
    /// Down to that share of its full colour at once, so that it is never read with another; up over a moment, so that
    /// it does not blink.
    /// </summary>
    private static void FadeTo(WorldText text, float share, float full) => text.Color = text.Color.WithAlpha(
        Math.Min(full * share, text.Color.A + full * Time.Delta / SecondsToFadeIn));

    private static Rect Grown(Rect box, float by) => new(box.Min - new Vector2(by), box.Max + new Vector2(by));

    /// <summary>
    /// A little inside the edges, above the banner, which lies over the bottom of the picture, and below the top row of
    /// pills, through which it would show.
    /// </summary>
    private static bool IsWhollyOnScreen(Rect box) => box.Min.X >= Gap && box.Min.Y >= MainScreen.BannerHeight
        && box.Max.X <= Screen.Width - Gap && box.Max.Y <= Screen.Height - MainScreen.TopRowHeight;

    /// <summary>Where the text reaches on the screen at its present size, grown by that share.</summary>
    private static Rect Box(Camera camera, WorldText text, float room)
    {
        var letters = HalfWidthPerLetter * text.Height * text.Text.Length;
        var half = new Vector2(Math.Min(letters, text.MaxWidth / 2f) + HalfWidthBeyond * text.Height,
            HalfHeight * text.Height) * text.Object.Scale.X * room;
        var facing = text.FacesCamera ? camera.Object : text.Object;
        var (right, up) = (facing.Right * half.X, facing.Up * half.Y);
        var centre = text.Object.Position;
        var (a, b) = (camera.ToScreen(centre - right - up), camera.ToScreen(centre + right - up));
        var (c, d) = (camera.ToScreen(centre + right + up), camera.ToScreen(centre - right + up));
        return new Rect(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private int CompareInTurn(int one, int other)
    {
        var (a, b) = (entries[one], entries[other]);
        return TurnOf(a) != TurnOf(b) ? TurnOf(a).CompareTo(TurnOf(b)) : a.Depth.CompareTo(b.Depth);
    }

    private static int TurnOf(in Entry entry) => entry.IsSign ? 0 : entry.IsGate ? 1 : entry.IsWord ? 2 : 3;

    /// <summary>Every label of the level, once it has been built.</summary>
    private void Gather()
    {
        isGathered = true;
        (platformsReached, phase) = (0, World.Find<LevelEndBonusWithMultipliers>());
        challengeWon = World.Find<ChallengeRewardView>(includeInactive: true);
        foreach (var entry in entries)
            entry.Text.Color = entry.Text.Color.WithAlpha(entry.FullAlpha);
        foreach (var crest in crests)
            crest.Enabled = true;
        entries.Clear();
        order.Clear();
        guards.Clear();
        crests.Clear();
        scenery.Clear();
        gates.Clear();
        foreach (var piece in World.FindAll<MeshRenderer>())
        {
            if (piece is { Mesh: { } mesh, Object.Parent.Name: SceneryLayout.Pieces })
                scenery.Add(new Piece(piece, mesh.Bounds));
        }

        if (phase is not null)
        {
            foreach (var (index, platform) in phase.Platforms.Index())
            {
                platform.OnEntered += () => platformsReached = Math.Max(platformsReached, index + 1);
                entries.Add(new Entry(SignOf(platform), index, IsSign: true));
            }

            foreach (var sign in phase.MegaEnemyMultipliers)
                entries.Add(new Entry(sign, phase.Platforms.Count, IsSign: true));
            foreach (var enemy in phase.Enemies)
            {
                // The giant is no guard: his signs stand at his sides, to be read with him, and every platform's lies
                // before him.
                if (enemy?.Object.Get<MegaEnemy>() is null
                    && enemy?.Object.GetInChildren<EnemyMeshSwitch>(includeInactive: true) is { } body)
                    guards.Add(new Guard(body, [.. body.Object.GetAllInChildren<MeshRenderer>(includeInactive: true)]));
            }
        }

        foreach (var door in World.FindAll<Door>(includeInactive: true))
        {
            entries.Add(new Entry(door.Label, Platform: -1, IsSign: false) { IsGate = true, Gate = gates.Count });
            MeshRenderer[] parts = [.. door.Object.GetAllInChildren<MeshRenderer>(includeInactive: true)];
            gates.Add(new GateShape(door, parts));
            crests.AddRange(parts.Where(part => part.Object.Name == GateTemplates.Crest));
        }

        foreach (var health in World.FindAll<EnemyHealth>(includeInactive: true))
        {
            if (health.HealthCount is { } tag)
            {
                var platform = PlatformOf(health.Object);
                entries.Add(new Entry(tag, platform, IsSign: false) { MayMove = platform < 0 });
            }
        }

        foreach (var finish in World.FindAll<FinishLineTag>(includeInactive: true))
        {
            foreach (var word in finish.Object.GetAllInChildren<WorldText>(includeInactive: true))
                entries.Add(new Entry(word, Platform: -1, IsSign: false) { IsWord = true });
        }

        foreach (var horde in World.FindAll<ChestHorde>(includeInactive: true))
            entries.Add(new Entry(horde.TxtCoinsWin, Platform: -1, IsSign: false));
        foreach (var crew in World.FindAll<CannoneerEnemies>(includeInactive: true))
            entries.Add(new Entry(crew.RewardTxt, Platform: -1, IsSign: false));
        for (var i = 0; i < entries.Count; i++)
        {
            var text = entries[i].Text;
            entries[i] = entries[i] with { FullAlpha = text.Color.A };

            // Past the finish line a label comes in only once it is clear, and this is not its coming in.
            if (entries[i].Platform >= 0)
                text.Color = text.Color.WithAlpha(0f);
        }
        order.AddRange(Enumerable.Range(0, entries.Count));

        // Room for every label in both, so that the frame in which the most of them show makes no room of its own.
        taken.EnsureCapacity(entries.Count + 1);
        gateLabels.EnsureCapacity(entries.Count);
    }

    /// <summary>The platform on which a guard stands, the arena beyond the last; -1 for one on the road.</summary>
    private int PlatformOf(SceneObject guard)
    {
        if (phase is null)
            return -1;

        for (var index = 0; index < phase.Platforms.Count; index++)
        {
            if (guard.IsAtOrBelow(phase.Platforms[index].Object))
                return index;
        }

        return guard.IsAtOrBelow(phase.Object) ? phase.Platforms.Count : -1;
    }

    private static WorldText SignOf(MultiplierPlatform platform) =>
        platform.Object.GetAllInChildren<WorldText>().Single(text => text.Object.Parent == platform.Object);

    private void Place(Camera camera, int index)
    {
        var entry = entries[index];
        var text = entry.Text;
        if (!text.IsLive || text.Text.Length == 0)
            return;

        if (entry.IsWord)
        {
            if (entry.Depth > Camera.Near && text.Object.Scale.X > 0f)
                taken.Add(Grown(Box(camera, text, 1f), Gap));
            return;
        }

        // Whatever moved the tag last, its enemy may since have put it back over his head.
        var home = text.Object.LocalPosition;
        if (entry.MayMove && entry.Moved is { } moved && home == moved)
            home = moved - entry.Shift;

        // The swarm covers the sign of the platform it is on, but the guards it is fighting there keep their tags.
        var ahead = entry.Platform - platformsReached;
        var isInView = entry.Platform < 0 || ahead < PlatformsInView && ahead >= (entry.IsSign ? 0 : -1);
        var isShown = text.Color.A > 0f;
        var (isClear, share) = (false, 0f);
        if (isInView && entry.Depth > Camera.Near && text.Object.Scale.X > 0f)
        {
            // The room grows the box, so a hidden sign must also be that much larger than the least before it returns.
            var room = isShown ? 1f : RoomToReturn;
            if (entry.IsSign)
                Shrink(camera, text);
            var box = Box(camera, text, room);
            isClear = IsClear(camera, entry, box, room);

            // Where it was last is tried first, so that it does not hop from side to side.
            for (var turn = 0; !isClear && entry.MayMove && turn < TagPlaces.Length; turn++)
            {
                var place = turn == 0 ? entry.Place : turn <= entry.Place ? turn - 1 : turn;
                var shift = ShiftTo(camera, text, home, TagPlaces[place]);
                text.Object.LocalPosition = home + shift;
                box = Box(camera, text, room);
                isClear = IsClear(camera, entry, box, room);
                entry = entry with { Place = place, Shift = shift, Moved = text.Object.LocalPosition };
            }

            if (!isClear && entry.MayMove)
            {
                text.Object.LocalPosition = home;
                entry = entry with { Place = 0, Shift = Vector3.Zero, Moved = home };
            }

            entries[index] = entry;
            isClear = isClear && !(entry.IsGate
                && (IsBehindScenery(camera, text.Object.Position) || IsBehindANearerGate(gates[entry.Gate], Grown(box, Gap))));
            if (entry.Platform >= 0 && !isShown)
            {
                // One that went waits until it has stood clear a while, so that the guard or the label that moved
                // off it has not just passed by.
                entry = entry with { ClearSince = isClear ? entry.ClearSince ?? Time.Game : null };
                isClear = isClear && (!entry.HasGone || Time.Game - entry.ClearSince >= SecondsClearToReturn);
                entries[index] = entry;
            }

            // A sign is read whole or not at all.
            share = !isClear ? 0f
                : entry.IsSign || countRoom is not { } count ? 1f
                : Math.Clamp(Apart(count, box) / FadingRoom, 0f, 1f);
            isClear = share > 0f;
            if (isClear)
                taken.Add(Grown(box, Gap));
            if (isClear && entry.IsGate)
                gateLabels.Add(Grown(box, Gap));
        }

        if (entry.Platform >= 0 && (isClear != isShown || !isInView))
            entries[index] = entries[index] with { HasGone = entries[index].HasGone || isShown, ClearSince = null };
        FadeTo(text, share, entry.FullAlpha);
    }

    private bool IsClear(Camera camera, in Entry entry, Rect box, float room)
    {
        var isUnderCount = countRoom is { } over && !over.Intersection(box).IsEmpty;
        return IsWhollyOnScreen(box) && !IsTaken(box) && !isUnderCount
            && (!entry.IsSign
                || box.Size.Y >= LeastShareOfScreen * Screen.Height * room && !IsOverAGuard(camera, box));
    }

    /// <summary>
    /// From over the enemy's head to one of the places that a tag may take, in his own measure: sideways as the camera
    /// sees it, by the tag's half width and a little more, so that it stands beside his head and not over the next.
    /// </summary>
    private static Vector3 ShiftTo(Camera camera, WorldText tag, Vector3 home, (float Side, float Up) place)
    {
        // It shrinks, and comes down, with his head as the camera closes on him.
        var size = tag.Object.LocalScale.X;
        if (tag.Object.Parent is not { } enemy)
            return Vector3.Zero;

        var up = place.Up >= 0f ? Vector3.UnitY * (HigherOverTheHead * place.Up * size)
            : (Vector3.UnitY * (DownToTheChest * home.Y)
                - Flat(enemy.ToLocal(camera.Object.Position) - enemy.ToLocal(enemy.Position)) * (BeforeTheChest * size))
            * place.Up;
        if (place.Side == 0f)
            return up;

        var half = Math.Min(HalfWidthPerLetter * tag.Height * tag.Text.Length, tag.MaxWidth / 2f)
            + HalfWidthBeyond * tag.Height;
        var across = Flat(enemy.ToLocal(enemy.Position + camera.Object.Right) - enemy.ToLocal(enemy.Position));
        return up + across * (place.Side * (half + BesideTheHead) * size);
    }

    /// <summary>Along the ground, of unit length, or nothing.</summary>
    private static Vector3 Flat(Vector3 way)
    {
        way = way with { Y = 0f };
        return way.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(way);
    }

    /// <summary>Whether the line from the camera to that point passes through a piece of scenery.</summary>
    private bool IsBehindScenery(Camera camera, Vector3 point)
    {
        var eye = camera.Object.Position;
        var reach = new Bounds(Vector3.Min(eye, point), Vector3.Max(eye, point));
        foreach (var piece in scenery)
        {
            if (piece.Renderer.IsLive && piece.World.Intersects(reach) && piece.Crosses(eye, point))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a gate nearer the camera than this one is drawn across its label. Its ornament counts even where it has
    /// given way to a label, so that the two do not take turns.
    /// </summary>
    private bool IsBehindANearerGate(GateShape own, Rect box)
    {
        foreach (var gate in gates)
        {
            if (gate.Depth > Camera.Near && gate.Depth < own.Depth - RowApart && !own.IsInARowWith(gate)
                && gate.IsDrawnOver(box))
                return true;
        }

        return false;
    }

    /// <summary>Near the camera, a sign is made smaller, so that it is read as large as one further on.</summary>
    private static void Shrink(Camera camera, WorldText sign)
    {
        var full = Box(camera, sign, 1f).Size.Y / Math.Max(sign.Object.LocalScale.X, 1e-3f);
        var scale = Math.Min(1f, MostShareOfScreen * Screen.Height / Math.Max(full, 1e-3f));
        sign.Object.LocalScale = new Vector3(scale);
    }

    /// <summary>
    /// Whether a guard is drawn where the sign is, in front of it or beyond, or will be as he falls: knocked off his
    /// feet, he lands on his back, a little higher on the way, so that a sign shown clear of him stays clear.
    /// </summary>
    private bool IsOverAGuard(Camera camera, Rect box)
    {
        foreach (var guard in guards)
        {
            if (!guard.Model.ActiveInHierarchy)
                continue;
            foreach (var reach in guard.Reach)
            {
                if (IsDrawnOver(camera, reach.Transformed(guard.Model.WorldMatrix), box))
                    return true;
            }

            // What sticks out of him, such as the arrows in his chest. His shadow is a soft patch on the floor.
            foreach (var part in guard.Parts)
            {
                if (part.IsLive && part.Material.Blend == Blend.Opaque && part.Mesh is { } mesh
                    && IsDrawnOver(camera, mesh.Bounds.Transformed(part.Object.WorldMatrix), box))
                    return true;
            }
        }

        return false;
    }

    /// <summary>Whether a box in the world is drawn across that one on the screen.</summary>
    private static bool IsDrawnOver(Camera camera, in Bounds bounds, Rect box) =>
        camera.ToScreen(bounds, Matrix4x4.Identity) is { } drawn && !drawn.Intersection(box).IsEmpty;

    private bool IsTaken(Rect box)
    {
        foreach (var other in taken)
        {
            if (!other.Intersection(box).IsEmpty)
                return true;
        }

        return false;
    }

    /// <summary>How far apart two boxes are on the screen; 0 when they meet.</summary>
    private static float Apart(Rect one, Rect other)
    {
        var apart = Vector2.Max(one.Min - other.Max, other.Min - one.Max);
        return Math.Max(0f, Math.Max(apart.X, apart.Y));
    }

    /// <param name="Platform">The platform it belongs to, the arena beyond the last; -1 on the road.</param>
    private record struct Entry(WorldText Text, int Platform, bool IsSign)
    {
        public float FullAlpha { get; init; }

        public bool IsGate { get; init; }

        /// <summary>A gate's label: which of the gates it is.</summary>
        public int Gate { get; init; }

        /// <summary>Part of what it is written on: never hidden, but nothing is shown over it.</summary>
        public bool IsWord { get; init; }

        public float Depth { get; set; }

        /// <summary>Whether a label of the platforms has been shown and gone since, and since when it stands clear.</summary>
        public bool HasGone { get; init; }

        public double? ClearSince { get; init; }

        /// <summary>An enemy's tag on the road, which finds a place beside a gate's label.</summary>
        public bool MayMove { get; init; }

        /// <summary>Which of the tag's places it took last, how far that is from over the head, and where that put it.</summary>
        public int Place { get; init; }

        public Vector3 Shift { get; init; }

        public Vector3? Moved { get; init; }
    }

    /// <summary>A piece of scenery, which stands still for the level: its box in its own space, and in the world's.</summary>
    private sealed class Piece(MeshRenderer renderer, Bounds bounds)
    {
        private readonly Matrix4x4 toPiece =
            Matrix4x4.Invert(renderer.Object.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

        public MeshRenderer Renderer { get; } = renderer;

        public Bounds World { get; } = bounds.Transformed(renderer.Object.WorldMatrix);

        /// <summary>Whether the line between two points passes through its box.</summary>
        public bool Crosses(Vector3 from, Vector3 to) =>
            bounds.IsCrossedBy(Vector3.Transform(from, toPiece), Vector3.Transform(to, toPiece));
    }

    /// <summary>A gate and the parts of it that are drawn, where each is on the screen in this frame.</summary>
    private sealed class GateShape(Door door, MeshRenderer[] parts)
    {
        /// <summary>On a bend one gate of a row stands nearer than the other, but not in front of it.</summary>
        public bool IsInARowWith(GateShape other)
        {
            // By index: a foreach over the read-only list would make an enumerator for every pair of gates.
            var row = door.AdjacentDoors;
            for (var i = 0; i < row.Count; i++)
            {
                if (row[i] == other.Door)
                    return true;
            }

            return false;
        }

        private Door Door => door;

        private readonly Rect?[] drawn = new Rect?[parts.Length];
        private Camera? camera;

        public float Depth { get; private set; }

        /// <summary>
        /// Takes its depth in this frame. Where its parts are drawn is worked out only once a label behind it asks:
        /// most gates are never in front of a shown label, and each part is eight corners to bring to the screen.
        /// </summary>
        public void Look(Camera looking) => (Depth, camera) = (DepthOf(looking, door.Object.Position), looking);

        public bool IsDrawnOver(Rect box)
        {
            if (camera is { } looking)
            {
                for (var i = 0; i < parts.Length; i++)
                {
                    var part = parts[i];
                    drawn[i] = part.Object.ActiveInHierarchy && door.IsLive && part.Mesh is { } mesh
                        ? looking.ToScreen(mesh.Bounds, part.Object.WorldMatrix) : null;
                }

                camera = null;
            }

            foreach (var part in drawn)
            {
                if (part is { } seen && !seen.Intersection(box).IsEmpty)
                    return true;
            }

            return false;
        }
    }

    /// <summary>One who stands on the platforms, and the parts of him that are drawn.</summary>
    private sealed class Guard(EnemyMeshSwitch body, MeshRenderer[] parts)
    {
        public SceneObject Model { get; } = body.Object;

        /// <summary>
        /// Where he stands, where he goes as he falls and where he will lie, in his model's own space: he faces its +z,
        /// rises a little as he is knocked off his feet, and lands on his back about his height along -z. They shrink
        /// with his model as the camera comes close.
        /// </summary>
        public Bounds[] Reach { get; } = Fall(body.BakedMesh.Bounds);

        public MeshRenderer[] Parts { get; } = parts;

        private static Bounds[] Fall(Bounds standing)
        {
            var height = standing.Size.Y;
            return
            [
                standing with { Max = standing.Max + Vector3.UnitY * (height * RiseInFalling) },
                Part(standing, back: 0.75f * height, high: (1f + RiseInFalling) * height),
                Part(standing, back: height, high: 0.6f * height),
            ];
        }

        private static Bounds Part(Bounds standing, float back, float high) => new(
            standing.Min - Vector3.UnitZ * back,
            new Vector3(standing.Max.X, standing.Min.Y + high, standing.Max.Z - back));
    }
}
