/*
 * Shares one answer about the advertising id through GetInstance, starting as Waiting with an
 * empty value. Neither setter touches the other's field, so whoever reports an answer sets both,
 * the value first if readers wait for Resolved.
 */
namespace Skyvolley.Sdk;

/// <summary>The player's answer to a platform's question about the advertising id.</summary>
public sealed class IdfaConsentResult
{
    private static readonly AppLocal<IdfaConsentResult> Current = new(() => new IdfaConsentResult());

    private Status _status;
    private string _idfaResultValue = "";

    private IdfaConsentResult() { }

    public enum Status
    {
        Waiting = 0,
        Resolved = 1,
    }

    public static IdfaConsentResult GetInstance() => Current.Value;

    public Status GetStatus() => _status;

    public void SetStatus(Status status) => _status = status;

    public string GetIdfaResultValue() => _idfaResultValue;

    public void SetIdfaResultValue(string value) => _idfaResultValue = value;
}
