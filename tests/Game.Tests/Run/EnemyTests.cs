/*
 * Runs short sketched levels and checks what enemies, bombers, cannons and hordes cost the swarm,
 * what they pay, and how they look and sound. A typical test builds a sketch, starts it, advances
 * to a position or a condition, and compares arrows and coins; scene state is often read inside
 * game.Run. The swarm's lane, given to Start, decides whether it meets what stands on the right or
 * passes it. Damage formulas and the enemy database are called directly, without a game. Counters
 * and baselines must be set up before the game advances to the encounter.
 */
using Skyvolley.Game.Run;
using static Skyvolley.Headless.LevelSketch;

namespace Skyvolley.Game.Tests;

public class EnemyTests
{
    /// <summary>
    /// The rows fix the price of each size: Small takes 3 arrows and pays 1 coin, Medium 5 and 2,
    /// Large 10 and 3. Exactly 5 arrows still kill a Medium enemy, while 3 are all lost for no pay.
    /// </summary>
    [Theory]
    [InlineData(3, EndEnemySize.Medium, 0, 0)]
    [InlineData(5, EndEnemySize.Medium, 0, 2)]
    [InlineData(20, EndEnemySize.Small, 17, 1)]
    [InlineData(20, EndEnemySize.Medium, 15, 2)]
    [InlineData(200, EndEnemySize.Large, 190, 3)]
    public void A_road_enemy_keeps_the_arrows_it_costs_and_pays_if_it_dies(int arrows, EndEnemySize size, int left,
        int coins)
    {
        using var game = Running.With(arrows).Enemy(10f, size).Start();
        var deaths = game.WatchDeaths();
        // The road enemy is the last entry of AllEnemies; the list also holds enemies that are not
        // on the road.
        var enemy = game.Find<SceneLoader>().AllEnemies[^1].Object;
        var health = game.Run(() => enemy.Require<EnemyHealth>());

        game.Advance(2);

        Assert.Equal((left, coins, coins > 0 ? 1 : 0), (game.Arrows, game.Coins, deaths.Count));

        // Its tag tells how many arrows it takes, and goes with it.
        var (tag, hitPoints) = (health.HealthCount!, coins > 0 ? arrows - left : health.CurrentHP);
        // A survivor's tag shows the hit points it has left. A dead one's tag is hidden but still
        // reads the full cost, for example 20 - 17 = 3 for Small.
        Assert.Equal((coins == 0, $"{hitPoints}"), game.Run(() => (tag.Object.ActiveInHierarchy, tag.Text)));
        Assert.Equal(arrows - left, enemy.Require<EnemyHealth>().ChestPoint!.Children.Count);
        var animator = enemy.Require<Enemy>().Animator;
        Assert.Equal((coins > 0 ? "Death" : "Idle", coins > 0), (animator.State.Name, animator.Enabled));
    }

    [Theory]
    [InlineData(false, "EnemyHit")]
    [InlineData(true, "BomberHit")]
    public void A_death_is_heard_and_felt_once(bool isBomber, string sound)
    {
        var level = isBomber
            ? Running.With(40, length: 60f).Bomber(45f)
            : Running.With(40).Enemy(10f, EndEnemySize.Small);
        using var game = level.Start();
        var deaths = game.WatchDeaths();
        // The baselines are taken shortly before contact, so that sounds and vibrations from the
        // start of the run are not counted.
        game.AdvanceUntil(() => game.SwarmPosition.Z > 6f);
        var (heard, felt) = (game.Host.Sounds.Count, game.Host.Vibrations.Count);

        game.AdvanceUntil(() => deaths.Count > 0);
        game.Advance(1);

        // The coins paid for a kill bring a sound of their own, which is left out here.
        Assert.Equal([sound], game.Host.Sounds.Skip(heard).Select(played => played.Clip).Except(["CoinCollect"]));
        Assert.Equal([HapticPattern.LightImpact], game.Host.Vibrations.Skip(felt));
    }

    [Fact]
    public void Of_two_skins_of_one_kind_the_first_counts_and_a_size_beyond_the_four_has_no_enemy()
    {
        Template Enemy(string name) => new(name, () => new SceneObject(name));
        var (first, second) = (Enemy("First"), Enemy("Second"));
        // The first Candy row has no Medium enemy and the second has one. The lookup must still
        // answer "none" for Medium, since it stops at the first row of the category and does not
        // fill gaps from later ones.
        EnemyDatabase database = new([
            new(EnemyCategory.Candy, first, null, Enemy("Large"), Enemy("Giant")),
            new(EnemyCategory.Candy, second, second, second, second),
        ]);

        string[] found =
        [
            .. Enum.GetValues<EndEnemySize>().Append((EndEnemySize)4)
                .Select(size => database.GetEnemyByCategory(EnemyCategory.Candy, size)?.Name ?? "none"),
            database.GetEnemyByCategory(EnemyCategory.Forest, EndEnemySize.Small)?.Name ?? "none",
        ];

        Assert.Equal(["First", "none", "Large", "Giant", "none", "none"], found);
    }

    /// <summary>
    /// A Small enemy pays 1 + 4 = 5 and a Large one 3 + 4 = 7.
    /// </summary>
    [Theory]
    [InlineData(EndEnemySize.Small, 20, 5)]
    [InlineData(EndEnemySize.Large, 200, 7)]
    public void An_upgraded_income_adds_to_what_a_road_enemy_pays(EndEnemySize size, int arrows, int coins)
    {
        // From level 2 on, income level 3 adds 2 x 2 coins to each kill.
        GameSetup setup = new() { Sketch = Running.With(arrows).Enemy(10f, size), Stored = { ["IncomeLevel"] = 3 } };
        using var game = TestGame.Launch(level: 2, setup);
        game.StartRun();

        game.RunTo(14f);

        Assert.Equal(coins, game.Coins);
    }

    [Fact]
    public void Only_enemies_on_the_road_are_shrunk()
    {
        using var game = TestGame.Launch(new LevelSketch().Enemy(10f, EndEnemySize.Small));

        var enemies = game.Find<SceneLoader>().AllEnemies;

        Assert.Equal((1f, 0.7f), (enemies[0].Object.LocalScale.X, enemies[^1].Object.LocalScale.X));
    }

    [Fact]
    public void What_the_swarm_leaves_beside_it_shrinks_past_the_camera_and_keeps_its_reach()
    {
        using var game = Running.With(10, length: 60f).Cannon(25f, Right).Enemy(15f, EndEnemySize.Large, Right)
            .Start(Left);
        // The position filter picks the sketched giant at 15 and keeps other enemies in AllEnemies
        // out of the check.
        var standing = game.Run(() => new[] { game.Find<CannonBehavior>().Object, game.Find<SceneLoader>()
            .AllEnemies.Single(enemy => enemy.Object.Position.Z is > 10f and < 20f).Object });
        var models = game.Run(() => standing.SelectMany(thing => thing.GetAllInChildren<MeshRenderer>())
            .ToArray());
        var reaches = game.Run(() => standing.SelectMany(thing => thing.GetAllInChildren<Collider>()).ToArray());
        var reachScales = game.Run(() => reaches.Select(reach => reach.Object.Scale).ToArray());
        var fullScales = game.Run(() => models.Select(model => model.Object.Scale.X).ToArray());
        // A separate copy, because the loop below lowers these values while fullScales has to stay
        // as the reference.
        var smallest = (float[])fullScales.Clone();

        // The condition also does the sampling: each time it is checked it records the smallest
        // scale of each model, so a shrink counts even if it is not the final state. It ends once
        // the camera is 1 unit past the farther of the two.
        game.AdvanceUntil(() =>
        {
            foreach (var (i, model) in models.Index())
                smallest[i] = Math.Min(smallest[i], model.Object.Scale.X);
            return Camera.Main!.Object.Position.Z > standing.Max(thing => thing.Position.Z) + 1f;
        });

        // The barrel, both of its crew, and the giant; and each of their parts, down to the last limb.
        Assert.All(models.Index(), pair => Assert.True(smallest[pair.Index] < 0.1f * fullScales[pair.Index],
            $"{pair.Item.Object.Name} kept {smallest[pair.Index] / fullScales[pair.Index]:0.00} of its size"));
        Assert.Equal(reachScales, game.Run(() => reaches.Select(reach => reach.Object.Scale).ToArray()));
    }

    /// <summary>
    /// The penalty is turned into a whole divisor, 100 / penalty rounded down: 26 gives 3, so 90
    /// arrows lose 30 and not 23. The loss is rounded down too (7 / 2 = 3) but is at least 1. A
    /// penalty of 0 acts like 1, and one above 100 takes the whole swarm.
    /// </summary>
    [Theory]
    [InlineData(7, 50, false, 3)]
    [InlineData(1, 50, false, 1)]
    [InlineData(90, 26, false, 30)]
    [InlineData(200, 0, false, 2)]
    [InlineData(200, 250, false, 200)]
    [InlineData(200, 10, true, 200)]
    public void A_bomber_takes_a_whole_fraction(int arrows, int penalty, bool takesAll, int damage) => Assert.Equal(
        damage, EnemyHealth.BomberDamage(arrows,
            new BomberConfig { ArrowPenalty = penalty, LoseGameOnHit = takesAll }));

    /// <summary>
    /// Two billion arrows fit in an int, but multiplying them by a percentage first would overflow,
    /// so the last row guards the order of the arithmetic.
    /// </summary>
    [Theory]
    [InlineData(40, Right, 20)]
    [InlineData(40, Left, 40)]
    [InlineData(2_000_000_000, Right, 1_000_000_000)]
    public void A_bomber_charges_down_its_lane_and_explodes_on_a_swarm_in_it(int arrows, float x, int left)
    {
        using var game = Running.With(arrows, length: 60f).Bomber(45f, Right).Start(x);
        var bomber = game.Find<BomberMovement>();
        game.RunTo(15f);
        // With the swarm at 15 the bomber has not left its place yet; the charge starts later.
        Assert.Equal(45f, bomber.Object.Position.Z, tolerance: 0.01f);
        var body = Assert.Single(game.FindAll<EnemyHealth>(), enemy => enemy.EnemyType == EnemyType.Bomber);
        Assert.Equal(1f, body.Object.LocalScale.X);

        game.RunTo(40f);

        Assert.Equal(left, game.Arrows);
        // After an explosion no mesh renderer is found under the bomber, while one that missed the
        // swarm keeps its model.
        Assert.Equal(left == arrows, bomber.Object.GetInChildren<MeshRenderer>() is not null);
    }

    /// <summary>
    /// Speed 7 is what the tests below expect of the follower once the jump is over, and a penalty
    /// of 50 halves the swarm.
    /// </summary>
    private const string SlowBomber = """{"ArrowPenalty":50,"LoseGameOnHit":false,"BomberSpeed":7}""";

    [Fact]
    public void A_bomber_met_in_mid_jump_blows_up_at_once_and_its_hidden_body_still_sets_off_when_the_jump_ends()
    {
        // A swarm fast enough to cover its detector's lead on the bomber, and to be past it, before the jump is over.
        using var game = Running.With(40, length: 60f).Bomber(45f, Right)
            .Start(Right, ("GameSpeed", "60"), ("BomberConfig", SlowBomber));
        var bomber = game.Find<BomberMovement>();
        // The angry model switching on marks the start of the jump, and the times below are
        // measured from there.
        game.AdvanceUntil(() => bomber.Angry.ActiveSelf);
        var jumped = game.Run(() => Time.Real);
        game.AdvanceUntil(() => game.Arrows < 40);

        Assert.True(game.Run(() => Time.Real) - jumped < 0.5);
        // Half of 40 arrows are gone, yet the speed is still 0: the explosion does not cut the
        // jump short.
        Assert.Equal((20, 0f), (game.Arrows, bomber.Follower.Speed));
        Assert.Null(bomber.Object.GetInChildren<MeshRenderer>());
        game.AdvanceUntil(() => bomber.Follower.Speed > 0f);
        Assert.Equal(bomber.JumpAnimDuration, game.Run(() => Time.Real) - jumped, tolerance: 1.0 / 60);
        var from = bomber.Object.Position;
        game.Advance(0.5);

        // Half a second at speed 7 is 3.5 units, so the hidden body really travels.
        Assert.Equal(7f * 0.5f, Vector3.Distance(from, bomber.Object.Position), tolerance: 0.15f);
        Assert.Null(bomber.Object.GetInChildren<MeshRenderer>());
    }

    [Fact]
    public void A_bombers_jump_runs_on_real_time_and_ends_while_the_game_is_paused()
    {
        using var game = Running.With(40, length: 60f).Bomber(45f, Right).Start(Left, ("BomberConfig", SlowBomber));
        var bomber = game.Find<BomberMovement>();
        game.AdvanceUntil(() => bomber.Angry.ActiveSelf);

        // As the debug menu's pause does.
        game.Run(() => Time.Scale = 0f);
        // One extra frame lets the jump finish. With the time scale at 0 the follower then has its
        // speed and is following, but the bomber stays at 45 because no game time passes.
        game.Advance(bomber.JumpAnimDuration + 1.0 / 60);

        Assert.Equal((7f, true), (bomber.Follower.Speed, bomber.Follower.Following));
        Assert.Equal(45f, bomber.Object.Position.Z, tolerance: 0.01f);
    }

    /// <summary>
    /// The share is rounded down, so 10 percent of 19 is 1. 29 percent of 100 gives 28, as 0.29 has
    /// no exact binary form and the product can fall just short of 29. A lone arrow is lost even at
    /// 0 percent, while two lose nothing, and 5 percent of 5 still costs 1.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 1)]
    [InlineData(19, 10, 1)]
    [InlineData(99, 10, 9)]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 0)]
    [InlineData(100, 29, 28)]
    [InlineData(5, 5, 1)]
    public void A_cannon_ball_takes_a_share(int arrows, int percent, int damage) =>
        Assert.Equal(damage, CannonBall.Damage(arrows, percent));

    /// <summary>
    /// Without a config the results are the same as with the one given here, and a fire rate of 0
    /// still lets one ball go.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{"FireRate":0,"BallSpeed":5,"DamagePercent":10,"Reward":50}""")]
    public void A_cannon_lands_one_ball_and_then_its_crew_is_beaten_once(string? config)
    {
        using var game = Running.With(100, length: 60f).Cannon(45f, Right).Start(Right, ("CannonConfig", config));
        var deaths = game.WatchDeaths();

        game.RunTo(42f);
        Assert.Equal((90, "90"), (game.Arrows, game.TextOf("ArrowCount")));
        game.RunTo(48f);

        // The ball took 10 of 100 arrows, and the two crew members take one each, leaving 88. Both
        // deaths are reported, but the reward of 50 is paid once for the cannon.
        Assert.Equal((88, "88", 50), (game.Arrows, game.TextOf("ArrowCount"), game.Coins));
        Assert.Equal([EnemyType.Cannon, EnemyType.Cannon], deaths);
        Assert.Single(game.FindAll<CannonBall>());
    }

    [Theory]
    [InlineData(20, 5, 0)]
    [InlineData(3, 0, 1)]
    public void Every_minion_of_a_horde_costs_an_arrow_and_pays_and_then_the_chest_opens(int arrows, int left,
        int losses)
    {
        using var game = Running.With(arrows, length: 90f).Horde(25f).Start();
        var (minions, failures, isOpen) = (0, 0, false);
        HordeController.OnMinionDeath += () => minions++;
        game.Gameplay.OnLevelFailed += (_, _) => failures++;
        game.Gameplay.ChestHorde!.OnChestOpened += () => isOpen = true;

        game.AdvanceUntil(() => isOpen);

        // The horde has 15 minions. 20 arrows leave 5; with only 3 the level fails once, yet all
        // 15 still die and pay 1 coin each, and the chest adds its 50.
        Assert.Equal((left, losses, 15, 15 + 50), (game.Arrows, failures, minions, game.Coins));
        Assert.True(game.Gameplay.ChestHorde.Object.Position.Z > game.SwarmPosition.Z + 3f);
        Assert.Empty(game.FindAll<ArrowHorde>());
    }

    [Fact]
    public void Only_the_orb_that_is_touched_bursts()
    {
        // Both orbs lie at the same distance, so only the lane tells them apart; the swarm runs
        // down the middle and hides the first.
        using var game = new LevelSketch().Orbs(new(0f, 0f, 8f), new(Right, 0f, 8f)).Start();

        game.RunTo(10f);

        Assert.Equal([false, true], game.FindAll<Collectable>().Select(orb => orb.Renderer.Enabled));
    }

    [Fact]
    public void An_arrow_skin_reaches_the_swarm_and_the_arrows_in_enemies_unless_it_is_unknown()
    {
        using var game = Running.With(10).Enemy(20f, EndEnemySize.Small).Start(0f, ("ArrowSkin", 999));
        var changer = game.Find<ArrowsModelChanger>();
        var model = changer.GetArrowByName("Crown")!;
        Assert.Equal("Crown", model.Name);
        var crown = model.Build().Require<MeshRenderer>().Mesh;
        game.Advance(0.5);

        game.Run(() => changer.ChangeArrowsModel("Crown", useFX: false));
        // An unknown name has to leave the Crown skin in place, which the mesh comparison below
        // shows.
        game.Run(() => changer.ChangeArrowsModel("No such skin", useFX: false));
        // The enemy at 20 is hit after the change, so the arrows stuck in its chest must take the
        // new mesh as well.
        game.RunTo(22f);

        var enemy = game.Find<SceneLoader>().AllEnemies[^1].Object.Require<EnemyHealth>();
        Assert.All(
            [.. MeshesOf(changer.Swarm.Object), .. MeshesOf(enemy.ChestPoint!),
                .. MeshesOf(game.Find<MegaEnemy>().FixArrows)],
            (Mesh? mesh) => Assert.Same(crown, mesh));

        var container = game.Find<ArrowSkinContainer>();
        game.Run(container.CycleSkin);
        Assert.Equal(container.ArrowSkins[1], Assert.Single(MeshesOf(changer.Swarm.Object).Distinct()));
        // One call has already reached entry 1, so Count - 1 more wrap round to entry 0. With four
        // skins the order is 1, 2, 3, 0.
        for (var step = 1; step < container.ArrowSkins.Count; step++)
            game.Run(container.CycleSkin);
        Assert.Equal(container.ArrowSkins[0], Assert.Single(MeshesOf(changer.Swarm.Object).Distinct()));

        // Inactive arrows are included, so that one shown later cannot turn up with an old mesh.
        static IEnumerable<Mesh?> MeshesOf(SceneObject root) =>
            root.GetAllInChildren<MeshRenderer>(includeInactive: true).Select(renderer => renderer.Mesh);
    }
}
