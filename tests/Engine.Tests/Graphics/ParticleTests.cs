/*
 * Checks that a particle effect switched on late in a run plays without allocating: it is added
 * while inactive, a second effect readies the frame's lists, and the measured part runs from
 * activation to 1.5 seconds later.
 */
namespace Skyvolley.Engine.Tests;

public sealed class ParticleTests
{
    private static readonly Mesh Speck = MeshBuilder.Make(mesh => mesh.Box(Color.White, Vector3.Zero, Vector3.One));

    [Fact]
    public void An_effect_that_starts_in_the_middle_of_a_run_takes_no_memory_then()
    {
        using var launch = new Launch();
        var effect = new ParticleEffect { Mesh = Speck, Burst = 40, Rate = 30f, Duration = 1f, Lifetime = 2f };
        var (sparks, spray) = (new SceneObject("sparks"), new ParticleSystem(effect));
        sparks.SetActive(false);
        World.Add(sparks.With(spray));

        // Another effect plays already, as one always does in a run, so the frame's lists have room for effects.
        World.Add(new SceneObject("smoke").With(new ParticleSystem(effect with { Duration = float.PositiveInfinity })));
        launch.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        sparks.SetActive(true);
        launch.Advance(1.5);

        // The burst of 40 and one second at a rate of 30 give 70, and none has reached its
        // two-second lifetime yet.
        Assert.Equal((0L, 70), (GC.GetAllocatedBytesForCurrentThread() - before, spray.Count));
    }
}
