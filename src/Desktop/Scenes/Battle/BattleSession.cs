using System.Collections;
using Engine;
using ServiceKits.Backend;
using Vortane.QX;

namespace Desktop.Scenes.Battle;

/// <summary>
/// No title runs before the battle scene: this starts the backend, signs a guest in at the service and
/// loads the store's catalogue, so purchases answer as they do in the game.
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
        // The kit's own sign-in: the scene's player stays the one of the data folder, not the account's.
        bool? signedIn = null;
        BackendManager.Instance.Kit.GuestLogin(reply => signedIn = reply.IsSuccess());
        yield return new WaitUntil(() => signedIn is not null);
        if (signedIn == false)
        {
            Log.Warning("[BattleSession] The guest sign-in failed");
            yield break;
        }
        if (BillingManager.Instance is { } billing)
            yield return billing.LoadStore(null);
        Log.Info("[BattleSession] Signed in, store loaded");
    }
}
