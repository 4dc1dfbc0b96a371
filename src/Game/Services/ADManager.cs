using Engine;

namespace Vortane.QX;

/// <summary>
/// Rewarded video advertisements. Answers (success, code): (true, 0) watched to the reward;
/// (false, 1) loading failed; (false, 2) failed or closed early; (false, 3) no internet;
/// (false, -1) an advertisement is already showing.
/// </summary>
public sealed class ADManager : Singleton<ADManager>
{
    public const int Rewarded = 0;
    public const int LoadFailed = 1;
    public const int NotRewarded = 2;
    public const int NoInternet = 3;
    public const int AlreadyShowing = -1;

    /// <summary>The network the advertisements come from; without one nothing can load.</summary>
    public IRewardAdNetwork? Network { get; set; }

    public bool isShowing { get; private set; }

    public void ShowRewardAD(Action<bool, int> callBack)
    {
        if (isShowing)
        {
            callBack(false, AlreadyShowing);
            return;
        }
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            callBack(false, NoInternet);
            return;
        }
        if (Network is not { } network)
        {
            callBack(false, LoadFailed);
            return;
        }
        isShowing = true;
        if (network.IsLoaded)
        {
            Show(network, callBack);
            return;
        }
        network.Load(loaded =>
        {
            if (loaded)
            {
                Show(network, callBack);
                return;
            }
            isShowing = false;
            callBack(false, LoadFailed);
        });
    }

    private void Show(IRewardAdNetwork network, Action<bool, int> callBack) =>
        network.Show(rewarded =>
        {
            isShowing = false;
            callBack(rewarded, rewarded ? Rewarded : NotRewarded);
        });
}
