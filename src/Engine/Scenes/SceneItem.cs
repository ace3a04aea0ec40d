using System.Diagnostics.CodeAnalysis;

namespace Skyvolley.Engine;

/// <summary>An object or a component. A reference to a destroyed one stays safe to hold and to read.</summary>
public abstract class SceneItem
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>The object itself, or the one that carries the component.</summary>
    internal abstract SceneObject Holder { get; }

    /// <summary>Ends it at once, with its routines, tweens and delayed calls. Destroying twice does nothing.</summary>
    public abstract void Destroy();
}

public static class SceneItemExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this SceneItem? item) => item is { IsDestroyed: false };

    /// <summary>The item, or null once it is destroyed.</summary>
    public static T? IfAlive<T>(this T? item) where T : SceneItem => item.IsAlive() ? item : null;
}
