namespace Skyvolley.Engine;

/// <summary>
/// Keeps the active panes just below it in order. It sets their anchors and places, never their sizes.
/// </summary>
public abstract class Layout : Widget
{
    private readonly List<Pane> items = [];

    internal sealed override Placing Shape(in Placing placing)
    {
        items.Clear();
        for (var i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i] is { ActiveSelf: true } child && child.Get<Pane>() is { } item)
                items.Add(item);
        }

        Arrange(items, placing.Rect.Size);
        return placing;
    }

    /// <summary>Puts an item's centre at a distance from a point of the layout's own pane.</summary>
    private protected static void Put(Pane item, Vector2 anchor, Vector2 centre)
    {
        item.AnchorMin = item.AnchorMax = anchor;
        item.AnchoredPosition = centre + (item.Pivot - Anchor.Centre) * item.Size;
    }

    private protected abstract void Arrange(List<Pane> panes, Vector2 room);
}

/// <summary>A row from left to right, or a column from the top down, centred in the pane.</summary>
public sealed class LineLayout : Layout
{
    public bool Vertical { get; init; }

    public float Spacing { get; init; }

    private protected override void Arrange(List<Pane> panes, Vector2 room)
    {
        var (axis, direction) = Vertical ? (1, -Vector2.UnitY) : (0, Vector2.UnitX);
        var length = -Spacing;
        foreach (var pane in panes)
            length += pane.Size[axis] + Spacing;

        var reached = -length / 2f;
        foreach (var pane in panes)
        {
            Put(pane, Anchor.Centre, direction * (reached + pane.Size[axis] / 2f));
            reached += pane.Size[axis] + Spacing;
        }
    }
}

/// <summary>Equal cells that are filled in reading order, hanging from the middle of the pane's top edge.</summary>
public sealed class GridLayout : Layout
{
    public required int Columns { get; init; }

    /// <summary>From the centre of one cell to the centre of the next.</summary>
    public required Vector2 Cell { get; init; }

    private protected override void Arrange(List<Pane> panes, Vector2 room)
    {
        for (var i = 0; i < panes.Count; i++)
            Put(panes[i], Anchor.Top, Cell * new Vector2(i % Columns - (Columns - 1) / 2f, -0.5f - i / Columns));
    }
}

/// <summary>Pages side by side, each given the pane's whole width.</summary>
public sealed class PageLayout : Layout
{
    /// <summary>Which page is in the pane: 0 for the first, 1 for the last.</summary>
    public float Position { get; set; }

    private protected override void Arrange(List<Pane> panes, Vector2 room)
    {
        for (var i = 0; i < panes.Count; i++)
            Put(panes[i], Anchor.Centre, new Vector2((i - Position * (panes.Count - 1)) * room.X, 0f));
    }
}
