namespace Skyvolley.Game.Run;

/// <summary>Keeps the number of children in the name of one of the level editor's containers.</summary>
public abstract class ContainerEditor(string title) : Component
{
    protected override void OnFrame() => Object.Name = $"{title} ({Object.Children.Count})";
}

public sealed class CollectablesContainerEditor() : ContainerEditor("Collectables");

public sealed class DoorsContainerEditor() : ContainerEditor("Doors");

public sealed class EnemiesContainerEditor() : ContainerEditor("Enemies");
