namespace Skyvolley.Engine;

/// <summary>
/// What is shipped with the game, found by name. A name is only ever looked up, never joined onto a path.
/// </summary>
public static class Resources
{
    public static IEnumerable<string> Names => Library.Names;

    private static ResourceLibrary Library => App.Current.Host.Resources;

    /// <returns>Null when nothing of that name and type is shipped.</returns>
    public static T? Load<T>(string name) where T : class => Library.Load<T>(name);

    public static string? LoadText(string name) => Load<string>(name);
}

public sealed class ResourceLibrary
{
    private readonly Dictionary<string, Lazy<object>> entries = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => entries.Keys.Order(StringComparer.Ordinal);

    /// <summary>
    /// The texts in the content folder beside the program, each named by its path without the extension.
    /// </summary>
    public static ResourceLibrary Shipped()
    {
        var library = new ResourceLibrary();
        var folder = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (
            var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [])
        {
            var name = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
            library.Add(name, () => File.ReadAllText(file));
        }

        return library;
    }

    /// <summary>Adds or replaces a resource, which is made when it is first asked for.</summary>
    public void Add(string name, Func<object> make) => entries[name] = new Lazy<object>(make);

    public void Remove(string name) => entries.Remove(name);

    public T? Load<T>(string name) where T : class => entries.GetValueOrDefault(name)?.Value as T;
}
