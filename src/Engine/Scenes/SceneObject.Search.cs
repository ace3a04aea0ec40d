namespace Skyvolley.Engine;

// Finding components and objects. Every search includes the object it starts from and runs in hierarchy order.
public sealed partial class SceneObject
{
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>For a component that the template is bound to have.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        First(includeInactive, 0, static (candidate, _) => candidate.Get<T>() is not null)?.Get<T>();

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(includeInactive, found);
        return found;
    }

    /// <summary>The first object of that name at or below this one, active or not.</summary>
    public SceneObject? Find(string name) => First(true, name, static (candidate, wanted) => candidate.Name == wanted);

    internal SceneObject? First<TState>(bool includeInactive, TState state, Func<SceneObject, TState, bool> matches)
    {
        if (matches(this, state))
            return this;

        foreach (var child in children)
        {
            if ((includeInactive || child.activeSelf) && child.First(includeInactive, state, matches) is { } found)
                return found;
        }

        return null;
    }

    internal void Collect<T>(bool includeInactive, List<T> found) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.activeSelf)
                child.Collect(includeInactive, found);
        }
    }
}
