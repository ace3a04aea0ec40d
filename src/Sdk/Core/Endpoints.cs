/*
 * Holds the service's paths, which HeronAccount.UrlOf appends to the base address to make the
 * address a record is posted to. UrlOf trims slashes from the end of the base address, so each
 * path must bring its own leading slash.
 */
namespace Skyvolley.Sdk;

/// <summary>The paths under the service's base address.</summary>
public static class Endpoints
{
    public const string Open = "/v3/open";
    public const string Event = "/v3/event";
    public const string Transaction = "/v3/transaction";
    public const string AdEvent = "/v3/ad_event";
    public const string Session = "/v3/session";
    public const string Monitoring = "/v3/monitoring";
    public const string EventRules = "/v3/event/retrieve";
    public const string CcpaStatus = "/v3/ccpa/status";
    public const string GdprStatus = "/v3/gdpr/status";
    public const string TermsAccepted = "/v3/tos/accept";
    public const string VppaAccepted = "/v3/vppa/accept";
    public const string StorageDownload = "/v3/storage/download";
    public const string StorageUpload = "/v3/storage/upload";
    public const string Collectibles = "/v3/collectibles";
}
