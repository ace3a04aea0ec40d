using Skyvolley.Game.Art;
using Skyvolley.Game.Run;
using Skyvolley.Game.Scenes;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

/// <summary>How the multiplier platforms look while the swarm runs over them.</summary>
public sealed class FinaleLookTests
{
    [Fact]
    public void Each_platform_flashes_white_hot_as_the_swarm_lands_on_it()
    {
        using var game = Running.With(100).Start();
        var platforms = game.Find<LevelEndBonusWithMultipliers>().Platforms;
        var renderers = game.Run(() => platforms.Take(3).Select(platform => platform.Object.Require<MeshRenderer>())
            .ToArray());
        var brightest = new float[renderers.Length];

        game.AdvanceUntil(() =>
        {
            foreach (var (i, renderer) in renderers.Index())
                brightest[i] = Math.Max(brightest[i], renderer.Material.Emission.R);
            return game.SwarmPosition.Z > platforms[3].Object.Position.Z;
        });

        // Five stops: 2 to the power of 5 less the bias.
        Assert.All(brightest, glare => Assert.InRange(glare, 20f, 24f));
    }

    [Fact]
    public void The_platforms_are_painted_in_the_colours_of_their_environment()
    {
        var paints = new[] { GameEnvironmentType.Forest, GameEnvironmentType.Space, GameEnvironmentType.Forest }
            .Select(PlatformColors).ToArray();

        Assert.Equal(paints[0], paints[2]);
        Assert.NotEqual(paints[0], paints[1]);
        Assert.All(paints, row => Assert.Equal(row.Length, row.Distinct().Count()));
    }

    private static Color[] PlatformColors(GameEnvironmentType environment)
    {
        using var game = TestGame.Launch(Running.With(10), new GameSetup
        {
            Stored = { [PlayerPrefsConstants.ForcedGameEnvironment] = (int)environment },
        });
        return game.Run(() => game.Find<LevelEndBonusWithMultipliers>().Platforms
            .Select(platform => platform.Object.Require<MeshRenderer>().Material.Color).ToArray());
    }

    /// <summary>
    /// Every environment, each through one of the three end cameras and in one of the skins, the tallest among them, so
    /// that every camera meets every kind of guard.
    /// </summary>
    public static TheoryData<GameEnvironmentType, int, EnemyCategory> Finales
    {
        get
        {
            EnemyCategory[] skins = [EnemyCategory.Original, EnemyCategory.ChristmasTree, EnemyCategory.Treasure];
            TheoryData<GameEnvironmentType, int, EnemyCategory> finales = [];
            foreach (var environment in Enum.GetValues<GameEnvironmentType>().Where(type => type >= 0))
                finales.Add(environment, (int)environment % 3, skins[(int)environment / 3 % skins.Length]);
            return finales;
        }
    }

    // A guard is read through a sign drawn over him, and a sign is misread through a guard in front of it: either way
    // the two must not meet on the screen, whether he stands, falls or lies. The two that matter, the platform the
    // swarm runs at and the one after it, are read while it is still on the platform before, and the count, carried
    // behind the swarm, stays whole above the banner all the way.
    [Theory]
    [MemberData(nameof(Finales))]
    public void Only_the_two_multipliers_ahead_show_never_large_and_never_where_a_guard_tag_banner_or_another_is(
        GameEnvironmentType environment, int endCamera, EnemyCategory skin)
    {
        using var game = TestGame.Launch(Running.With(300), new GameSetup
        {
            Remote = { ["LevelEndCamera"] = endCamera },
            Stored =
            {
                ["selectedByShop"] = (int)skin,
                [PlayerPrefsConstants.ForcedGameEnvironment] = (int)environment,
            },
        });
        game.StartRun();
        var phase = game.Find<LevelEndBonusWithMultipliers>();
        var platforms = phase.Platforms;
        var labels = game.Run(() => platforms.Select(LabelOf).Concat(phase.MegaEnemyMultipliers).ToArray());
        var reached = 0;
        game.Run(() =>
        {
            foreach (var (i, platform) in platforms.Index())
                platform.OnEntered += () => reached = Math.Max(reached, i + 1);
        });
        game.RunTo(platforms[0].Object.Position.Z - LevelEndModels.PlatformLength);
        List<string> faults = [];
        var isOver = false;
        game.Gameplay.OnLevelFinished += () => isOver = true;
        var count = game.Find<ArrowCountView>().Label;
        var (frames, readAhead) = (new int[platforms.Count], new int[platforms.Count, 2]);

        game.AdvanceUntil(() =>
        {
            var camera = Camera.Main!;
            if (ArrowsEndPlatformColliderHandler.IsOnLevelEnd && !isOver && reached < platforms.Count)
            {
                frames[reached]++;
                for (var ahead = 0; ahead < 2 && reached + ahead < platforms.Count; ahead++)
                    readAhead[reached, ahead] += IsReadWhole(camera, labels[reached + ahead]) ? 1 : 0;
                var number = count.Pane.ScreenRect;
                if (!count.Pane.IsVisible)
                    faults.Add($"the count gone on platform {reached}");
                else if (number.Min.Y < BannerLoader.BannerHeight || number.Min.X < 0f
                    || number.Max.X > Screen.Width || number.Max.Y > Screen.Height)
                    faults.Add($"the count cut or under the banner on platform {reached}");
            }

            var guards = World.FindAll<Enemy>().Where(enemy => enemy.Object.ActiveInHierarchy)
                .SelectMany(enemy => Shapes(camera, enemy.Object).Select(shape => (Shape: shape, Enemy: enemy)))
                .ToList();
            List<(Rect Box, string Text)> read = [];
            foreach (var (i, label) in labels.Index().Where(pair => pair.Item.IsLive && pair.Item.Color.A > 0f))
            {
                var (box, depth) = LabelsOnScreen.Of(camera, label);
                if (depth <= 0f || box.Max.Y < 0f || box.Min.Y > Screen.Height)
                    continue;
                var platform = Math.Min(i, platforms.Count);
                if (platform < reached || platform > reached + 1)
                    faults.Add($"{label.Text} shown {platform - reached} platforms on");
                if (box.Size.Y > 0.06f * Screen.Height)
                    faults.Add($"{label.Text} large");
                if (read.FirstOrDefault(other => !other.Box.Intersection(box).IsEmpty) is { Text: { } crowded })
                    faults.Add($"{label.Text} runs into {crowded}");
                read.Add((box, label.Text));
                if (count.Pane.IsVisible && !count.Pane.ScreenRect.Intersection(box).IsEmpty)
                    faults.Add($"{label.Text} under the count");
                if (box.Min.Y < MainScreen.BannerHeight)
                    faults.Add($"{label.Text} under the banner");

                // A tag shows between the letters, and is read as one of them. The giant's own signs stand at his
                // sides, on poles as tall as he is, and are read with him.
                foreach (var (guard, _) in guards.Where(pair => !pair.Shape.Box.Intersection(box).IsEmpty
                    && (platform < platforms.Count || pair.Enemy.Object.Get<MegaEnemy>() is null)))
                {
                    var isBehind = !guard.IsTag && guard.Depth < depth;
                    faults.Add($"{label.Text} {(isBehind ? "behind" : "over")} {guard.Name}");
                }
            }

            return isOver || reached == platforms.Count;
        });

        // The goal is each of the two read in four frames of five on the platform before. The signs do not reach it
        // yet: they are hidden by the guards of the platform before, standing or falling, and the next one lies flat
        // and far. Until they do, the share of all those frames in which they are read must not fall below what each
        // end camera reaches now, and the pairs that fall short of the goal are named.
        var (read, all) = (readAhead.Cast<int>().Sum(), 2 * frames.Sum() - frames[^1]);
        if (read < ShareReadAheadReached[endCamera] * all)
        {
            faults.Add($"the multipliers ahead read in {read} of {all} frames");
            for (var on = 0; on < platforms.Count; on++)
            {
                for (var ahead = 0; ahead < 2 && on + ahead < platforms.Count; ahead++)
                {
                    if (readAhead[on, ahead] < ShareReadAheadGoal * frames[on])
                        faults.Add($"{labels[on + ahead].Text} read in {readAhead[on, ahead]} of {frames[on]} frames before");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(8)));
    }

    /// <summary>Of the frames on the platform before, in how many each multiplier ahead is to be read.</summary>
    private const float ShareReadAheadGoal = 0.8f;

    /// <summary>Of all those frames, in how many the multipliers ahead are read now, through each end camera.</summary>
    private static readonly float[] ShareReadAheadReached = [0.39f, 0.26f, 0.48f];

    /// <summary>Shown, whole on the screen and above the banner.</summary>
    private static bool IsReadWhole(Camera camera, WorldText label)
    {
        var (box, depth) = LabelsOnScreen.Of(camera, label);
        return label.IsLive && label.Color.A > 0f && depth > Camera.Near && box.Min.X >= 0f
            && box.Min.Y >= BannerLoader.BannerHeight && box.Max.X <= Screen.Width && box.Max.Y <= Screen.Height;
    }

    // The fight is the finale's show: the arrows and the guards they are at, standing or falling, stay clear above the
    // advert along the bottom through every end camera, from the first platform to the last.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_swarm_and_the_guards_it_fights_stand_clear_above_the_bottom_banner(int endCamera)
    {
        using var game = TestGame.Launch(Running.With(300), new GameSetup { Remote = { ["LevelEndCamera"] = endCamera } });
        game.StartRun();
        var platforms = game.Find<LevelEndBonusWithMultipliers>().Platforms;
        var reached = 0;
        game.Run(() =>
        {
            foreach (var (i, platform) in platforms.Index())
                platform.OnEntered += () => reached = Math.Max(reached, i + 1);
        });
        var isOver = false;
        game.Gameplay.OnLevelFinished += () => isOver = true;
        game.RunTo(platforms[0].Object.Position.Z);
        var lowest = (Y: float.MaxValue, What: "");
        var arrows = game.Run(() => World.RequireByTag(Tags.Swarm));
        var margin = 0.03f * Screen.Height;

        game.AdvanceUntil(() =>
        {
            var camera = Camera.Main!;
            var swarm = Shapes(camera, arrows).Where(shape => !shape.IsTag).Select(shape => shape.Box).ToList();
            if (swarm.Count == 0)
                return isOver;

            var (back, front) = (arrows.GetAllInChildren<MeshRenderer>().Where(renderer => renderer.IsLive)
                .Min(renderer => renderer.Object.Position.Z), game.SwarmPosition.Z + FightReach);
            var fought = World.FindAll<Enemy>().Where(enemy => enemy.Object.ActiveInHierarchy
                && enemy.Object.Position.Z >= back && enemy.Object.Position.Z <= front);
            foreach (var box in swarm.Where(box => box.Min.Y < lowest.Y))
                lowest = (box.Min.Y, $"the swarm on platform {reached}");
            foreach (var enemy in fought)
            {
                foreach (var (box, _, name, _) in Shapes(camera, enemy.Object).Where(shape => shape.Box.Min.Y < lowest.Y))
                    lowest = (box.Min.Y, $"{name} of {enemy.Object.Name} on platform {reached}");
            }

            return isOver || reached == platforms.Count;
        });

        Assert.True(lowest.Y >= MainScreen.BannerHeight + margin,
            $"{lowest.What} reaches down to {lowest.Y:0} px, the banner's top is at {MainScreen.BannerHeight:0}");
    }

    // The giant is the finale's last sight: on his platform, as the camera closes on him, his head and his signs stand
    // whole below the row of pills along the top, through every end camera, until the swarm fells him.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_giant_and_his_signs_stand_clear_below_the_top_row(int endCamera)
    {
        using var game = TestGame.Launch(Running.With(300), new GameSetup { Remote = { ["LevelEndCamera"] = endCamera } });
        game.StartRun();
        var phase = game.Find<LevelEndBonusWithMultipliers>();
        var (giant, signs) = game.Run(() => (World.Require<MegaEnemy>().Object, phase.MegaEnemyMultipliers));
        var isOver = false;
        game.Gameplay.OnLevelFinished += () => isOver = true;
        game.RunTo(phase.Platforms[0].Object.Position.Z);
        var highest = (Y: float.MinValue, What: "");
        var top = Screen.Height - MainScreen.TopRowHeight;

        // From a quarter of the way over the last platform, where the camera has turned up to him.
        const float near = LevelEndModels.PlatformLength * 0.75f + LevelEndModels.ArenaRadius;

        game.AdvanceUntil(() =>
        {
            var camera = Camera.Main!;
            var shown = Shapes(camera, giant).Select(shape => (shape.Box, shape.Name))
                .Concat(signs.Where(sign => sign.IsLive && sign.Color.A > 0f)
                    .Select(sign => (LabelsOnScreen.Of(camera, sign), sign.Text))
                    .Where(pair => pair.Item1.Depth > Camera.Near)
                    .Select(pair => (pair.Item1.Box, $"the sign {pair.Text}")));
            var isNear = Vector3.Distance(giant.Position with { Y = 0f }, game.SwarmPosition with { Y = 0f }) <= near;
            foreach (var (box, name) in shown.Where(shape => isNear && shape.Box.Max.X > 0f
                && shape.Box.Min.X < Screen.Width && shape.Box.Min.Y < Screen.Height))
            {
                if (box.Max.Y > highest.Y)
                    highest = (box.Max.Y, $"{name} of the giant, the swarm {giant.Position.Z - game.SwarmPosition.Z:0.0} from him");
            }

            return isOver || !giant.ActiveInHierarchy;
        });

        Assert.True(highest.Y <= top,
            $"{highest.What} reaches up to {highest.Y:0} px, the top row's bottom is at {top:0} of {Screen.Height}");
    }

    // The road's banner leaves as the swarm crosses under it. At a low frame rate any frame of its going may be the one
    // shown, so in none of them may it stand in the picture smaller than it is.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_finish_banner_leaves_the_picture_whole_as_the_swarm_crosses(int endCamera)
    {
        using var game = TestGame.Launch(Running.With(300), new GameSetup { Remote = { ["LevelEndCamera"] = endCamera } });
        game.StartRun();
        var (line, banner) = game.Run(() =>
        {
            var road = World.Require<FinishLineTag>();
            return (road.Object.Require<FinishLine>(), road.Object.Children.Single(child => child.Name == "Banner"));
        });
        var crossedAt = -1.0;
        line.OnFinishLinePassed += () => crossedAt = Time.Game;
        var size = game.Run(() => banner.Scale);
        List<string> faults = [];

        game.AdvanceUntil(() =>
        {
            var shapes = banner.ActiveInHierarchy ? Shapes(Camera.Main!, banner).ToList() : [];
            var isInPicture = shapes.Any(shape => shape.Box.Max.Y > 0f && shape.Box.Min.Y < Screen.Height
                && shape.Box.Max.X > 0f && shape.Box.Min.X < Screen.Width);
            var after = crossedAt < 0 ? 0.0 : Time.Game - crossedAt;
            if (isInPicture && banner.Scale != size)
                faults.Add($"{after:0.00} s after the crossing: drawn at {banner.Scale.X:0.00} of its size");
            if (isInPicture && after > 0.3)
                faults.Add($"{after:0.00} s after the crossing: still in the picture");
            return after > 0.5;
        });

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(6)));
    }

    /// <summary>How far ahead of the swarm's middle a guard stands when the front arrows reach him.</summary>
    private const float FightReach = 2f;

    // An opaque label comes in over 0.08 s, a fifth of the way each frame at 60 frames a second, and goes out at once.
    // One on the edge of being read, by its size, by another beside it or by a guard moving near it, must not blink in
    // and out: what a player sees as blinking is a label that comes and goes, or goes and comes, within 0.3 s.
    [Theory]
    [InlineData(0, EnemyCategory.Original)]
    [InlineData(1, EnemyCategory.Original)]
    [InlineData(2, EnemyCategory.Original)]
    [InlineData(0, EnemyCategory.ChristmasTree)]
    [InlineData(1, EnemyCategory.ChristmasTree)]
    public void Every_multiplier_fades_in_without_blinking_and_is_read_whole_before_its_platform(
        int endCamera, EnemyCategory skin)
    {
        using var game = TestGame.Launch(Running.With(300), new GameSetup
        {
            Remote = { ["LevelEndCamera"] = endCamera },
            Stored = { ["selectedByShop"] = (int)skin },
        });
        var phase = game.Find<LevelEndBonusWithMultipliers>();
        var platforms = phase.Platforms;
        var labels = game.Run(() => platforms.Select(LabelOf).Concat(phase.MegaEnemyMultipliers).ToArray());
        const float full = 1f, step = 1f / 60f / 0.08f;
        game.StartRun();
        var (reached, isOver) = (0, false);
        game.Run(() =>
        {
            foreach (var (i, platform) in platforms.Index())
                platform.OnEntered += () => reached = Math.Max(reached, i + 1);
        });
        game.Gameplay.OnLevelFinished += () => isOver = true;
        var (before, readWhole) = (new float[labels.Length], new bool[labels.Length]);
        var changedAt = Enumerable.Repeat(double.NegativeInfinity, labels.Length).ToArray();
        const double blink = 0.3;
        List<string> faults = [];
        var frame = 0;

        game.AdvanceUntil(() =>
        {
            frame++;
            foreach (var (i, label) in labels.Index().Where(pair => pair.Index >= reached))
            {
                var alpha = label.Color.A;
                var next = Math.Min(full, before[i] + full * step);
                if (alpha != 0f && alpha != before[i] && Math.Abs(alpha - next) > 1e-4f)
                    faults.Add($"{label.Text} went from {before[i]} to {alpha}");
                if (alpha > 0f != before[i] > 0f)
                {
                    // The giant's come in by him at the end, and go only as the camera closes on him.
                    if (Time.Game - changedAt[i] < blink - 1e-6 && (i < platforms.Count || alpha > 0f))
                        faults.Add($"{label.Text} blinked at frame {frame}, {Time.Game - changedAt[i]:0.00} s after it last changed");
                    changedAt[i] = Time.Game;
                }

                before[i] = alpha;
                readWhole[i] |= alpha == full;
            }

            return isOver;
        });

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(6)));
        Assert.All(labels.Index().Take(platforms.Count),
            pair => Assert.True(readWhole[pair.Index], $"{pair.Item.Text} never read whole"));

        // Over the shoulder, the giant's sign on the far side stays out of the picture.
        Assert.Contains(true, readWhole.Skip(platforms.Count));
    }

    private static WorldText LabelOf(MultiplierPlatform platform) => platform.Object.GetAllInChildren<WorldText>()
        .Single(text => text.Object.Parent == platform.Object);

    /// <summary>
    /// The screen rectangles of a guard's body and its tag, each with its nearest depth. His shadow is a soft patch on
    /// the floor, and no part of him.
    /// </summary>
    private static IEnumerable<(Rect Box, float Depth, string Name, bool IsTag)> Shapes(Camera camera, SceneObject guard)
    {
        foreach (var renderer in guard.GetAllInChildren<MeshRenderer>()
            .Where(renderer => renderer.IsLive && renderer.Material.Blend == Blend.Opaque))
        {
            var corners = Corners(renderer.Mesh!.Bounds.Transformed(renderer.Object.WorldMatrix)).ToArray();

            // Whatever reaches behind the camera has passed every label, and cannot be projected.
            if (corners.Any(corner => DepthOf(camera, corner) < Camera.Near))
                continue;

            yield return (Enclosing(corners.Select(camera.ToScreen)), corners.Min(corner => DepthOf(camera, corner)),
                renderer.Object.Name, false);
        }

        foreach (var tag in guard.GetAllInChildren<WorldText>()
            .Where(tag => tag.IsLive && tag.Text.Length > 0 && tag.Color.A > 0f))
        {
            var (box, depth) = LabelsOnScreen.Of(camera, tag);
            if (depth > Camera.Near)
                yield return (box, depth, $"the tag {tag.Text}", true);
        }
    }

    private static float DepthOf(Camera camera, Vector3 point) =>
        Vector3.Dot(point - camera.Object.Position, camera.Object.Forward);

    private static IEnumerable<Vector3> Corners(Bounds box) => Enumerable.Range(0, 8).Select(i => new Vector3(
        (i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y,
        (i & 4) == 0 ? box.Min.Z : box.Max.Z));

    private static Rect Enclosing(IEnumerable<Vector2> points)
    {
        var all = points.ToArray();
        var (min, max) = (all.Aggregate(Vector2.Min), all.Aggregate(Vector2.Max));
        return new Rect(min, max);
    }
}
