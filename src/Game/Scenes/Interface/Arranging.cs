namespace Skyvolley.Game.Scenes;

/// <summary>
/// Puts widgets together. Each call acts on the widget's object and returns the widget, so that calls chain.
/// </summary>
public static class Arranging
{
    extension<T>(T widget) where T : Component
    {
        /// <summary>Moves its pivot, which is its middle unless changed, that far from its anchor; y is up.</summary>
        public T At(float x, float y) => widget.Shaped(pane => pane.AnchoredPosition = new Vector2(x, y));

        /// <summary>
        /// Anchors it to one of the <see cref="Anchor"/> points of its parent, and moves it from there.
        /// </summary>
        public T At(Vector2 anchor, float x, float y) =>
            widget.Shaped(pane => pane.AnchorMin = pane.AnchorMax = anchor).At(x, y);

        public T At(Spot spot) => widget.At(spot.Anchor, spot.X, spot.Y);

        public T Pivoted(Vector2 pivot) => widget.Shaped(pane => pane.Pivot = pivot);

        public T Sized(float width, float height) => widget.Shaped(pane => pane.Size = new Vector2(width, height));

        /// <summary>Makes it cover its parent, but for a margin.</summary>
        public T Stretched(float margin = 0f) => widget
            .Shaped(pane => (pane.AnchorMin, pane.AnchorMax) = (Vector2.Zero, Vector2.One))
            .Sized(-2f * margin, -2f * margin);

        public T Clipped() => widget.Shaped(pane => pane.Clips = true);

        /// <summary>Anticlockwise.</summary>
        public T Turned(float degrees) =>
            widget.Where(_ => widget.Object.LocalRotation = Placement.Euler(0f, 0f, degrees));

        public T Named(string name) => widget.Where(_ => widget.Object.Name = name);

        public T Hidden() => widget.Where(_ => widget.Object.SetActive(false));

        /// <summary>Puts other widgets inside it, each over the one before.</summary>
        public T With(params IEnumerable<Component> children) =>
            widget.Where(_ => widget.Object.With(children.Select(child => child.Object)));

        /// <summary>Adds a component to its own object.</summary>
        public T Having(Component component) => widget.Where(_ => widget.Object.Add(component));

        /// <summary>Gives it a group, which fades and switches it with everything inside.</summary>
        public T Grouped(out CanvasGroup group) => widget.Having(group = new CanvasGroup());

        /// <summary>Hands it out from the middle of a layout, for wiring.</summary>
        public T As(out T reference) => reference = widget;

        public T Where(Action<T> change)
        {
            change(widget);
            return widget;
        }

        private T Shaped(Action<Pane> change) => widget.Where(_ => change(widget.Object.Require<Pane>()));
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic =>
        graphic.Where(_ => graphic.Color = color);

    /// <summary>Sets the text against one of the <see cref="Anchor"/> points of its box.</summary>
    public static Label Aligned(this Label label, Vector2 anchor) => label.Where(_ => label.Alignment = anchor);
}
