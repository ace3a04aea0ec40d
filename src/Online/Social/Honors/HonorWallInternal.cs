namespace Skyvolley.Online.Social;

internal sealed class HonorWallInternal : SocialDataStore
{
    private static readonly AppLocal<HonorWallInternal> Single = new(() => new HonorWallInternal());

    private readonly HonorWallOps honorWallOps = new();

    public static HonorWallInternal GetInstance() => Single.Value;

    public void GetHonors(Action<HonorWallResponse>? onSuccess, Action<string?>? onFailed, Action<string?>? onError) =>
        Requests.Start(honorWallOps.GetHonors(
            response => HandleResponse(response, honors => onSuccess.Notify(honors ?? []), onError),
            MessageTo(onFailed),
            onError));

    public void GrantHonor(int honorId, Action? onSuccess, Action<string?>? onFailed, Action<string?>? onError) =>
        Requests.Start(honorWallOps.GrantHonor(
            honorId,
            response => HandleResponse(response, _ => onSuccess.Notify(), onError),
            MessageTo(onFailed),
            onError));
}
