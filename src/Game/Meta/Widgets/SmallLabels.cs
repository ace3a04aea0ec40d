namespace Skyvolley.Game.Meta;

public sealed class DisplayVersion : Component
{
    public required Label TextMeshPro { get; init; }

    protected override void OnEnable() => TextMeshPro.Text = "Version " + App.Host.ApplicationVersion;
}

/// <summary>Marks the label that is kept for a player's id.</summary>
public sealed class DisplayID : Component
{
    public required Label Text { get; init; }
}
