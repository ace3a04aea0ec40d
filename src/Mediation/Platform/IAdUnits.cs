namespace Skyvolley.Mediation;

/// <summary>The mediation SDK's units of one format. Every event's first argument is the unit's id.</summary>
public interface IAdUnits
{
    event Action<string, AdInfo>? Loaded;

    event Action<string, AdError>? LoadFailed;

    event Action<string, AdInfo>? Clicked;

    /// <summary>May be raised on any thread.</summary>
    event Action<string, AdInfo>? RevenuePaid;

    void SetExtraParameter(string adUnitId, string key, string value);

    /// <summary>Hands an object to the networks on this device; it is not sent to the mediation server.</summary>
    void SetLocalExtraParameter(string adUnitId, string key, object value);
}

public interface IFullscreenUnits : IAdUnits
{
    event Action<string, AdInfo>? Displayed;

    event Action<string, AdError, AdInfo>? DisplayFailed;

    event Action<string, AdInfo>? Hidden;

    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    void Show(string adUnitId);
}

public interface IRewardedUnits : IFullscreenUnits
{
    /// <summary>Comes before <see cref="IFullscreenUnits.Hidden"/>, and only if the advert was watched.</summary>
    event Action<string, AdReward, AdInfo>? RewardReceived;
}

public interface IBannerUnits : IAdUnits
{
    event Action<string, AdInfo>? Expanded;

    event Action<string, AdInfo>? Collapsed;

    /// <summary>Creates the banner, hidden, at the bottom centre of the screen, and loads it.</summary>
    void Create(string adUnitId);

    void SetPlacement(string adUnitId, string placement);

    void SetBackgroundColor(string adUnitId, Color color);

    void Show(string adUnitId);

    void Hide(string adUnitId);

    void Destroy(string adUnitId);

    /// <summary>Both sizes are density-independent pixels; a width of -1 is the whole screen's.</summary>
    float GetAdaptiveHeight(float width);
}
