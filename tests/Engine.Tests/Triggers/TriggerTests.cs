/*
 * Sends small moving colliders through trigger boxes and checks which contacts are reported, in
 * what order and how often. Sensor builds a box that senses the Movers layer and writes what it
 * hears to a log through a Probe, and Mover builds a tiny sphere on that layer moving along Z. The
 * launch advances the physics in steps of 0.02 seconds, and the tests compare the log with the
 * expected lines. Movement by velocity is checked along its whole way, while setting a position is
 * a jump.
 */
using CsCheck;

namespace Skyvolley.Engine.Tests;

public sealed class TriggerTests : IDisposable
{
    private const int Movers = 1;
    private const int Others = 2;

    private readonly Launch launch = new();
    private readonly List<string> log = [];

    /// <summary>
    /// The Probe writes other lines as well, so these are filtered out. The query is evaluated anew
    /// at each use and sees what has been logged by then.
    /// </summary>
    private IEnumerable<string> Contacts => log.Where(line => line.Contains("enter") || line.Contains("exit"));

    /// <summary>
    /// At speed 34 the arrow moves 0.68 in a step, while the gate is 0.1 thick, or 0.2 along Z when
    /// turned by 60 degrees. Looking only at where each step ends would mostly miss it.
    /// </summary>
    [Fact]
    public void A_thin_trigger_is_never_missed_at_full_speed() =>
        Gen.Select(Gen.Float[-9f, -3f], Gen.OneOfConst(30, 60, 144), Gen.Float[-60f, 60f]).Sample((start, rate, turn) =>
        {
            using var own = new Launch { FramesPerSecond = rate };
            List<string> heard = [];
            Sensor("gate", heard, Vector3.Zero, new Vector3(2f, 2f, 0.1f))
                .LocalRotation = Placement.Euler(0f, turn, 0f);
            Mover("arrow", new Vector3(0f, 0f, start), 34f);

            // Half a second carries the arrow 17 units, past the gate from even the farthest start
            // at -9.
            own.Advance(0.5);

            // The first three lines are written before any contact and are skipped.
            Assert.Equal(["gate enter arrow", "gate exit arrow"], heard[3..]);
        }, iter: 60);

    [Fact]
    public void What_is_touched_first_in_a_step_can_switch_off_what_comes_after()
    {
        // The arrow covers 0.6 in a step and passes both sensors between 1.8 and 2.4. The far one
        // is made first, so reporting by creation instead of by first touch would log it.
        var far = Sensor("far", log, new Vector3(0f, 0f, 2.2f), new Vector3(1f, 1f, 0.01f));
        Sensor("near", log, new Vector3(0f, 0f, 2.1f), new Vector3(1f, 1f, 0.01f), _ => far.SetActive(false));
        Mover("arrow", Vector3.Zero, 30f);

        launch.Advance(0.3);

        Assert.Equal(["near enter arrow", "near exit arrow"], Contacts);
    }

    [Fact]
    public void Overlaps_at_creation_are_reported_for_sensed_layers_only_and_again_after_a_switch()
    {
        var sensor = Sensor("zone", log, Vector3.Zero, Vector3.One).Require<Collider>();
        Mover("arrow", Vector3.Zero, 0f).Add(new Probe(log, "arrow"));
        World.Add(new SceneObject("stranger").With(new BoxCollider { Layer = Others }));

        launch.Advance(0.1);
        // Off and on again between two steps brings a new entry, with no exit in between. The
        // stranger on the other layer stays unheard throughout.
        sensor.Enabled = false;
        sensor.Enabled = true;
        launch.Advance(0.1);

        Assert.Equal(["zone enter arrow", "zone enter arrow"], Contacts);
    }

    [Fact]
    public void A_lasting_contact_is_heard_at_every_step_after_the_first_until_it_ends()
    {
        var zone = Sensor("zone", log, Vector3.Zero, Vector3.One).Add(new StayCounter());
        var arrow = Mover("arrow", Vector3.Zero, 0f);
        launch.Step();
        // Counting from here leaves out any stays the first frame may have brought.
        var stays = zone.Stays;

        // Ten steps: the first is the entry, the other nine are stays.
        launch.Advance(0.2);
        arrow.Position = new Vector3(0f, 0f, 20f);
        launch.Advance(0.2);

        Assert.Equal(9, zone.Stays - stays);
        Assert.Equal(["zone enter arrow", "zone exit arrow"], Contacts);
    }

    [Fact]
    public void A_jump_touches_nothing_on_the_way()
    {
        Sensor("gate", log, new Vector3(0f, 0f, 10f), Vector3.One);
        var arrow = Mover("arrow", Vector3.Zero, 0f);
        launch.Advance(0.1);

        // The gate at 10 lies on the straight line between the two places, but a set position is
        // not swept like a velocity.
        arrow.Position = new Vector3(0f, 0f, 20f);
        launch.Advance(0.1);

        Assert.Empty(Contacts);
    }

    /// <summary>
    /// Scaled by 2, the radius is 0.5, and the box reaches 0.5 from its centre, so beside it the
    /// limit is 1. At the corner, 0.84 leaves a gap of 0.34 * 1.414 = 0.48 and touches, while 0.87
    /// leaves 0.52 and does not. A square outline would touch there too.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 0f, true)]
    [InlineData(1.01f, 0f, false)]
    [InlineData(0.84f, 0.84f, true)]
    [InlineData(0.87f, 0.87f, false)]
    public void A_capsule_is_round_where_it_passes_a_corner(float x, float y, bool touches)
    {
        Sensor("box", log, Vector3.Zero, Vector3.One);
        World.Add(
            new SceneObject("capsule") { LocalPosition = new Vector3(x, y, -4f), LocalScale = new Vector3(2f) }.With(
            new CapsuleCollider { Layer = Movers, Radius = 0.25f, Height = 1f, Direction = Axis.Z },
            new Body { Velocity = Vector3.UnitZ * 30f }));

        launch.Advance(0.3);

        Assert.Equal(touches, Contacts.Any());
    }

    [Fact]
    public void A_frame_with_300_moving_arrows_allocates_nothing()
    {
        var swarm = World.Add(new SceneObject("swarm")).With(new Body { Velocity = Vector3.UnitZ * 8f });
        for (var i = 0; i < 300; i++)
        {
            swarm.Add(new SceneObject("arrow").With(new SphereCollider { Layer = Movers }, new MeshRenderer()))
                .TweenLocalZ(0.3f, 1f).WithLoops(Tween.Forever, LoopMode.BackAndForth);
        }

        // The platform is long enough to hold the swarm throughout, as it travels only 12 units in
        // the 90 frames. The entries therefore fall into the 30 frames before the measuring.
        Sensor("platform", log, Vector3.Zero, new Vector3(5f, 5f, 500f));
        launch.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            launch.App.Step(1 / 60.0);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    public void Dispose() => launch.Dispose();

    private sealed class StayCounter : Component
    {
        public int Stays { get; private set; }

        protected override void OnTriggerStay(Collider other) => Stays++;
    }

    /// <summary>
    /// The Probe passes a contact on to entered, which lets a test act in the middle of a step.
    /// </summary>
    private static SceneObject Sensor(
        string name, List<string> log, Vector3 place, Vector3 size, Action<Collider>? entered = null) =>
        World.Add(new SceneObject(name) { LocalPosition = place }.With(
            new BoxCollider { Size = size, Senses = Movers }, new Probe(log, name) { Entered = entered }));

    /// <summary>
    /// The radius is tiny, so the mover behaves almost like a point and the sizes of the sensors
    /// decide the contacts.
    /// </summary>
    private static SceneObject Mover(string name, Vector3 place, float speed) =>
        World.Add(new SceneObject(name) { LocalPosition = place }.With(
            new SphereCollider { Radius = 0.01f, Layer = Movers }, new Body { Velocity = Vector3.UnitZ * speed }));
}
