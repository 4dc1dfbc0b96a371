/*
 * Plays the game headless in simulated time and prints its progress as a table. Run first builds a
 * throwaway device: storage and cipher are configured before the tables are written and loaded,
 * records are initialised from those tables, and models and templates are registered before the
 * battle stage starts. ProgressPlay then advances frame by frame, and its callback moves the
 * captured time that both the device clock and the game timestamp follow. Row reads the shared
 * VNRecord state at each interval, while the closing lines come from what the play itself
 * collected.
 */
using System.Globalization;
using System.Text;
using Engine;
using Engine.Localization;
using Vortane;
using Vortane.QX;
using Aes = Vortane.Aes;

namespace Bench.Progress;

/// <summary>
/// Plays a new player's first minutes (<see cref="ProgressPlay"/>) with nothing drawn and prints a row per
/// 10 simulated minutes, the time spent on each stage and when the first hour's goals were reached.
/// Usage: bench progress [minutes] [--no-upgrade].
/// </summary>
public static class ProgressSimulation
{
    private const int RowMinutes = 10;

    public static int Run(string[] args)
    {
        // The length is read only from the first argument; with no arguments the run covers 120
        // simulated minutes.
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
        // A fixed start gives each run the same calendar, whatever the real date is. The clock
        // lambda reads this variable on every call, so changing it later moves the device clock
        // too.
        var now = new DateTime(2025, 1, 6, 8, 0, 0, DateTimeKind.Utc);
        using var clock = DeviceClock.Use(() => now);
        // The game timestamp is a separate value in Unix milliseconds, so it must be set here and
        // again on each step to stay level with the device clock.
        Timef.timestamp = (long)(now - DateTime.UnixEpoch).TotalMilliseconds;
        var report = VNRecord.LoadTable();
        if (!report.Success)
            throw new InvalidOperationException("The tables did not load: " + report);
        VNRecord.Init();
        // No sign-in loads these records, so they are marked as loaded by hand.
        foreach (var record in VNRecord.entityDatas)
            record.LoadStatus = 1;
        Engine.Skeletal.ModelLibrary.Load();
        Engine.Skeletal.ModelLibrary.RegisterAll();
        WeaponTemplates.RegisterAll();
        BattleMapTemplates.RegisterAll();
        VTime.timeScale = VTime.DefaultTimeScale;
        var stage = BattleStage.Instance!;
        stage.StartBattleStage();

        // Simulated time moves only through this callback, by the seconds the play passes in, so
        // the run goes as fast as the machine allows.
        var play = new ProgressPlay(host, step =>
        {
            now = now.AddSeconds(step);
            Timef.timestamp = (long)(now - DateTime.UnixEpoch).TotalMilliseconds;
        }, upgrade);
        Console.WriteLine("| minute | stage | account | gold | light stones | team (grade/level) | robots by grade | parts worn (grades) | merges | deaths |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|");
        while (play.Frames < minutes * 60 * ProgressPlay.FramesPerSecond)
        {
            // Checked before the step, so the first frame plays with the cameras as the stage left
            // them and they are off from the second frame on.
            if (play.Frames == 1)
                DisableCameras();
            play.Step();
            // Tested after the step, so there is no row for minute 0, and a 25 minute run prints
            // rows for 10 and 20 only.
            if (play.Frames % (RowMinutes * 60 * ProgressPlay.FramesPerSecond) == 0)
                Console.WriteLine(Row(play.Frames / (60 * ProgressPlay.FramesPerSecond), play.Deaths, play.Policy));
        }
        Console.WriteLine();
        Console.WriteLine(play.Stays.Summary());
        Console.WriteLine(Milestones(play));
        return 0;
    }

    /// <summary>The first hour's goals: the first lap of chapters and the first tower floor.</summary>
    private static string Milestones(ProgressPlay play)
    {
        var lap = play.Stays.LeftAt(FirstHour.LastStageOfFirstLap);
        var tower = play.Tower.ClearedAt;
        return $"First lap (to {FirstHour.LastStageOfFirstLap}) cleared at minute {Minute(lap)}; first tower floor cleared at minute {Minute(tower)} after {play.Tower.Tries} tries.";
    }

    /// <summary>
    /// Converts seconds to minutes with one decimal, so 90 gives "1.5"; a goal that was not reached
    /// is null and gives "never".
    /// </summary>
    private static string Minute(float? seconds) => seconds is { } s ? (s / 60).ToString("0.0", CultureInfo.InvariantCulture) : "never";

    /// <summary>Nothing is drawn: the battle plays the same unseen (effects and numbers are made only while shown).</summary>
    private static void DisableCameras()
    {
        // Loops over a copy, so a change to the camera list during the loop cannot break the
        // enumeration.
        foreach (var camera in Camera.AllCameras.ToList())
            camera.Enabled = false;
    }

    private static string Row(int minute, int deaths, UpgradePolicy policy)
    {
        var wealth = VNRecord.wealth!;
        var robots = VNRecord.robotRecord!;
        var team = robots.mainEquipSlot.GetEquipRobots();
        // Counts all owned robots, team included, lowest grade first: three of grade 1 and one of
        // grade 2 give "g1x3 g2x1".
        var held = string.Join(" ", robots.robotInv.hasRobot.Values.GroupBy(r => r.grade).OrderBy(g => g.Key).Select(g => $"g{g.Key}x{g.Count()}"));
        // OfType drops the nulls of empty slots, so the count covers only parts really worn.
        var worn = team.SelectMany(r => Robot.Slots.Select(r.GetParts)).OfType<PartsItem>().ToList();
        // Highest grade first, each group with its own leading space, so the text can follow the
        // worn/possible count directly and is empty when nothing is worn.
        var grades = string.Join("", worn.GroupBy(p => p.grade).OrderByDescending(g => g.Key).Select(g => $" g{g.Key}x{g.Count()}"));
        return $"| {minute} | {VNRecord.battleRecord!.selectStageInfo?.dataID} | {VNRecord.userInfo!.level} | {wealth.GetWealth(VNWealth.WealthType.gold)} "
            + $"| {wealth.GetWealth(VNWealth.WealthType.lightStone)} | {string.Join(" ", team.Select(r => $"{r.grade}/{r.level}"))} | {held} "
            + $"| {worn.Count}/{team.Count * Robot.Slots.Length}{grades} | {policy.Merges} | {deaths} |";
    }
}
