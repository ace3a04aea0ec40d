namespace Skyvolley.Game.Run;

/// <summary>An arrow that homes in on a minion and stays stuck in it.</summary>
public sealed class ArrowHorde : Component
{
    private const float AimAhead = 0.5f;
    private const float HomingRate = 10f;
    private const float StickDistance = 0.2f;

    private SceneObject? transformToFollow;

    /// <summary>The arrow will stick in the target, so the target makes room for it now.</summary>
    public void InitConfigArrow(SceneObject target)
    {
        transformToFollow = target;
        target.KeepRoomForChildren(1);
    }

    protected override void OnFrame()
    {
        if (transformToFollow is null)
            return;

        var target = transformToFollow.Position + transformToFollow.Forward * AimAhead;
        var step = Math.Min(HomingRate * Time.Delta, 1f);
        Object.Position = Vector3.Lerp(Object.Position, target, step);
        var remaining = target - Object.Position;
        Object.Rotation = Quaternion.Lerp(Object.Rotation, Placement.LookAlong(remaining), step);
        if (remaining.Length() < StickDistance)
        {
            Object.SetParent(transformToFollow);
            Destroy();
        }
    }
}
