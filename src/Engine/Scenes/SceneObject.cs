namespace Skyvolley.Engine;

/// <summary>
/// A named place in the hierarchy that carries components. A new object is dormant: it can be put together freely, and
/// no callback runs until it joins a scene, through a template, <see cref="World.Add"/> or a live parent. Then all its
/// components are created, active or not, in hierarchy order, and after that the active ones are enabled.
/// </summary>
public sealed partial class SceneObject(string name) : SceneItem
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    /// <summary>Null while the object is dormant.</summary>
    public Scene? Scene { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Makes room for that many more children now, so that the frame in which they arrive makes none: for an object
    /// that is known to be given children later, such as one that an arrow is on its way to.
    /// </summary>
    public void KeepRoomForChildren(int count) => children.EnsureCapacity(children.Count + count);

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf
    {
        get => activeSelf;
        init => activeSelf = value;
    }

    /// <summary>True when it is in a scene, and it and everything above it are switched on.</summary>
    public bool ActiveInHierarchy { get; private set; }

    internal override SceneObject Holder => this;

    /// <summary>Lasting contacts are many and their listeners few, so they are reported only where one is.</summary>
    internal bool ListensForStay =>
        components.Exists(static component => (component.Listed & Callbacks.TriggerStay) != 0);

    /// <summary>Adds a component, or a child that keeps its local placement, and returns what was added.</summary>
    public T Add<T>(T item) where T : SceneItem
    {
        if (item is Component component)
        {
            component.AttachTo(this);
            components.Add(component);
            Refresh(Scene);
        }
        else
        {
            item.Holder.SetParent(this, keepWorldPlacement: false);
        }

        return item;
    }

    /// <summary>Adds components and children, and returns this object.</summary>
    public SceneObject With(params IEnumerable<SceneItem> items)
    {
        foreach (var item in items)
            Add(item);
        return this;
    }

    /// <summary>Switching an object off disables the components at and below it and stops their routines.</summary>
    public void SetActive(bool active)
    {
        if (active == activeSelf)
            return;

        activeSelf = active;
        Refresh(Scene);
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>, or with null a root of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (IsDestroyed)
            return;
        if (parent is { IsDestroyed: true })
        {
            Destroy();
            return;
        }

        var (position, rotation, scale) = (Position, Rotation, Scale);
        var scene = parent?.Scene ?? Scene;
        Unlink();
        Parent = parent;
        (parent?.children ?? scene?.Roots)?.Add(this);
        InvalidatePlacement();
        if (keepWorldPlacement)
            (Position, Rotation, Scale) = (position, rotation, scale);
        Refresh(scene);
    }

    /// <summary>Makes it a root that survives every scene load.</summary>
    public void KeepAcrossLoads()
    {
        SetParent(null);
        MoveTo(App.Current.Scenes.Persistent);
    }

    public bool IsAtOrBelow(SceneObject ancestor) => this == ancestor || (Parent?.IsAtOrBelow(ancestor) ?? false);

    public override void Destroy()
    {
        if (IsDestroyed)
            return;

        // Callbacks may still look around them while they are disabled; the object leaves the tree afterwards.
        var doomed = GetAllInChildren<Component>(includeInactive: true);
        MarkDestroyed();
        foreach (var component in doomed)
            component.SyncEnabled();
        Unlink();
        foreach (var component in doomed)
            component.End();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void MoveTo(Scene scene)
    {
        Unlink();
        scene.Roots.Add(this);
        Refresh(scene);
    }

    internal void Remove(Component component) => components.Remove(component);

    /// <summary>Brings the scene and active state of this subtree up to date, and lists its components.</summary>
    internal void Propagate(Scene scene, List<Component> found)
    {
        Scene = scene;
        ActiveInHierarchy = activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);
        found.AddRange(components);
        foreach (var child in children)
            child.Propagate(scene, found);
    }

    private void Refresh(Scene? scene) => scene?.App.Components.Wake(scene, [this]);

    private void Unlink() => (Parent?.children ?? Scene?.Roots)?.Remove(this);

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
        foreach (var child in children)
            child.MarkDestroyed();
    }
}
