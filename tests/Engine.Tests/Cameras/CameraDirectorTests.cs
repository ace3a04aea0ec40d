/*
 * Checks that the main camera takes its place from the virtual camera of highest priority, and
 * moves over gradually when another takes the lead. Both virtual cameras follow one moving target
 * and differ only in height, so height alone tells which one leads.
 */
namespace Skyvolley.Engine.Tests;

public sealed class CameraDirectorTests
{
    [Fact]
    public void The_picture_follows_the_leading_camera_and_blends_to_one_of_higher_priority()
    {
        using var launch = new Launch();
        // The target moves at 10 units a second, so a camera that failed to keep up would miss the
        // offset.
        var target = World.Add(new SceneObject("target").With(new Body { Velocity = Vector3.UnitZ * 10f }));
        var camera = World.Add(new SceneObject("main").With(new CameraDirector { BlendSeconds = 1f }, new Camera()));
        Behind(target, height: 2f, priority: 10);
        var high = Behind(target, height: 6f, priority: 0);

        launch.Step();
        AssertAt(2f);
        Assert.Equal(0f, Vector2.Distance(Screen.Size / 2f, Camera.Main!.ToScreen(target.Position)), tolerance: 1f);

        high.Priority = 30;
        launch.Advance(0.5);
        // Halfway through the one-second blend, the height is midway between 2 and 6. The next 0.6
        // s passes its end.
        AssertAt(4f);
        launch.Advance(0.6);
        AssertAt(6f);

        // Measured relative to the target: straight above by the height, and 5 behind.
        void AssertAt(float height) =>
            Assert.Equal(0f, Vector3.Distance(new(0f, height, -5f), camera.Position - target.Position),
                tolerance: 0.01f);
    }

    private static VirtualCamera Behind(SceneObject target, float height, int priority) =>
        World.Add(new SceneObject("virtual")).Add(new VirtualCamera
        {
            Priority = priority,
            Follow = target,
            LookAt = target,
            Body = new ThirdPersonFollow { ShoulderOffset = Vector3.UnitY * height, CameraDistance = 5f },
            Composer = new Composer(),
        });
}
