using Engine;
using ServiceKits.Widgets;

namespace ServiceKits.Adverts;

/// <summary>
/// One rewarded advert of an ad unit: load it, then show it once. The events come on the main thread:
/// loaded or failed to load (with an error code of <see cref="AdvertKit"/>), then, once shown, opened,
/// reward earned when it has played to its end, and closed when the player closes it.
/// </summary>
public sealed class RewardedAd(string adUnitId)
{
    private Routine? loading;
    private bool destroyed;

    public string AdUnitId { get; } = adUnitId;

    public bool IsLoaded { get; private set; }

    public event Action? Loaded;

    public event Action<int>? FailedToLoad;

    public event Action? Opened;

    public event Action? FailedToShow;

    public event Action? RewardEarned;

    public event Action? Closed;

    public void Load()
    {
        if (destroyed || loading is not null)
            return;
        loading = KitRunner.After(AdvertKit.LoadSeconds, () =>
        {
            loading = null;
            if (destroyed)
                return;
            var error = !AdvertKit.IsInitialized ? AdvertKit.InternalError
                : string.IsNullOrEmpty(AdUnitId) ? AdvertKit.InvalidRequest
                : AdvertKit.Simulation switch
                {
                    AdvertSimulation.NoNetwork => AdvertKit.NetworkError,
                    AdvertSimulation.NoFill => AdvertKit.NoFill,
                    _ => (int?)null,
                };
            if (error is { } code)
            {
                AdvertKit.Log("Load of " + AdUnitId + " failed with " + code);
                FailedToLoad?.Invoke(code);
                return;
            }
            IsLoaded = true;
            Loaded?.Invoke();
        });
    }

    /// <summary>Plays the loaded advert full screen; an advert that is not loaded fails to show.</summary>
    public void Show()
    {
        if (destroyed || !IsLoaded || AdvertKit.Showing is not null)
        {
            KitRunner.Later(() => FailedToShow?.Invoke());
            return;
        }
        IsLoaded = false;
        AdvertKit.Log("Showing " + AdUnitId);
        AdvertKit.Showing = new AdvertScreen(AdvertKit.AdvertSeconds, () => RewardEarned?.Invoke(), () =>
        {
            AdvertKit.Showing = null;
            Closed?.Invoke();
        });
        Opened?.Invoke();
    }

    /// <summary>Drops the advert; no event of it is raised afterwards.</summary>
    public void Destroy()
    {
        destroyed = true;
        IsLoaded = false;
        Loaded = null;
        FailedToLoad = null;
        Opened = null;
        FailedToShow = null;
        RewardEarned = null;
        Closed = null;
    }
}
