namespace Skyvolley.Engine.Tests;

public sealed class PlacementTweenTests : IDisposable
{
    private readonly Launch launch = new();
    private readonly SceneObject item;

    public PlacementTweenTests()
    {
        // Its parent stands elsewhere and turned, so that a tween of the wrong one of its placements shows. The item
        // keeps its turn in the world, a quarter back from its parent's, and a spin counts from there.
        var parent = World.Add(new SceneObject("parent"));
        (parent.Position, parent.Rotation) = (new Vector3(10f, 0f, 0f), Placement.Euler(new Vector3(0f, 90f, 0f)));
        item = new SceneObject("item");
        item.SetParent(parent);
        item.LocalPosition = new Vector3(1f, 2f, 3f);
    }

    [Theory]
    [InlineData("position", "<14.5, 2, -3>", "<16, 2, -5>")]
    [InlineData("local position", "<2, 3, 4>", "<3, 4, 5>")]
    [InlineData("local y", "<1, 4, 3>", "<1, 6, 3>")]
    [InlineData("scale", "<2, 2, 2>", "<3, 3, 3>")]
    [InlineData("spin", "<0, 0, 0>", "<0, 0.71, 0>")]
    public void A_placement_tween_plays_from_where_the_object_stands(string kind, string halfway, string end)
    {
        launch.Run(() => _ = Begin(kind).WithEase(Ease.Linear));

        launch.Advance(0.5);
        var atHalf = Shown(kind);
        launch.Advance(0.6);

        Assert.Equal((halfway, end), (atHalf, Shown(kind)));
    }

    [Fact]
    public void Making_a_placement_tween_takes_no_memory_beyond_the_tween_itself()
    {
        // The first of each kind is made once, so that what the runtime keeps for it is there already.
        launch.Run(() => Make(item));
        launch.Advance(2);

        var (before, making) = (GC.GetAllocatedBytesForCurrentThread(), 0L);
        launch.Run(() =>
        {
            var asking = GC.GetAllocatedBytesForCurrentThread();
            _ = item.IsTweening();
            item.KillTweens();
            making = GC.GetAllocatedBytesForCurrentThread() - asking;
            Make(item);
        });
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        // A tween with a closure and two delegates around it took some 270 bytes.
        Assert.Equal(0, making);
        Assert.InRange(made, 0, 4 * 160);
    }

    public void Dispose() => launch.Dispose();

    private static void Make(SceneObject item)
    {
        item.TweenPosition(Vector3.One, 1f);
        item.TweenLocalY(1f, 1f);
        item.TweenScale(2f, 1f);
        item.TweenSpin(Vector3.One, 1f);
    }

    private Tween Begin(string kind) => kind switch
    {
        "position" => item.TweenPosition(new Vector3(16f, 2f, -5f), 1f),
        "local position" => item.TweenLocalPosition(new Vector3(3f, 4f, 5f), 1f),
        "local y" => item.TweenLocalY(6f, 1f),
        "scale" => item.TweenScale(3f, 1f),
        _ => item.TweenSpin(new Vector3(0f, 180f, 0f), 1f),
    };

    private string Shown(string kind) => kind switch
    {
        "position" => Round(item.Position),
        "scale" => Round(item.LocalScale),
        "spin" => Round(new Vector3(item.LocalRotation.X, item.LocalRotation.Y, item.LocalRotation.Z)),
        _ => Round(item.LocalPosition),
    };

    private static string Round(Vector3 value) =>
        FormattableString.Invariant($"<{Math.Round(value.X, 2)}, {Math.Round(value.Y, 2)}, {Math.Round(value.Z, 2)}>");
}
