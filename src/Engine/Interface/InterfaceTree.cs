namespace Skyvolley.Engine;

/// <summary>The live canvases of one app: what they show, and what a finger would touch.</summary>
public sealed class InterfaceTree
{
    private readonly App app;
    private readonly List<Canvas> canvases = [];
    private readonly List<(Widget Widget, Placing Placing)> shown = [];
    private readonly DrawList drawList = new();

    internal InterfaceTree(App app) => (this.app, Router) = (app, new PointerRouter(app));

    internal PointerRouter Router { get; }

    /// <summary>The interface as it is now. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        drawList.Clear();
        foreach (var (widget, placing) in Survey())
        {
            if (widget is Graphic graphic && placing.IsInView)
                graphic.Draw(drawList, placing);
        }

        return drawList;
    }

    /// <summary>The topmost target at a point of the screen.</summary>
    public PointerTarget? TargetAt(Vector2 screenPoint)
    {
        PointerTarget? top = null;
        foreach (var (widget, placing) in Survey())
        {
            if (widget is PointerTarget target && target.IsTouched(placing, screenPoint) && app.IsRunning(target))
                top = target;
        }

        return top;
    }

    /// <summary>
    /// The widgets of a kind that are on the screen, back to front, whether or not others cover them.
    /// </summary>
    public List<T> Visible<T>() where T : Widget =>
        [.. Survey().Where(entry => entry.Placing.IsInView).Select(entry => entry.Widget).OfType<T>()];

    // After every canvas of its order or below. A walk back from the end, so that no closure is made.
    internal void Add(Canvas canvas)
    {
        var at = canvases.Count;
        while (at > 0 && canvases[at - 1].Order > canvas.Order)
            at--;
        canvases.Insert(at, canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    private List<(Widget Widget, Placing Placing)> Survey()
    {
        shown.Clear();
        foreach (var canvas in canvases)
            Visit(canvas.Object, canvas.Pane.Placing);
        return shown;
    }

    private void Visit(SceneObject holder, in Placing placing)
    {
        if (!placing.IsVisible)
            return;

        for (var i = 0; i < holder.Components.Count; i++)
        {
            if (holder.Components[i] is Widget { IsLive: true } widget)
                shown.Add((widget, placing));
        }

        for (var i = 0; i < holder.Children.Count; i++)
        {
            var child = holder.Children[i];
            if (child.ActiveSelf && child.Get<Pane>() is { } pane && child.Get<Canvas>() is null)
                Visit(child, placing.Enter(pane));
        }
    }
}
