using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>A list of arrow meshes with a current one, which the debug menu steps through.</summary>
public sealed class ArrowSkinContainer : Component
{
    private int skinIndex;

    public event Action? OnSkinChanged;

    public required IReadOnlyList<Mesh> ArrowSkins { get; init; }

    public int GetIndex() => skinIndex;

    public Mesh GetSkin() => ArrowSkins[skinIndex];

    /// <summary>An index outside the list changes nothing.</summary>
    public void SetSkinIndex(int newIndex)
    {
        if (newIndex < 0 || newIndex >= ArrowSkins.Count)
            return;

        skinIndex = newIndex;
        OnSkinChanged.Raise();
    }

    public void CycleSkin() => SetSkinIndex((skinIndex + 1) % ArrowSkins.Count);

    protected override void OnStart() => SetSkinIndex(RemoteConfigAPI.ARROW_SKIN);
}
