namespace Skyvolley.Mediation;

/// <summary>Which formats are loaded once the mediation SDK has started.</summary>
public sealed record AdInitConfig(bool loadInterstitial = true, bool loadRewarded = true, bool loadBanner = false);
