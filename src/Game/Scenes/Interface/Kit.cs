using Skyvolley.Game.Art;

namespace Skyvolley.Game.Scenes;

/// <summary>
/// The widgets that every screen is laid out with. Each comes dormant, on an object of its own, centred in whatever it
/// is put into; <see cref="Arranging"/> moves, nests and names it.
/// </summary>
public static partial class Kit
{
    private const float LineRoom = 1.3f;
    private const float LineWidth = 900f;

    /// <summary>A canvas that covers the screen.</summary>
    public static Canvas Layer(string name, int order, params Component[] children) =>
        Make(name, new Canvas { Order = order }).Stretched().With(children);

    /// <summary>An unseen pane that covers its parent.</summary>
    public static Pane Group(string name, params Component[] children) => Box(name, 0f, 0f, children).Stretched();

    /// <summary>An unseen pane of that size.</summary>
    public static Pane Box(string name, float width, float height, params Component[] children) =>
        new SceneObject(name).Add(new Pane()).Sized(width, height).With(children);

    /// <summary>Like a <see cref="Column"/>, it is as large as the children that it starts with.</summary>
    public static Pane Row(float spacing, params Component[] children) =>
        Line("Row", new LineLayout { Spacing = spacing }, children);

    public static Pane Column(float spacing, params Component[] children) =>
        Line("Column", new LineLayout { Spacing = spacing, Vertical = true }, children);

    /// <summary>Cells that hang from the top of the pane, which has no height until it is given one.</summary>
    public static Pane Grid(int columns, float cellWidth, float cellHeight, params Component[] children) =>
        Box("Grid", columns * cellWidth, 0f, children)
            .Having(new GridLayout { Columns = columns, Cell = new Vector2(cellWidth, cellHeight) });

    /// <summary>A sprite stretched to that size.</summary>
    public static Image Picture(Sprite? sprite, float width, float height) =>
        Make("Picture", new Image { Sprite = sprite }).Sized(width, height);

    /// <summary>A sprite fitted into a square.</summary>
    public static Image Icon(Sprite? sprite, float size) =>
        Make("Icon", new Image { Sprite = sprite, KeepsAspect = true }).Sized(size, size);

    /// <summary>A flat shape with round corners; without a radius, a pill or a circle.</summary>
    public static Image Plate(Color color, float width, float height, float radius = Screen.Height) =>
        Make("Plate", new Image { Sprite = Surfaces.Rounded, Color = color, CornerRadius = radius })
            .Sized(width, height);

    /// <summary>Covers its parent with a colour, and keeps the pointer from what lies behind.</summary>
    public static Image Backdrop(Color color, params Component[] children) =>
        Make("Backdrop", new Image { Color = color }).Stretched().Having(new Blocker()).With(children);

    public static Image Backdrop(Gradient colors, params Component[] children) =>
        Backdrop(Color.White, children).Where(image => image.Gradient = colors);

    public static Image Dimmed(params Component[] children) => Backdrop(Theme.Dim, children);

    /// <summary>White, outlined text that shrinks to that width. Its inline icon is a coin.</summary>
    public static Label Text(string text, float size = Theme.BodyText, float width = LineWidth) =>
        Make("Text", new Label { Text = text, FontSize = size, Outline = Theme.Ink, Icon = Icons.Coin })
            .Sized(width, size * LineRoom * (1 + text.Count('\n')));

    public static Label Title(string text, float width = LineWidth) =>
        Text(text, Theme.TitleText, width).Named("Title");

    /// <summary>Dark text for a card, wrapped into that box.</summary>
    public static Label Note(string text, float width, float height, float size = Theme.BodyText) =>
        Make("Note", new Label { Text = text, FontSize = size, Color = Theme.Ink, Wraps = true, Icon = Icons.Coin })
            .Sized(width, height);

    /// <summary>
    /// Shows models and particle effects at the middle of a pane, over the canvases below that order.
    /// </summary>
    public static Pane Showcase(int order, float unitSize, params SceneObject[] models) => Box("Showcase", 0f, 0f)
        .Where(pane => pane.Object.Add(new SceneObject("Stand"))
            .With([new Foreground { Order = order }, new ModelStand { UnitSize = unitSize }, .. models]));

    /// <summary>Puts any widget on a new object with a pane.</summary>
    public static T Make<T>(string name, T widget) where T : Widget
    {
        new SceneObject(name).With(new Pane(), widget);
        return widget;
    }

    private static Pane Line(string name, LineLayout layout, Component[] children)
    {
        var sizes = children.Select(child => child.Object.Require<Pane>().Size).DefaultIfEmpty().ToList();
        var axis = layout.Vertical ? 1 : 0;
        var size = sizes.Aggregate(Vector2.Max)
            .WithElement(axis, sizes.Sum(item => item[axis] + layout.Spacing) - layout.Spacing);
        return Box(name, size.X, size.Y, children).Having(layout);
    }
}
