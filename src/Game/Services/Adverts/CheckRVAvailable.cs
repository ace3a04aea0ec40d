using Skyvolley.Game.Run;
using Skyvolley.Sdk;

namespace Skyvolley.Game.Services;

/// <summary>Looks every few seconds, except during a run, whether a rewarded video is ready.</summary>
public sealed class CheckRVAvailable : Component
{
    private Gameplay? gameplay;
    private bool isChecking;
    private float timePassed;

    /// <summary>Raised at every check, changed or not.</summary>
    public event Action<bool>? OnRVAvailable;

    /// <summary>In seconds of game time.</summary>
    public float timeBetweenChecks { get; init; } = 3f;

    protected override void OnEnable()
    {
        gameplay = World.Find<Gameplay>();
        gameplay?.OnGameStarted += StopChecking;
        gameplay?.OnLevelFinished += StartChecking;
    }

    protected override void OnDisable()
    {
        gameplay?.OnGameStarted -= StopChecking;
        gameplay?.OnLevelFinished -= StartChecking;
    }

    protected override void OnStart()
    {
        Check();
        StartChecking();
    }

    protected override void OnFrame()
    {
        if (isChecking && (timePassed += Time.Delta) > timeBetweenChecks)
            Check();
    }

    private void StartChecking() => isChecking = true;

    private void StopChecking() => isChecking = false;

    private void Check()
    {
        timePassed = 0f;
        var available = HeronCore.Instance is not null && AdsAPI.IsRewardedAvailable;
        OnRVAvailable.Raise(available);
    }
}
