using Engine;
using ServiceKits.Analytics;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// The analytics part of the start-up (<see cref="GameServices"/>): one analytics kit on the service
/// (events carry the signed-in account when there is one), the analytics events and the attribution
/// kit sent through it, and the attribution manager in the scene. The caller disposes the kit.
/// </summary>
public static class AnalyticsStartup
{
    /// <summary>The app's identifier at the attribution service; no secret.</summary>
    public const string AppToken = "vortane-desktop";

    public static AnalyticsKit Connect(Uri serviceAddress, BackendKit backend)
    {
        var kit = new AnalyticsKit(new AnalyticsKitOptions
        {
            ServiceAddress = serviceAddress,
            Installation = Application.DeviceId,
            AccessToken = () => backend.AccessToken,
        });
        SendLog.Kit = kit;
        Quorrel.Client = new AttributionKit(kit);
        var manager = QuorrelManager.Instance ?? throw new InvalidOperationException("The attribution manager cannot be made while the application quits.");
        manager.quorrel = new SceneObject(nameof(Quorrel), manager.Transform).AddComponent<Quorrel>();
        manager.quorrel.mmpAppToken = AppToken;
        manager.quorrel.mmpEnvironment = "production";
        return kit;
    }
}
