/*
 * Checks the object tree and what acts on it: placement through parents, activation, destruction,
 * lookups, scene loading, frame callbacks, suspension and pooling. Tests build objects in the
 * static World, change them and step the launch where the effect needs frames, as scene loads do.
 * Probe logs callbacks where their kind matters, and Counter counts them where their number does.
 * The Launch knows two scenes, Level as 0 and Menus as 1, with one object in each.
 */
namespace Skyvolley.Engine.Tests;

public sealed class HierarchyTests : IDisposable
{
    private readonly Launch launch = new(
        new SceneDefinition(0, "Level", () => [new SceneObject("level thing")]),
        new SceneDefinition(1, "Menus", () => [new SceneObject("menu thing")]));

    private readonly List<string> log = [];

    public void Dispose() => launch.Dispose();

    [Fact]
    public void A_child_is_placed_by_its_parent_and_follows_each_later_change_of_it()
    {
        var parent = World.Add(new SceneObject("parent") { LocalPosition = new Vector3(1f, 0f, 0f) });
        var child = parent.Add(new SceneObject("child") { LocalPosition = new Vector3(1f, 0f, 0f) });
        Assert.Equal(new Vector3(2f, 0f, 0f), Rounded(child.Position));

        parent.LocalRotation = Placement.Euler(0f, 90f, 0f);
        // A quarter turn about Y carries +X to -Z, so the child's offset of 1 now points along -Z
        // from the parent at x = 1.
        Assert.Equal(new Vector3(1f, 0f, -1f), Rounded(child.Position));

        parent.LocalScale = new Vector3(2f);
        Assert.Equal(
            (new Vector3(1f, 0f, -2f), new Vector3(2f), new Vector3(0f, 0f, -1f)),
            (Rounded(child.Position), child.Scale, Rounded(child.Right)));

        (child.Position, child.Rotation, child.Scale) = (new Vector3(1f, 0f, -4f), Quaternion.Identity, Vector3.One);
        // Setting world values solves for the local ones: the offset (0, 0, -4), turned back and
        // halved by the parent's scale, is (2, 0, 0), and a world scale of 1 needs a local 0.5.
        Assert.Equal(
            (new Vector3(2f, 0f, 0f), new Vector3(0.5f), Vector3.One, new Vector3(0f, 0f, 1f)),
            (Rounded(child.LocalPosition), child.LocalScale, child.Scale, Rounded(child.Forward)));
    }

    [Fact]
    public void A_new_parent_keeps_the_world_place_unless_asked_not_to_and_takes_it_as_its_last_child()
    {
        var (first, second) = (World.Add(new SceneObject("first")), World.Add(new SceneObject("second")));
        second.LocalPosition = new Vector3(0f, 5f, 0f);
        var moved = first.Add(new SceneObject("moved") { LocalPosition = new Vector3(0f, 0f, 3f) });
        var added = second.Add(new SceneObject("added") { LocalPosition = new Vector3(0f, 0f, 3f) });

        // SetParent keeps the world place, so under a parent at height 5 the local height becomes
        // -5, whereas Add above takes the position as local. Moving the object before first's
        // children are destroyed lets it survive.
        moved.SetParent(second);
        first.DestroyChildren();

        Assert.Equal(
            (new Vector3(0f, 0f, 3f), new Vector3(0f, -5f, 3f), new Vector3(0f, 5f, 3f), false),
            (moved.Position, moved.LocalPosition, added.Position, moved.IsDestroyed));
        Assert.Equal(["added", "moved"], second.Children.Select(child => child.Name));
    }

    [Fact]
    public void Switching_an_object_off_silences_and_hides_what_lies_below_it_and_destroying_it_ends_all_of_it()
    {
        var root = World.Add(new SceneObject("root").With(
            new SceneObject("child").With(
                new Probe(log, "child"), new SceneObject("grandchild").With(new Probe(log, "grandchild"))),
            new SceneObject("off") { ActiveSelf = false }.With(new Probe(log, "off"))));
        var grandchild = root.Find("grandchild")!;
        launch.Step();
        Assert.Equal(
            (2, 3, "grandchild", true),
            (World.FindAll<Probe>().Count, World.FindAll<Probe>(includeInactive: true).Count,
                World.FindByName("grandchild")?.Name, grandchild.ActiveInHierarchy));

        log.Clear();
        root.Find("child")!.SetActive(false);
        launch.Step();
        Assert.Equal(
            (false, null, 0, 3),
            (grandchild.ActiveInHierarchy, World.FindByName("grandchild"), root.GetAllInChildren<Probe>().Count,
                root.GetAllInChildren<Probe>(includeInactive: true).Count));
        Assert.Equal(["child disable", "grandchild disable"], log.Order());

        log.Clear();
        root.Destroy();
        // No disable lines appear, as both were switched off before, and the probe under "off" is
        // told of its end though it was never active.
        Assert.Equal(["child destroy", "grandchild destroy", "off destroy"], log.Order());
        Assert.Equal((true, null), (grandchild.IsDestroyed, grandchild.Get<Probe>().IfAlive()));
    }

    [Fact]
    public void The_nearest_of_a_kind_above_is_found_first()
    {
        var outer = new Probe(log, "outer");
        var inner = new Probe(log, "inner");
        var leaf = World.Add(new SceneObject("outer").With(outer, new SceneObject("inner").With(inner,
            new SceneObject("leaf") { Tag = "Leaf" })))
            .Find("leaf")!;

        Assert.Equal((inner, leaf), (leaf.GetInParent<Probe>(), World.FindByTag("Leaf")));
    }

    [Fact]
    public void An_additive_load_leaves_the_active_scene_and_an_unloaded_one_is_gone_with_all_but_what_it_let_go()
    {
        var level = World.LoadScene(0);
        launch.Step();
        // KeepAcrossLoads takes this child out of its parent, a level object, so that unloading
        // the level does not destroy it.
        var kept = World.FindByName("level thing")!.Add(new SceneObject("kept"));
        kept.KeepAcrossLoads();
        var menus = World.LoadScene(1, LoadMode.Additive);
        // The load is only asked for so far; the next step carries it out.
        Assert.False(menus.IsDone);
        launch.Step();
        Assert.Equal(
            (true, true, "Level", "menu thing"),
            (level.IsDone, menus.IsDone, World.ActiveScene.Name, World.FindByName("menu thing")?.Name));

        World.UnloadScene(0);
        launch.Step();
        Assert.Equal(
            (null, "Menus", null),
            (World.GetScene(0)?.Name, World.ActiveScene.Name, World.FindByName("level thing")?.Name));
        Assert.Equal((false, null), (kept.IsDestroyed, kept.Parent));

        // The default mode replaces what is loaded, so Menus goes.
        World.LoadScene(0);
        launch.Step();
        Assert.Equal((null, "Level"), (World.GetScene(1)?.Name, World.ActiveScene.Name));
    }

    [Fact]
    public void A_component_switched_on_and_off_again_gets_one_call_of_each_kind_a_frame_and_starts_once()
    {
        var counter = World.Add(new SceneObject("counter")).Add(new Counter());
        launch.Step();
        // A round ends with the counter on again. If switching on registered it anew beside an old
        // entry, it would be called several times a frame and the counts below would be too high.
        for (var i = 0; i < 3; i++)
        {
            counter.Enabled = false;
            counter.Object.SetActive(false);
            counter.Object.SetActive(true);
            counter.Enabled = true;
        }

        launch.Advance(1);
        // One frame before the switching and 60 after it make 61. Physics runs 50 steps a second,
        // and the extra sixtieth is too short for another.
        Assert.Equal((1, 61, 61, 50), (counter.Starts, counter.Frames, counter.LateFrames, counter.PhysicsSteps));

        counter.Enabled = false;
        launch.Step();
        counter.Enabled = true;
        launch.Step();
        Assert.Equal((1, 62, 62), (counter.Starts, counter.Frames, counter.LateFrames));
    }

    [Fact]
    public void An_overlay_and_what_lies_below_it_run_while_the_rest_waits()
    {
        var game = World.Add(new SceneObject("game")).Add(new Counter());
        var overlay = World.Add(new SceneObject("overlay").With(new SceneObject("panel").With(new Counter())));
        // Suspended before the first step, so the game's counter gets no frame at all, while the
        // panel below the overlay gets its 60.
        launch.App.SuspendFor(overlay);
        launch.Advance(1);

        Assert.Equal((0, 60), (game.Frames, overlay.GetInChildren<Counter>()!.Frames));
    }

    [Fact]
    public void A_pooled_instance_stays_its_time_at_its_place_and_is_then_taken_again()
    {
        var debris = new Template("Debris", () => new SceneObject("any").With(new Counter()));
        var parent = World.Add(new SceneObject("parent") { LocalRotation = Placement.Euler(0f, 90f, 0f) });
        var turn = Placement.Euler(0f, 90f, 0f);
        // Place and turn are in world terms: were the turn local, the parent's own quarter turn
        // would make it a half turn and forward would not be +X. The template's name replaces the
        // object's.
        var placed = debris.Instantiate(new Vector3(1f, 2f, 3f), turn, parent);
        Assert.Equal(
            ("Debris", new Vector3(1f, 2f, 3f), Vector3.UnitX),
            (placed.Name, Rounded(placed.Position), Rounded(placed.Forward)));

        var first = ObjectPool.Take(debris, Vector3.Zero, Quaternion.Identity);
        // Given back with a delay, the instance stays in use, so the next Take must return
        // another. It is still active after 0.45 seconds and inactive after 0.55.
        ObjectPool.GiveBack(first, 0.5f);
        Assert.NotSame(first, ObjectPool.Take(debris, Vector3.Zero, Quaternion.Identity));
        launch.Advance(0.45);
        Assert.True(first.ActiveSelf);
        launch.Advance(0.1);
        Assert.False(first.ActiveSelf);

        // Now free, the instance is handed out again, switched on and placed anew, and then counts
        // as taken.
        var again = ObjectPool.Take(debris, Vector3.UnitX, turn);
        Assert.Equal((first, true, Vector3.UnitX), (again, again.ActiveSelf, Rounded(again.Position)));
        Assert.NotSame(first, ObjectPool.Take(debris, Vector3.Zero, Quaternion.Identity));
    }

    /// <summary>
    /// Rounds to a thousandth, so that the small errors of rotations do not upset exact comparison.
    /// </summary>
    private static Vector3 Rounded(Vector3 vector) => Vector3.Round(vector * 1000f) / 1000f;

    private sealed class Counter : Component
    {
        public int Starts { get; private set; }

        public int Frames { get; private set; }

        public int LateFrames { get; private set; }

        public int PhysicsSteps { get; private set; }

        protected override void OnStart() => Starts++;

        protected override void OnFrame() => Frames++;

        protected override void OnLateFrame() => LateFrames++;

        protected override void OnPhysicsStep() => PhysicsSteps++;
    }
}
