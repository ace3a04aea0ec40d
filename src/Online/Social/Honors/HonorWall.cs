namespace Skyvolley.Online.Social;

/// <summary>
/// The backend's list of honours. Nothing is cached, and every failure goes to the one error handler.
/// </summary>
public sealed class HonorWall
{
    private static readonly AppLocal<HonorWall> Single = new(() => new HonorWall());

    private readonly HonorWallInternal honorWallInternal = HonorWallInternal.GetInstance();

    private HonorWall() { }

    public static HonorWall Instance => Single.Value;

    /// <summary>Reads the wall. It is empty when the backend answers without one.</summary>
    public void GetHonors(Action<HonorWallResponse>? onSuccess, Action<string?>? onError) =>
        honorWallInternal.GetHonors(onSuccess, onError, onError);

    /// <summary>Grants an honour to the player.</summary>
    public void GrantHonor(int honorId, Action? onSuccess, Action<string?>? onError) =>
        honorWallInternal.GrantHonor(honorId, onSuccess, onError, onError);
}
