/*
 * Keeps the loaded scenes and carries out loads and unloads in the order they were requested. Load
 * and Unload merely queue an action and hand back its SceneOperation; CompleteOperations performs
 * the action and marks the operation done. A single load first unloads every scene but Persistent,
 * then builds the new one, wakes its objects through the scheduler and tells the listeners.
 */
namespace Skyvolley.Engine;

internal sealed class SceneManager
{
    private const int NoBuildIndex = -1;

    private readonly App app;
    private readonly Dictionary<int, SceneDefinition> definitions;
    private readonly Queue<(SceneOperation Operation, Action Perform)> pending = new();

    public SceneManager(App app, IEnumerable<SceneDefinition> scenes)
    {
        this.app = app;
        // Throws if two definitions share a build index.
        definitions = scenes.ToDictionary(scene => scene.BuildIndex);
        Active = Persistent = new Scene(app, NoBuildIndex, "Persistent");
        Loaded = [Persistent];
    }

    public Action<Scene>? SceneLoaded { get; set; }

    /// <summary>Holds the objects that survive loads.</summary>
    public Scene Persistent { get; }

    public List<Scene> Loaded { get; }

    public Scene Active { get; set; }

    public Scene? Find(int buildIndex) => Loaded.Find(scene => scene.BuildIndex == buildIndex);

    public SceneOperation Load(int buildIndex, LoadMode mode)
    {
        // Looked up now rather than in the queued action, so an unknown index throws at the
        // caller.
        var definition = definitions[buildIndex];
        return Enqueue(() => LoadNow(definition, mode));
    }

    public SceneOperation Unload(Scene scene) => Enqueue(() => UnloadNow(scene));

    public void CompleteOperations()
    {
        // Counts only what is pending on entry: if the first of two operations queues a third,
        // that one waits for the next call.
        for (var left = pending.Count; left > 0; left--)
        {
            var (operation, perform) = pending.Dequeue();
            app.Guard(perform, static action => action());
            operation.IsDone = true;
        }
    }

    private SceneOperation Enqueue(Action perform)
    {
        var operation = new SceneOperation();
        pending.Enqueue((operation, perform));
        return operation;
    }

    private void LoadNow(SceneDefinition definition, LoadMode mode)
    {
        // FindAll returns a new list, which is needed because UnloadNow removes scenes from
        // Loaded.
        if (mode == LoadMode.Single)
            Loaded.FindAll(other => other != Persistent).ForEach(UnloadNow);

        var scene = new Scene(app, definition.BuildIndex, definition.Name);
        Loaded.Add(scene);
        // Set before Build and Wake run, so that parentless objects added meanwhile join the new
        // scene.
        if (mode == LoadMode.Single)
            Active = scene;

        SceneObject[] roots = [.. definition.Build()];
        // Room for as many roots again, so that the first objects to join the loaded scene do not grow its list.
        scene.Roots.EnsureCapacity(2 * roots.Length);
        scene.Roots.AddRange(roots);
        app.Components.Wake(scene, roots);
        foreach (var listener in Delegate.EnumerateInvocationList(SceneLoaded))
            app.Guard(scene, listener);
    }

    private void UnloadNow(Scene scene)
    {
        // A dying object may leave another behind as a new root.
        while (scene.Roots.Count > 0)
            scene.Roots[0].Destroy();

        // Comes after the destruction, so callbacks of dying objects can still find the scene.
        Loaded.Remove(scene);
        if (Active == scene)
            Active = Loaded[^1];
        app.Components.ForgetDestroyed();
    }
}
