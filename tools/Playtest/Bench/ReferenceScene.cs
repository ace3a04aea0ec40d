namespace Skyvolley.Playtest;

/// <summary>
/// Plain geometry and nothing else: faceted balls on a floor, lit as every model is, with no game and no interface.
/// What the machine does with it in the same run is the measure that the game's frames are read against.
/// </summary>
internal sealed class ReferenceScene : IDisposable
{
    public const int Triangles = 91_000;

    private const float Radius = 0.55f, Spacing = 1.5f, NearestRow = 4f;
    private const int BallSides = 12;

    /// <summary>A little inside the camera's view, so that every ball is drawn whole.</summary>
    private const float ShareOfViewWidth = 0.85f;

    private static readonly Mesh Ball = MeshBuilder.Make(mesh =>
        mesh.Ball(Color.White, Vector3.UnitY * Radius, Radius, BallSides, faceted: true));

    private static readonly Mesh Floor = MeshBuilder.Make(mesh =>
        mesh.Box(Color.Hex(0x9AA7B0), new(0f, -0.5f, 60f), new(120f, 1f, 130f)));

    private static readonly Material[] Paints = [.. new uint[] { 0xE8574A, 0xF2B33D, 0x5BBF6A, 0x4A90E2, 0xB56BD6 }
        .Select(rgb => new Material { Color = Color.Hex(rgb) })];

    private readonly Launch launch = new();

    public ReferenceScene()
    {
        launch.Run(() =>
        {
            var camera = new SceneObject("Camera")
            {
                LocalPosition = new Vector3(0f, 7f, -6f),
                LocalRotation = Placement.Euler(28f, 0f, 0f),
            }.With(new Camera());
            World.Add(camera);
            World.Add(new SceneObject("Floor").With(new MeshRenderer(Floor, Material.Default)));

            var halfWidth = MathF.Tan(camera.Get<Camera>()!.FieldOfView / 2f * MathF.PI / 180f)
                * Screen.Width / Screen.Height * ShareOfViewWidth;
            var drawn = Floor.TriangleCount;
            for (var row = 0; drawn < Triangles; row++)
            {
                var z = NearestRow + row * Spacing;
                var reach = halfWidth * (z - camera.LocalPosition.Z);
                for (var column = 0; column * Spacing <= 2f * reach && drawn < Triangles; column++)
                {
                    World.Add(new SceneObject("Ball") { LocalPosition = new Vector3(column * Spacing - reach, 0f, z) }
                        .With(new MeshRenderer(Ball, Paints[(row + column) % Paints.Length])));
                    drawn += Ball.TriangleCount;
                }
            }
        });
        launch.Step();
    }

    public App App => launch.App;

    public void Dispose() => launch.Dispose();
}
