namespace Skyvolley.Headless;

/// <summary>
/// A player's finger and eyes. Every touch goes through the real hit test, so a control that is covered, invisible or
/// disabled cannot be tapped. A control is named by its object, or by any objects above it and then its own:
/// "Close" or "Shop/Close".
/// </summary>
public static class ScriptedPointer
{
    private const int DragFrames = 8;

    /// <summary>Where a finger tries a control, in case its middle is covered.</summary>
    private static readonly Vector2[] Spots =
        [Anchor.Centre, new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f)];

    extension(Launch launch)
    {
        /// <summary>The controls that a tap would reach now, back to front.</summary>
        public List<PointerTarget> Tappable() => launch.App.Interface.Visible<PointerTarget>()
            .FindAll(target => target is not (Blocker or DragArea) && launch.SpotOn(target) is not null);

        public bool CanTap(string name) => launch.Tappable().Exists(target => IsNamed(target.Object, name));

        /// <summary>The texts on the screen, back to front, those behind a panel included.</summary>
        public List<string> VisibleTexts() =>
            [.. launch.App.Interface.Visible<Label>().Where(IsLegible).Select(label => label.Text)];

        /// <summary>The text of the topmost visible label of that name, or inside the object of that name.</summary>
        public string? TextOf(string name) => launch.App.Interface.Visible<Label>()
            .FindLast(label => IsLegible(label) && Lineage(label.Object).Any(holder => IsNamed(holder, name)))?.Text;

        /// <summary>The middle of a control that can be tapped now.</summary>
        public Vector2 PlaceOf(string name) =>
            launch.Tappable().First(target => IsNamed(target.Object, name)).Pane.ScreenRect.Centre;

        public bool Shows(string text) => launch.VisibleTexts().Contains(text);

        /// <summary>
        /// How much of the game the layers that cover the whole screen let through, from 0 (hidden) to 1 (clear): what
        /// a player sees of the road and the level behind a popup.
        /// </summary>
        public float GameShowsThrough()
        {
            var screen = new Rect(Vector2.Zero, Screen.Size);
            var through = 1f;
            foreach (var image in launch.App.Interface.Visible<Image>())
            {
                if (image.Sprite is null && image.Pane.ScreenRect.Intersection(screen) == screen)
                {
                    var (from, to) = (image.Gradient.From.A, image.Gradient.To.A);
                    through *= 1f - (image.Color.A * Math.Max(from, to) * image.Pane.Opacity);
                }
            }

            return through;
        }

        /// <summary>
        /// The dims in sight that cover only part of the screen, by their lineage: a backdrop that slides with its
        /// page, and leaves a hard edge across the game.
        /// </summary>
        public List<string> PartialDims()
        {
            var screen = new Rect(Vector2.Zero, Screen.Size);
            return launch.App.Interface.Visible<Image>()
                .Where(image => image is { Sprite: null, Object.Name: "Backdrop" } && image.Pane.Opacity > 0.01f)
                .Where(image => image.Pane.ScreenRect.Intersection(screen) is var covered
                    && !covered.IsEmpty && covered != screen)
                .Select(image => string.Join("/", Lineage(image.Object).Select(holder => holder.Name).Reverse()))
                .ToList();
        }

        /// <summary>Taps the topmost control of that name, which must be tappable now.</summary>
        public void Tap(string name)
        {
            var tappable = launch.Tappable();
            var choices = string.Join(", ", tappable.Select(target => target.Object));
            launch.Tap(tappable.FindLast(target => IsNamed(target.Object, name))
                ?? throw new InvalidOperationException($"{name} cannot be tapped. These can: {choices}"));
        }

        public void Tap(PointerTarget target) => launch.Tap(
            launch.SpotOn(target) ?? throw new InvalidOperationException($"{target.Object} cannot be tapped."));

        public void Tap(Vector2 screenPoint)
        {
            launch.Press(screenPoint);
            launch.Release(screenPoint);
        }

        /// <summary>
        /// Taps the controls one after another between two frames, as a quick finger can: the game hears every tap in
        /// the same frame. Each must be tappable when the first is tapped.
        /// </summary>
        public void TapInOneFrame(params string[] names)
        {
            var tappable = launch.Tappable();
            var spots = names.Select(name => tappable.FindLast(target => IsNamed(target.Object, name)) is { } target
                    ? launch.SpotOn(target)!.Value
                    : throw new InvalidOperationException($"{name} cannot be tapped."))
                .ToList();
            foreach (var spot in spots)
            {
                launch.App.Pointer.Press(spot);
                launch.App.Pointer.Release(spot);
            }

            launch.Step();
        }

        /// <summary>Waits until the control can be tapped, then taps it.</summary>
        public void TapWhenReady(string name, double withinSeconds = 20)
        {
            launch.AdvanceUntil(() => launch.CanTap(name), withinSeconds, $"{name} can be tapped");
            launch.Tap(name);
        }

        /// <summary>Like <c>MoveTo</c> and <c>Release</c>, it takes one frame.</summary>
        public void Press(Vector2 screenPoint)
        {
            launch.App.Pointer.Press(screenPoint);
            launch.Step();
        }

        public void MoveTo(Vector2 screenPoint)
        {
            launch.App.Pointer.Move(screenPoint);
            launch.Step();
        }

        /// <summary>Lifts the finger at that point, or where it is.</summary>
        public void Release(Vector2? screenPoint = null)
        {
            launch.App.Pointer.Release(screenPoint ?? launch.Run(() => Pointer.Position));
            launch.Step();
        }

        public void Drag(Vector2 from, Vector2 to)
        {
            launch.Press(from);
            for (var frame = 1; frame <= DragFrames; frame++)
                launch.MoveTo(Vector2.Lerp(from, to, (float)frame / DragFrames));
            launch.Release(to);
        }

        private Vector2? SpotOn(PointerTarget target)
        {
            var (rect, tree) = (target.Pane.ScreenRect, launch.App.Interface);
            return target.Responds
                ? Spots.Select(spot => (Vector2?)rect.At(spot)).FirstOrDefault(at => tree.TargetAt(at!.Value) == target)
                : null;
        }
    }

    private static bool IsLegible(Label label) => label.Text != "" && label.Color.A > 0f;

    private static bool IsNamed(SceneObject holder, string name)
    {
        var last = name.LastIndexOf('/');
        return holder.Name == name[(last + 1)..]
            && (last < 0 || Lineage(holder.Parent).Any(above => IsNamed(above, name[..last])));
    }

    private static IEnumerable<SceneObject> Lineage(SceneObject? holder)
    {
        for (; holder is not null; holder = holder.Parent)
            yield return holder;
    }
}
