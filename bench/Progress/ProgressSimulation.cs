using System.Globalization;
using System.Text;
using Engine;
using Engine.Localization;
using Vortane;
using Vortane.QX;
using Aes = Vortane.Aes;

namespace Bench.Progress;

/// <summary>
/// Plays a new player's first minutes with the idle battle at the engine's longest frame and nothing
/// drawn, the records' timers run as the game loop runs them (so fallen robots come back after their
/// repair time), with <see cref="UpgradePolicy"/> applied at the start and every 30 s, and prints a row per 10 simulated
/// minutes and the time spent on each stage. Usage: bench progress [minutes] [--no-upgrade].
/// </summary>
public static class ProgressSimulation
{
    private const float Frame = 0.1f;
    private const int PolicySeconds = 30;
    private const int RowMinutes = 10;

    public static int Run(string[] args)
    {
        var minutes = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 120;
        var upgrade = !args.Contains("--no-upgrade");
        var folder = Path.Combine(Path.GetTempPath(), "vortane-progress-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var host = new HeadlessHost();
        Storage.Configure(folder, Path.Combine(folder, "cache"));
        Aes.Configure("ProgressSim#Pw16", "progress-sim-salt19");
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        LocalizationManager.Reset();
        LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(content, "lang.csv")));
        BenchContent.WriteTables();
        var now = new DateTime(2025, 1, 6, 8, 0, 0, DateTimeKind.Utc);
        using var clock = DeviceClock.Use(() => now);
        Timef.timestamp = (long)(now - DateTime.UnixEpoch).TotalMilliseconds;
        var report = VNRecord.LoadTable();
        if (!report.Success)
            throw new InvalidOperationException("The tables did not load: " + report);
        VNRecord.Init();
        foreach (var record in VNRecord.entityDatas)
            record.LoadStatus = 1;
        Engine.Skeletal.ModelLibrary.Load();
        Engine.Skeletal.ModelLibrary.RegisterAll();
        WeaponTemplates.RegisterAll();
        BattleMapTemplates.RegisterAll();
        VTime.timeScale = VTime.DefaultTimeScale;
        var stage = BattleStage.Instance!;
        stage.StartBattleStage();

        var policy = new UpgradePolicy();
        var deaths = 0;
        var dead = new HashSet<StageObject>();
        var stays = new StageStays();
        Console.WriteLine("| minute | stage | account | gold | light stones | team (grade/level) | robots by grade | parts worn (grades) | merges | deaths |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|");
        var framesPerSecond = (int)MathF.Round(1 / Frame);
        for (var frame = 1; frame <= minutes * 60 * framesPerSecond; frame++)
        {
            if (frame == 2)
                DisableCameras();
            host.Step(Frame);
            now = now.AddSeconds(Frame);
            Timef.timestamp = (long)(now - DateTime.UnixEpoch).TotalMilliseconds;
            foreach (var unit in stage.GetUnits(BattleCamp.Player))
            {
                if (unit.isDie && dead.Add(unit))
                    deaths++;
                else if (!unit.isDie)
                    dead.Remove(unit);
            }
            var seconds = (float)frame / framesPerSecond;
            stays.Observe(VNRecord.battleRecord!.selectStageInfo?.dataID ?? 0, seconds);
            if (upgrade && (frame == 1 || frame % (PolicySeconds * framesPerSecond) == 0))
                policy.Apply();
            VNRecord.UpdateTimer();
            if (frame % (RowMinutes * 60 * framesPerSecond) == 0)
                Console.WriteLine(Row(frame / (60 * framesPerSecond), deaths, policy));
        }
        Console.WriteLine();
        Console.WriteLine(stays.Summary());
        return 0;
    }

    /// <summary>Nothing is drawn: the battle plays the same unseen (effects and numbers are made only while shown).</summary>
    private static void DisableCameras()
    {
        foreach (var camera in Camera.AllCameras.ToList())
            camera.Enabled = false;
    }

    private static string Row(int minute, int deaths, UpgradePolicy policy)
    {
        var wealth = VNRecord.wealth!;
        var robots = VNRecord.robotRecord!;
        var team = robots.mainEquipSlot.GetEquipRobots();
        var held = string.Join(" ", robots.robotInv.hasRobot.Values.GroupBy(r => r.grade).OrderBy(g => g.Key).Select(g => $"g{g.Key}x{g.Count()}"));
        var worn = team.SelectMany(r => Robot.Slots.Select(r.GetParts)).OfType<PartsItem>().ToList();
        var grades = string.Join("", worn.GroupBy(p => p.grade).OrderByDescending(g => g.Key).Select(g => $" g{g.Key}x{g.Count()}"));
        return $"| {minute} | {VNRecord.battleRecord!.selectStageInfo?.dataID} | {VNRecord.userInfo!.level} | {wealth.GetWealth(VNWealth.WealthType.gold)} "
            + $"| {wealth.GetWealth(VNWealth.WealthType.lightStone)} | {string.Join(" ", team.Select(r => $"{r.grade}/{r.level}"))} | {held} "
            + $"| {worn.Count}/{team.Count * Robot.Slots.Length}{grades} | {policy.Merges} | {deaths} |";
    }
}
