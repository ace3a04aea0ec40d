/*
 * Pictures each prop by itself, handing Shot a builder instead of a finished model; the gate
 * frames follow the list in EnvironmentShots, so an environment added there gets its picture here
 * as well.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Scenes;

namespace Skyvolley.Playtest;

internal sealed class PropShots() : ShotGroup("props")
{
    public override IEnumerable<Shot> Shots =>
    [
        .. EnvironmentShots.Environments
            .Select(environment => Shot.OfModel($"gate-{environment}", () => GateTemplates.Frame(environment, 2.1f))),
        Shot.OfModel("cannon", () => new CannonRig().Model),
        Shot.OfModel("chest", () => new ChestRig().Model, new Studio { Yaw = 200 }),
        Shot.OfModel("orb", OrbTemplate.Orb.Build),
        Shot.OfModel("finish", () => FinishLines.OfRoad().Object),
        Shot.OfMesh("target", () => LevelEndModels.Target),
    ];
}
