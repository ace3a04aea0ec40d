/*
 * Shows which of two item kinds is active and reports a tap on the other one. Each kind has an
 * enabled object and a tappable disabled one, and Render keeps exactly one of each pair active.
 * Taps only raise events, so the look changes when the owner calls Render again.
 */
namespace Skyvolley.Game.Meta;

/// <summary>The switch between arrows and enemies. Only the kind that is not shown can be tapped.</summary>
public sealed class ShopTypeButtonsView : Component
{
    public event Action? OnButtonArrowsTapped;

    public event Action? OnButtonCharactersTapped;

    public required SceneObject ButtonArrowsEnabled { get; init; }

    public required Button ButtonArrowsDisabled { get; init; }

    public required SceneObject ButtonCharactersEnabled { get; init; }

    public required Button ButtonCharactersDisabled { get; init; }

    public void Render(ShopTypeButtonsViewModel viewModel)
    {
        // Any type other than ENEMY counts as arrows here.
        var showsEnemies = viewModel.buttonActive == ItemType.ENEMY;
        ButtonArrowsEnabled.SetActive(!showsEnemies);
        ButtonArrowsDisabled.Object.SetActive(showsEnemies);
        ButtonCharactersEnabled.SetActive(showsEnemies);
        ButtonCharactersDisabled.Object.SetActive(!showsEnemies);
    }

    protected override void OnCreate()
    {
        ButtonArrowsDisabled.SetListener(() => OnButtonArrowsTapped?.Invoke());
        ButtonCharactersDisabled.SetListener(() => OnButtonCharactersTapped?.Invoke());
    }
}
