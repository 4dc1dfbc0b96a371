using System.Collections;
using Engine;
using Vortane.QX;

namespace Desktop.Scenes.Battle;

/// <summary>
/// No title runs before the battle scene: this starts the backend, signs a guest in and loads the
/// store's catalogue, so purchases and saves answer as they do in the game.
/// </summary>
public sealed class BattleSession : Component
{
    protected override void Start() => StartRoutine(Connect(), nameof(Connect));

    private static IEnumerator Connect()
    {
        bool? started = null;
        BackendManager.Instance!.InitBackend(ok => started = ok);
        yield return new WaitUntil(() => started is not null);
        if (started == false)
        {
            Log.Warning("[BattleSession] The backend did not start");
            yield break;
        }
        (bool Ok, string Message, string Code)? signedIn = null;
        BackendManager.Instance.GuestLogin((ok, message, code) => signedIn = (ok, message, code));
        yield return new WaitUntil(() => signedIn is not null);
        if (!signedIn!.Value.Ok)
        {
            Log.Warning($"[BattleSession] The guest sign-in failed: {signedIn.Value.Code}");
            yield break;
        }
        if (BillingManager.Instance is { } billing)
            yield return billing.LoadStore(null);
        Log.Info("[BattleSession] Signed in, store loaded");
    }
}
