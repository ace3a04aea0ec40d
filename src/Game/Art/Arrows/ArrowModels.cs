namespace Skyvolley.Game.Art;

/// <summary>An arrow skin: along +z, about 0.9 long and centred. Its name is its key in the shop.</summary>
public sealed class ArrowModel
{
    private const float Length = 0.9f;

    private readonly Lazy<Mesh> mesh;

    /// <summary>
    /// The recipe draws it upright, from y = -10 to its tip at y = 10, with its flat side towards -z.
    /// </summary>
    internal ArrowModel(string name, Action<MeshBuilder> recipe)
    {
        Name = name;
        mesh = new Lazy<Mesh>(() => MeshBuilder.Make(m => m.At(Vector3.Zero, new(90f, 0f, 0f), Length / 20f, recipe)));
    }

    public string Name { get; }

    public Mesh Mesh => mesh.Value;
}

public static class ArrowModels
{
    /// <summary>The plain "Arrow" comes first.</summary>
    public static IReadOnlyList<ArrowModel> All { get; } = [.. ArrowRecipes.All];

    public static ArrowModel Get(string name) => All.First(model => model.Name == name);
}
