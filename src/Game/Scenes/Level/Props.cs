using Skyvolley.Game.Art;

namespace Skyvolley.Game.Scenes;

/// <summary>Short words for putting the things of a level together.</summary>
internal static class Props
{
    /// <summary>A trigger this wide spans any road, on any bend.</summary>
    private const float AnyRoadWidth = 14f;
    private const float AnyHeight = 9f;

    public static SceneObject Model(string name, Mesh mesh, Material? material = null) =>
        new SceneObject(name).With(new MeshRenderer(mesh, material));

    /// <summary>On an object of its own.</summary>
    public static WorldText Caption(
        string text, float height, float maxWidth = float.PositiveInfinity, bool isOverWorld = false) =>
        new SceneObject("Caption").Add(new WorldText
        {
            Text = text,
            Height = height,
            MaxWidth = maxWidth,
            Outline = Paint.Ink,
            IsOverWorld = isOverWorld,
        });

    /// <summary>The coins won, hidden until there are some. Once shown it floats away.</summary>
    public static WorldText Reward(float height) =>
        new SceneObject("Reward") { ActiveSelf = false }.With(new FloatingAway())
            .Add(new WorldText { Height = height, Color = Paint.Gold, Outline = Paint.Ink, FacesCamera = true });

    /// <summary>An invisible wall across the road that senses those layers, from that z onwards.</summary>
    public static BoxCollider Tripwire(int senses, float z = 0f) =>
        new() { Senses = senses, Centre = new(0f, 0f, z + 0.5f), Size = new(AnyRoadWidth, AnyHeight, 1f) };

    public static SceneObject Placed(this SceneObject item, float x, float y, float z)
    {
        item.LocalPosition = new Vector3(x, y, z);
        return item;
    }

    public static SceneObject Rotated(this SceneObject item, float x, float y, float z)
    {
        item.LocalRotation = Placement.Euler(x, y, z);
        return item;
    }

    public static SceneObject Scaled(this SceneObject item, float scale)
    {
        item.LocalScale = new Vector3(scale);
        return item;
    }

    /// <summary>An instance that waits, switched off, for its moment.</summary>
    public static SceneObject Unlit(this Template effect)
    {
        var instance = effect.Build();
        instance.SetActive(false);
        return instance;
    }

    /// <summary>
    /// Pops up past its size, rises meanwhile, and then shrinks away. It moves itself each frame, so that showing it
    /// makes nothing.
    /// </summary>
    private sealed class FloatingAway : Component
    {
        private const float GrowSeconds = 0.25f;
        private const float RiseSeconds = 0.9f;
        private const float Rise = 0.5f;
        private const float ShrinkSeconds = 0.15f;

        private float seconds;
        private float startY;

        protected override void OnEnable() => (seconds, startY) = (0f, Object.LocalPosition.Y);

        protected override void OnFrame()
        {
            if (seconds >= RiseSeconds + ShrinkSeconds)
                return;

            seconds += Time.Delta;
            var size = seconds < RiseSeconds
                ? Ease.OutBack.At(Math.Min(seconds / GrowSeconds, 1f))
                : 1f - Ease.OutQuad.At(Math.Min((seconds - RiseSeconds) / ShrinkSeconds, 1f));
            var position = Object.LocalPosition;
            position.Y = startY + Rise * Ease.OutQuad.At(Math.Min(seconds / RiseSeconds, 1f));
            (Object.LocalPosition, Object.LocalScale) = (position, new Vector3(size));
        }
    }
}
