using Engine;
using ServiceKits.Analytics;
using ServiceKits.Backend;
using ServiceKits.Push;
using ServiceKits.SignIn;
using ServiceKits.Store;

namespace Vortane.QX;

/// <summary>
/// The kits the program connects to the service at start-up, each handed to its manager: the backend
/// kit to the gateway (the title initialises it and signs in), the sign-in, store and push kits, and
/// the analytics kit with the attribution kit on it.
/// Credentials and kit state live in the data folder. The program disposes them at exit.
/// </summary>
public sealed class GameServices : IDisposable
{
    private readonly BackendKit backend;
    private readonly PushKit push;
    private readonly AnalyticsKit analytics;

    private GameServices(BackendKit backend, PushKit push, AnalyticsKit analytics)
    {
        this.backend = backend;
        this.push = push;
        this.analytics = analytics;
    }

    public static GameServices Connect(Uri serviceAddress, string dataFolder)
    {
        var backend = new BackendKit(new BackendKitOptions { ServiceAddress = serviceAddress, CredentialFolder = dataFolder, Device = Application.DeviceId });
        var gateway = BackendManager.Instance ?? throw new InvalidOperationException("The backend gateway cannot be made while the application quits.");
        gateway.Kit = backend;
        LoginManager.Instance?.Connect(new SignInKit(backend, dataFolder));
        if (BillingManager.Instance is { } billing)
            billing.Store = new StoreKit(BillingManager.StoreOptions(dataFolder));
        var push = new PushKit(new PushKitOptions { ServiceAddress = serviceAddress, Folder = dataFolder });
        if (FirebaseMessageManager.Instance is { } messages)
            messages.Kit = push;
        var analytics = AnalyticsStartup.Connect(serviceAddress, backend);
        return new GameServices(backend, push, analytics);
    }

    public void Dispose()
    {
        analytics.Dispose();
        push.Dispose();
        backend.Dispose();
    }
}
