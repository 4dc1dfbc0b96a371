using Engine;
using Vortane;
using Vortane.QX;

namespace Desktop.Scenes.Battle;

/// <summary>
/// Starts the idle battle in view once the player is signed in (a sign-in of another account resets
/// the records), or after a few seconds without the service; ticks the records each frame as the
/// game's shell does (robots repair and come back); writes each ended wave and started stage to the log, and the
/// memory in use once a minute; saves the records on quit.
/// </summary>
public sealed class IdleBattleDirector : Component
{
    private const float SignInWait = 5;
    private const double MemoryReportEvery = 60;

    private double nextMemoryReport = MemoryReportEvery;

    private int cleared;
    private bool started;

    protected override void Start()
    {
        var stage = BattleStage.Instance!;
        stage.ingameCamera!.SceneObject.Tag = Camera.MainCameraTag;
        BattleStage.IsActiveBattle = true;
        // The main UI shows the battle screen over the battle.
        UIManager.Instance!.ChangeUIScreen(UIManager.UIWindowType.MainUI, true, []);
    }

    protected override void Update()
    {
        if (!started && (VNRecord.Indate.Length > 0 || Engine.Time.RealtimeSinceStartup > SignInWait))
        {
            started = true;
            BattleStage.Instance!.StartBattleStage();
        }
        VNRecord.UpdateTimer();
        if (Engine.Time.FrameCount % 300 == 0 && BattleStage.Existing is { } stage)
            Engine.Log.Info($"[Battle] {stage.state}, {stage.GetLiveEnemyCount()} enemies, {stage.GetUnits(BattleCamp.Player).Count(u => !u.isDie)} robots");
        if (Engine.Time.RealtimeSinceStartup >= nextMemoryReport)
        {
            nextMemoryReport += MemoryReportEvery;
            LogMemory();
        }
    }

    /// <summary>The process's resident memory and the managed heap, once a minute (a soak reads them from the log).</summary>
    private static void LogMemory()
    {
        const double mebibyte = 1024 * 1024;
        var gc = GC.GetGCMemoryInfo();
        Engine.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"[Memory] resident {Environment.WorkingSet / mebibyte:F1} MiB, managed heap {GC.GetTotalMemory(false) / mebibyte:F1} MiB ({gc.TotalCommittedBytes / mebibyte:F1} MiB committed)"));
    }

    protected override void OnEnable()
    {
        if (VNRecord.battleRecord is not { } record)
            return;
        record.OnEndWave += EndWave;
        record.OnChangeStage += ChangeStage;
    }

    protected override void OnDisable()
    {
        if (VNRecord.battleRecord is not { } record)
            return;
        record.OnEndWave -= EndWave;
        record.OnChangeStage -= ChangeStage;
    }

    // Quitting keeps what the player did, as the game's shell does.
    protected override void OnApplicationQuit() => VNRecord.SaveData(true);

    private void EndWave(bool success)
    {
        var stage = VNRecord.battleRecord?.selectStageInfo;
        if (success)
            cleared++;
        Engine.Log.Info($"[Battle] Stage {stage?.dataID} {stage?.currentWaveType} wave {(success ? "cleared" : "lost")}; waves cleared: {cleared}");
    }

    private void ChangeStage() => Engine.Log.Info($"[Battle] Stage {VNRecord.battleRecord?.selectStageInfo?.dataID} started");
}
