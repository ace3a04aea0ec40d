namespace Skyvolley.Game.Meta;

/// <summary>The preview: a new model slides in from the left while the old one leaves to the right.</summary>
public sealed class ShopModel3DView : Component
{
    private const float SlideDistance = 3f;
    private const float SecondsToSlide = 0.5f;
    private const float SecondsForRaysToShrink = 0.2f;
    private const float SecondsForRaysToGrow = 0.4f;

    private ShopButtonItem? itemButtonSelected;

    /// <summary>Stands before the camera at the preview's place on the screen; see <see cref="ModelStand"/>.</summary>
    public required SceneObject Point3dShopHelper { get; init; }

    public required SceneObject PivotRaysBG { get; init; }

    public SceneObject? GoSelected { get; private set; }

    public void ShowNew3DItemInShop(ShopButtonItem button)
    {
        if (button == itemButtonSelected)
            return;

        PivotRaysBG.KillTweens();
        PivotRaysBG.TweenScale(0f, SecondsForRaysToShrink);
        PivotRaysBG.TweenScale(1f, SecondsForRaysToGrow).WithDelay(SecondsForRaysToShrink);
        itemButtonSelected = button;
        ExitModel3DAndDestroy();
        GoSelected = button.ItemData.shopPrefab?.Instantiate(Point3dShopHelper);
        // Only across: a model is lifted or lowered on its stand to fit it, and keeps that height as it slides.
        GoSelected?.LocalPosition = GoSelected.LocalPosition with { X = -SlideDistance };
        GoSelected?.TweenLocalX(0f, SecondsToSlide);
    }

    public void ExitModel3DAndDestroy()
    {
        GoSelected?.KillTweens();
        GoSelected?.TweenLocalX(SlideDistance, SecondsToSlide).OnComplete(GoSelected.Destroy);
        GoSelected = null;
    }

    public void ResetVarsOnHideShop() => (GoSelected, itemButtonSelected) = (null, null);
}
