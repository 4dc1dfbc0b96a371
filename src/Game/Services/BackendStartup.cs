using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// What the program does with the service at start-up: it builds the backend kit (credentials kept in
/// the data folder), hands it to the gateway, initialises it and signs the player in, by the stored
/// token when there is one, else as the kept (or a new) guest. The program disposes the kit at exit.
/// </summary>
public static class BackendStartup
{
    public static BackendKit Connect(Uri serviceAddress, string dataFolder)
    {
        var kit = new BackendKit(new BackendKitOptions { ServiceAddress = serviceAddress, CredentialFolder = dataFolder });
        var gateway = BackendManager.Instance ?? throw new InvalidOperationException("The backend gateway cannot be made while the application quits.");
        gateway.Kit = kit;
        gateway.InitBackend(ok =>
        {
            if (!ok)
            {
                Log.e("[BackendStartup] The service did not answer; the game runs signed out");
                return;
            }
            Action<bool, string, string> signedIn = (success, message, code) =>
                Log.i(success ? $"[BackendStartup] Signed in as {BackendManager.Indate}" : $"[BackendStartup] Sign-in failed: {code} {message}");
            if (kit.HasStoredToken)
                gateway.BackendTokenLogin(signedIn);
            else
                gateway.GuestLogin(signedIn);
        });
        return kit;
    }
}
