using Skyvolley.Game.Meta;
using Skyvolley.Game.Scenes;

namespace Skyvolley.Game.Tests;

/// <summary>Every skin of every tab stands whole in the shop's preview, clear of the edges, all the way round.</summary>
public sealed class ShopPreviewTests
{
    /// <summary>Screen units kept free between a preview and the screen's edges.</summary>
    private const float Margin = 48f;

    /// <summary>An enemy stands on the shelf, and an arrow floats over it, but neither sinks into it.</summary>
    private const float Footing = 8f;

    private const double SecondsPerLook = 0.25;
    private const double SecondsPerTurn = 6;
    private const double SecondsToSlide = 1;

    public static TheoryData<string> Skins =>
        [.. ShopCatalogue.Config.Lists.SelectMany(list => list.items).Select(item => item.keyName)];

    [Theory]
    [MemberData(nameof(Skins))]
    public void A_skin_stands_whole_in_the_preview_as_it_turns(string skin)
    {
        using var game = TestGame.Launch(level: 4);

        // The crown's tile shows only once the challenges have earned it.
        game.Run(() => ShopAPI.Instance.UnlockChallengeItems());
        game.Tap("Shop");
        game.Advance(1.5);
        var view = game.Find<ShopModel3DView>();
        var shelfTop = game.Find<ShopMainView>().HolderItemsAndTabs.ScreenRect.Max.Y;
        var list = ShopCatalogue.Config.Lists.Single(list => list.items.Any(item => item.keyName == skin));
        var shop = game.Find<ShopMediator>();

        // Shown as a player shows it, by the tile's own way in, which slides the model onto the stand.
        game.Run(() =>
        {
            shop.ChangeConfiguration(list.itemType, list.tabCategory);
            shop.Show3DItem(shop.ItemsView.Object.GetAllInChildren<ShopButtonItem>(includeInactive: true)
                .Single(button => button.KeyName == skin));
        });
        game.Advance(SecondsToSlide);

        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var looked = 0.0; looked < SecondsPerTurn; looked += SecondsPerLook)
        {
            game.Advance(SecondsPerLook);
            game.Run(() =>
            {
                foreach (var part in view.Point3dShopHelper.GetAllInChildren<MeshRenderer>())
                {
                    foreach (var vertex in part.Mesh!.Vertices)
                    {
                        var seen = Camera.Main!.ToScreen(part.Object.ToWorld(vertex.Position));
                        (low, high) = (Vector2.Min(low, seen), Vector2.Max(high, seen));
                    }
                }
            });
        }

        var room = (Left: low.X, Right: Screen.Width - high.X, Top: Screen.Height - high.Y, Shelf: low.Y - shelfTop);
        Assert.True(
            Math.Min(Math.Min(room.Left, room.Right), room.Top) >= Margin && room.Shelf >= Footing,
            $"{skin} leaves {room} of room");
    }
}
