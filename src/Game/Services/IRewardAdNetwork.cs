namespace Vortane.QX;

/// <summary>A rewarded-video network as the ad manager drives it; every answer comes on the main thread.</summary>
public interface IRewardAdNetwork
{
    bool IsLoaded { get; }

    /// <summary>Loads one advertisement; answers whether one is ready.</summary>
    void Load(Action<bool> loaded);

    /// <summary>Shows the loaded advertisement; answers whether it was watched to the reward.</summary>
    void Show(Action<bool> rewarded);
}
