using System.Collections;
using System.Globalization;
using Engine;

namespace Vortane.QX;

/// <summary>
/// The one component that lives for the whole run and owns the game's life cycle: at creation it
/// fixes the process-wide settings, on its first frame it opens the title; the title calls
/// <see cref="DataInit"/> and, once the server rows are fetched, <see cref="GameStart"/>. While the
/// game runs it counts play time and ticks every record; going to the background or quitting saves.
/// </summary>
public sealed partial class GameSystem : Singleton<GameSystem>
{
    /// <summary>Seconds played since the last full save; the record hub moves them into the account.</summary>
    public static double playTime { get; set; }

    /// <summary>Window type of the last completed screen change.</summary>
    public UIManager.UIWindowType screenType { get; private set; }

    /// <summary>True from the end of the first fade after a game start until <see cref="GameStop"/>.</summary>
    public bool gameStart { get; private set; }

    /// <summary>When set before the first frame of a development run, every device preference is deleted at set-up.</summary>
    public bool removeAllPreferences;

    private bool m_inited;
    private bool m_dataInited;
    private Routine? _offlineCheckRoutine;
    private bool mOfflineCheck;

    protected override void Awake()
    {
        if (HasInstance && _instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _instance = this;
        SceneObject.DontDestroyOnLoad();
        Init();
    }

    private void Init()
    {
        if (m_inited)
            return;
        if (removeAllPreferences && DevelopmentMode.Enabled)
            Preferences.DeleteAll();
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        Application.SleepTimeout = SleepTimeoutNever;
        m_inited = true;
    }

    /// <summary>The screen never dims.</summary>
    public const int SleepTimeoutNever = -1;

    protected override void Start()
    {
        playTime = 0;
        Application.TargetFrameRate = 60;
        UIManager.Instance?.ChangeUIScreen(UIManager.UIWindowType.Title, true);
    }

    /// <summary>Creates the records and reads their device copies; once per run.</summary>
    public void DataInit()
    {
        if (m_dataInited)
            return;
        VNRecord.Init();
        VNRecord.LoadData();
        m_dataInited = true;
    }

    /// <summary>Starts the game once the server rows are fetched: day state, chat, the intro, then the main UI.</summary>
    public void GameStart()
    {
        Log.Info("GameSystem", $"GameStart() CALLED. IsGetData={VNRecord.IsGetData}");
        if (!VNRecord.IsGetData)
        {
            Log.e("[GameSystem] ERROR: GameStart called BEFORE data load!");
            return;
        }
        Log.Info("GameSystem", $"userInfo loaded. level={VNRecord.userInfo?.level}");
        Engine.Log.Info($"[GameSystem] Game start: {PlayerState()}");
        VNRecord.ApplyEvent();
        VNRecord.ResetCheck();
        ChatManager.Instance?.Init();
        var showEventListPopup = EventTable.IsNew || EventTable.IsAccept;
        var showNoticePopup = BackendManager.Instance?.IsUnreadNotice ?? false;
        var showOneStorePopup = VNRecord.questRecord?.GetQuestList(QuestType.Achievement, true, true, RecordType.onestore_play_count) is { Count: > 0 };
        void ToMainUI() => ChangeScreen(UIManager.UIWindowType.MainUI, 1,
            () =>
            {
                BattleStage.Instance?.StartBattleStage();
                BattleStage.Instance?.bgManger.ApplyBG();
                VNRecord.userInfo?.IncreasePlayCount();
            },
            () =>
            {
                if (gameStart)
                    return;
                gameStart = true;
                StartupTrace.Finish("main UI shown");
                _StartTimer();
                StopOfflineCheck();
                _offlineCheckRoutine = StartRoutine(CheckOfflineReward(() => StartRoutine(AfterLatePayments(() => _CheckShowPopup(showNoticePopup, showEventListPopup, showOneStorePopup)))));
            });
        if (ShowIntro(ToMainUI))
            return;
        ToMainUI();
    }

    /// <summary>Shows the opening story once; true when it is shown and <paramref name="callback"/> runs at its end.</summary>
    public bool ShowIntro(Action callback)
    {
        if (IntroTable.datas.FirstOrDefault() is not { } intro || VNRecord.introRecord is not { } record || record.IsShowIntro(intro))
            return false;
        if (UIManager.Instance is not { } ui)
            return false;
        ui.FadeInOutScreen(new Color(0, 0, 0, 255), UIManager.fadeInDuration, () =>
        {
            // Without its window the story cannot hold up the game start.
            if (ui.ChangeUIScreen(UIManager.UIWindowType.StartIntro, true, intro, callback) is null)
                callback();
        }, null);
        return true;
    }

    /// <summary>The start-up popups one after the other, then the beginner guide's text.</summary>
    public void _CheckShowPopup(bool showNotice, bool showEventListPopup, bool showOneStorePopup)
    {
        if (UIManager.Instance is not { } ui)
            return;
        if (showNotice)
            ChainPopup(ui, UIManager.UIWindowType.NoticePopup, () => _CheckShowPopup(false, showEventListPopup, showOneStorePopup));
        else if (showEventListPopup)
            ChainPopup(ui, UIManager.UIWindowType.EventListPopup, () => _CheckShowPopup(false, false, showOneStorePopup));
        else if (showOneStorePopup)
            ChainPopup(ui, UIManager.UIWindowType.OneStorePopup, () =>
            {
                ui.SpawnUIScreen(UIManager.UIWindowType.QuestPopup, true, 2);
                _CheckShowPopup(false, false, false);
            });
        else
            CheckGuideText();
    }

    // What a late payment brought stays in view: the start-up popups wait for its check and its message.
    private static IEnumerator AfterLatePayments(Action then)
    {
        yield return new WaitWhile(() => (BillingManager.HasInstance && BillingManager.Instance!.IsCheckingPurchases)
            || (UIManager.Instance?.ContainsWindow(UIManager.UIWindowType.TextMessagePopup) ?? false));
        then();
    }

    // A popup that this build cannot open lets the chain go on at once.
    private static void ChainPopup(UIManager ui, UIManager.UIWindowType type, Action next)
    {
        if (ui.SpawnUIScreen(type, true)?.GetComponent<UIPopup>() is { } popup)
            popup.SetCallback(next);
        else
            next();
    }

    /// <summary>Shows the beginner quest's start messages when it is new.</summary>
    public void CheckGuideText()
    {
        if (VNRecord.questRecord?.beginnerQuest is { IsNew: true } quest)
            MainUI.ShowStartMessages(quest);
    }

    /// <summary>Leaves chat and saves every record; on pause and quit.</summary>
    public void GameEnd()
    {
        if (!gameStart)
            return;
        if (!Loading.IsContain(BillingManager.LoadingKey) && !Loading.IsContain(ADManager.LoadingKey))
            mOfflineCheck = true;
        StopOfflineCheck();
        if (ChatManager.HasInstance)
            ChatManager.Instance?.LeaveChannel();
        VNRecord.ScheculeOfflineNotification();
        VNRecord.ExportDataToServer();
    }

    /// <summary>Stops the running game after a logout; the next sign-in starts it again.</summary>
    public void GameStop()
    {
        if (!gameStart)
            return;
        ChatManager.Instance?.LeaveChannel();
        gameStart = false;
        mStartTimer = false;
        StopAllRoutines();
        _offlineCheckRoutine = null;
        _moveScreenRoutine = null;
    }

    protected override void Update()
    {
        if (!gameStart)
            return;
        playTime += Time.DeltaTime;
        VNRecord.UpdateTimer();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!m_inited)
            return;
        if (paused)
        {
            GameEnd();
            return;
        }
        if (!gameStart)
            return;
        if (mOfflineCheck)
        {
            StopOfflineCheck();
            _offlineCheckRoutine = StartRoutine(CheckOfflineReward(null));
            mOfflineCheck = false;
        }
        else
        {
            VNRecord.CancelOfflineNotification();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (!m_inited)
            return;
        GameEnd();
        base.OnApplicationQuit();
    }

    private void StopOfflineCheck()
    {
        if (_offlineCheckRoutine is not null)
            StopRoutine(_offlineCheckRoutine);
        _offlineCheckRoutine = null;
    }

    internal static void Reset() => playTime = 0;
}
