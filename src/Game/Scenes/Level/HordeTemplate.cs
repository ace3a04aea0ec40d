/*
 * Builds the horde as one template: a chest at the root's origin, a wedge of minions on its -z
 * side, and the effects and detector that go with them. Build makes the parts while filling in a
 * HordeController, then attaches those same parts to the root, so the controller and the scene
 * tree share one set of objects.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Scenes.Props;

namespace Skyvolley.Game.Scenes;

/// <summary>A chest, and a wedge of robbers behind it who jeer at the swarm until they have to run.</summary>
public static class HordeTemplate
{
    private const int Rows = 5;
    private const float Spacing = 0.72f;
    private const float MinionScale = 0.62f;

    /// <summary>Behind the chest. The swarm opens fire while the last row is still well in view.</summary>
    private const float CaughtAt = 7f;

    /// <summary>Slower than the swarm, which must catch up.</summary>
    private const float Speed = 5.5f;

    public static Template Horde { get; } = new("Horde", Build);

    private static SceneObject Build()
    {
        // Row n holds n minions centred on x = 0, so five rows make 15. Row 2 stands at x = -0.36
        // and 0.36, z = -1.74; row 5 runs from -1.44 to 1.44 at z = -3.9. The list runs row by
        // row, starting nearest the chest.
        List<EnemyHorde> minions =
        [
            .. from row in Enumerable.Range(1, Rows)
               from place in Enumerable.Range(0, row)
               select Minion(Spacing * (place - (row - 1) / 2f), -0.3f - Spacing * row),
        ];
        var horde = new HordeController
        {
            SplineFollower = new SplineFollower(),
            ListEnemiesInHorde = minions,
            NumberOfEnemyRows = Rows,
            Chest = Chest(),
            StartDetector = new SceneObject("Detector")
                .With(Tripwire(Layers.Arrow), new HordeColliderTag())
                .Add(new HordeStartDetector()),
            ArrowToShoot = ArrowTemplates.Homing,
            FxSmoke = Effects.Dust.Unlit().Placed(0f, 0.1f, -2f),
            FxCoins = Effects.MinionCoins,
            SpeedRun = Speed,
            RunAtStartGame = false,
        };
        // What the initializer created is in the tree only once attached here, so a new part needs
        // both steps. The root's tripwire lies at -7, 3.1 beyond the last row.
        return new SceneObject("")
            .With(horde.SplineFollower, horde, new HordeTag(), Tripwire(Layers.Arrow, -CaughtAt))
            .With(horde.Chest.Object, horde.StartDetector.Object, horde.FxSmoke)
            .With(minions.Select(minion => minion.Object));
    }

    private static EnemyHorde Minion(float x, float z)
    {
        var rig = CharacterRig.HordeMinion();
        // The scale applies to what hangs on the body, so the effects below use the rig's unscaled
        // height and still meet the smaller figure.
        var body = new SceneObject("Minion").Placed(x, 0f, z).Rotated(0f, 180f, 0f).Scaled(MinionScale)
            .With(rig.Model, rig.Animator);
        return body.Add(new EnemyHorde
        {
            Animator = rig.Animator,
            BackBone = rig.Chest,
            FxScared = body.Add(Effects.Sweat.Unlit().Placed(0f, rig.Height, 0f)),
            FxBlood = body.Add(Effects.MinionHit.Unlit().Placed(0f, rig.Height / 2f, 0f)),
        });
    }

    private static ChestHorde Chest()
    {
        var rig = new ChestRig();
        var reward = Reward(0.5f);
        var chest = new SceneObject("Chest").With(rig.Model, reward.Object.Placed(0f, 1.3f, 0f));
        return chest.Add(new ChestHorde
        {
            ChestAnim = rig.Animator,
            FxCoins = chest.Add(Effects.ChestCoins.Unlit().Placed(0f, 0.5f, 0f)),
            TxtCoinsWin = reward,
        });
    }
}
