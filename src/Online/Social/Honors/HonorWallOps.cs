namespace Skyvolley.Online.Social;

internal sealed class HonorWallOps : GenericResponseOps
{
    public IEnumerator<Wait> GetHonors(
        Action<GenericResponse<HonorWallResponse>> onResponse,
        Action<WebRequest> onFailedResponse,
        Action<string?>? onError) =>
        Post(Routes.HonorWallEp, new SocialBaseData(), onResponse, onError, onFailedResponse);

    public IEnumerator<Wait> GrantHonor(
        int honorId,
        Action<GenericResponse<HonorWallGrantResponse>> onResponse,
        Action<WebRequest> onFailedResponse,
        Action<string?>? onError) =>
        Post(Routes.HonorWallGrantEp, new HonorWallGrantRequest(honorId), onResponse, onError, onFailedResponse);
}
