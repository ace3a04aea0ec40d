namespace Skyvolley.Game.Services;

/// <summary>
/// A component of which there is one: the first survives scene loads, and a later one destroys its object.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static readonly AppLocal<T?> _instance = new();

    /// <summary>The stored one, else one found in the loaded scenes, else a new one.</summary>
    public static T Instance => _instance.Value =
        _instance.Value.IfAlive()
        ?? World.Find<T>()
        ?? World.Add(new SceneObject($"Singleton - {typeof(T).Name}")).Add(new T());

    /// <summary>An override that goes on after this must first check that it has not been destroyed.</summary>
    protected override void OnCreate()
    {
        if (_instance.Value.IsAlive() && _instance.Value != this)
        {
            Object.Destroy();
            return;
        }

        _instance.Value = (T)this;
        Object.KeepAcrossLoads();
    }
}
