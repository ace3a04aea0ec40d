namespace Skyvolley.Engine;

/// <summary>A component that is drawn in three dimensions while it is live.</summary>
public abstract class Visual : Component
{
    /// <summary>The foreground above it when it was enabled; null when it is part of the world.</summary>
    public Foreground? Foreground { get; private set; }

    protected override void OnEnable()
    {
        Foreground = Object.GetInParent<Foreground>();
        App.Stage.Visuals.Add(this);
    }

    protected override void OnDisable() => App.Stage.Visuals.Remove(this);
}

/// <summary>
/// Lifts the visuals at and below its object out of the world and into the interface. They are seen through the main
/// camera, without fog, over the canvases of a lower order and under the rest.
/// </summary>
public sealed class Foreground : Component
{
    public required int Order { get; init; }
}

public class MeshRenderer(Mesh? mesh = null, Material? material = null) : Visual
{
    public Mesh? Mesh { get; set; } = mesh;

    public Material Material { get; set; } = material ?? Material.Default;
}

/// <summary>One line of outlined text, centred on its object and readable when looking along the object's +z.</summary>
public sealed class WorldText : Visual
{
    public string Text { get; set; } = "";

    /// <summary>The height of a capital letter.</summary>
    public float Height { get; set; } = 1f;

    /// <summary>A longer text shrinks to fit.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    public Color Color { get; set; } = Color.White;

    public Color Outline { get; set; } = Color.Black;

    public bool FacesCamera { get; init; }

    /// <summary>
    /// Drawn over the world of its layer, so that nothing standing before it hides it: for a text that the player must
    /// read whatever is in the way. Whoever shows it keeps it apart from the rest.
    /// </summary>
    public bool IsOverWorld { get; init; }
}
