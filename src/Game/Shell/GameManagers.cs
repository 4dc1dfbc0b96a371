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

    /// <summary>
    /// Every static the game and its kits keep, as before the first start: the managers and the
    /// singletons, the record hub, the tables, the clocks and the random generator, the caches and the
    /// hooks a program or a test may set. A static added to the game is put back here.
    /// </summary>
    public static void Reset()
    {
        // Clocks, the random generator and the busy indicator.
        Timef.Reset();
        VTime.Reset();
        Well512.Reset();
        Loading.Reset();
        Aes.Reset();
        // The player's records, the tables and what they connect.
        VNRecord.Reset();
        TableLoadList.Clear();
        ProductData.ResetPending();
        CampStatusSources.Reset();
        BackendManager.ResetAccount();
        PlayerPrefsManager.Reset();
        SaveBtn.Reset();
        // The managers, the singletons and the objects kept from a scene that is gone.
        Singletons.ResetAll();
        SoundManager.Reset();
        ResourcesManager.Reset();
        PrefabPoolManager.Reset();
        ImageLoader.Reset();
        SendLog.Reset();
        Quorrel.Reset();
        LangPack.Reset();
        Engine.Localization.LocalizationManager.Reset();
        GameSystem.Reset();
        Title.ResetStep();
        MainUI.battleScreen = null;
        Room.Reset();
        UIEventTriggerWrapper.Reset();
        TrailObject.Reset();
        BattleLabel.activeList.Clear();
        ConditionIcon.Reset();
        SkillBallObj.Reset();
        SkillListView.ResetCache();
        AutoAlphaAnimte.Reset();
        GuideUI.syncGroupDic.Clear();
        VNWWW.Reset();
        // What a missing term, picture or effect has already reported.
        UIText.Reset();
        EffectObject.ResetMissing();
        MapTextures.Reset();
        WorldMapSelectUI.Reset();
        // The settings and hooks a program or a test sets.
        Config.Reset();
        AssetDownLoader.Reset();
        CloseMenu.Reset();
        EconomyLog.Reset();
        DevelopmentMode.Reset();
        SleepScreen.Reset();
        StageRecord.ResetHooks();
        VNEvent.ResetHooks();
        SplashUI.Reset();
        ServiceKits.Kits.Reset();
    }
}
