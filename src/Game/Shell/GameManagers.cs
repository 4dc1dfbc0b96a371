namespace Vortane.QX;

/// <summary>
/// The one owner of the game's managers: <see cref="Create"/> makes each of them once, in the order
/// written here, when the game scene starts; <see cref="Reset"/> sets every static they and the record
/// hub keep back to a fresh start. Every manager keeps its instance accessor (found or made on first
/// use); making them here means no first use elsewhere makes one by accident or out of order.
/// </summary>
public static class GameManagers
{
    public static void Create()
    {
        // The windows first: every manager below may open a dialog or hold the busy indicator.
        _ = UIManager.Instance;
        _ = SoundManager.instance;
        // The gateway before everything that calls the service; the kits' managers after it, as
        // GameServices connects them.
        _ = BackendManager.Instance;
        _ = LoginManager.Instance;
        _ = BillingManager.Instance;
        // Not the advert manager: its start runs the advert network's consent dialog, which belongs
        // to the first advert the player asks for.
        _ = FirebaseMessageManager.Instance;
        _ = QuorrelManager.Instance;
        _ = SendLog.Instance;
        _ = ChatManager.Instance;
        _ = BattleStage.Instance;
        // Last: its first frame opens the title over all of the above.
        if (!GameSystem.HasInstance)
            new Engine.SceneObject(nameof(GameSystem)).AddComponent<GameSystem>();
    }

    /// <summary>The statics of the managers, the record hub and the game clock, as before the first start.</summary>
    public static void Reset()
    {
        Timef.Reset();
        Loading.Reset();
        VNRecord.Reset();
        SoundManager.Reset();
        ResourcesManager.Reset();
        SendLog.Reset();
        Quorrel.Reset();
        PlayerPrefsManager.Reset();
        LangPack.Reset();
        BackendManager.ResetAccount();
        GameSystem.Reset();
        Title.ResetStep();
    }
}
