using System.Globalization;
using System.Text;
using Engine;
using Engine.Localization;
using Vortane;
using Vortane.QX;
using Aes = Vortane.Aes;

namespace Bench.Progress;

/// <summary>
/// Plays a new player's first minutes with the idle battle at 0.1 s frames and a simple upgrade policy
/// (every 30 s, level the team's robots, lowest first, while the gold and stones last; the records' timers run
/// as the game loop runs them, so fallen robots come back after their repair time), and prints a
/// row per 10 simulated minutes. Usage: bench progress [minutes].
/// </summary>
public static class ProgressSimulation
{
    private const float Frame = 0.1f;

    public static int Run(string[] args)
    {
        var minutes = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 60;
        var upgrade = !args.Contains("--no-upgrade");
        var folder = Path.Combine(Path.GetTempPath(), "vortane-progress-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var host = new HeadlessHost();
        Storage.Configure(folder, Path.Combine(folder, "cache"));
        Aes.Configure("ProgressSim#Pw16", "progress-sim-salt19");
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        LocalizationManager.Reset();
        LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(content, "lang.csv")));
        foreach (var source in Directory.GetFiles(Path.Combine(content, "tables"), "*.tsv"))
        {
            var path = TableStorage.GetTablePath("Table/" + Path.GetFileNameWithoutExtension(source));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, Convert.ToBase64String(Aes.Encrypt(Encoding.UTF8.GetBytes(File.ReadAllText(source)), Aes.Type.Simple)));
        }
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
        BattleMapTemplates.RegisterAll();
        VTime.timeScale = VTime.DefaultTimeScale;
        var stage = BattleStage.Instance!;
        stage.StartBattleStage();
        Console.WriteLine($"{StageTable.stageDatas.Count} stages, {BODataTable.units.Count} robots, team {VNRecord.robotRecord!.mainEquipSlot.GetEquipRobots().Count()}, stage {VNRecord.battleRecord!.selectStageInfo?.dataID}");

        var deaths = 0;
        var dead = new HashSet<StageObject>();
        Console.WriteLine("| minute | stage | gold | light stones | team (grade/level) | deaths |");
        Console.WriteLine("|---|---|---|---|---|---|");
        var framesPerMinute = (int)(60 / Frame);
        for (var frame = 1; frame <= minutes * framesPerMinute; frame++)
        {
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
            if (upgrade && frame % (30 * (int)(1 / Frame)) == 0)
                LevelTeam();
            VNRecord.UpdateTimer();
            if (frame % (Math.Max(1, minutes / 6) * framesPerMinute) == 0)
                Print(frame / framesPerMinute, deaths);
        }
        return 0;
    }

    private static void LevelTeam()
    {
        var wealth = VNRecord.wealth!;
        var team = VNRecord.robotRecord!.mainEquipSlot.GetEquipRobots().ToList();
        for (var bought = true; bought;)
        {
            bought = false;
            foreach (var robot in team.Where(r => !r.IsMaxLevel).OrderBy(r => r.level))
            {
                var price = robot.GetLevelUPWealths();
                if (!price.All(p => wealth.GetWealth(p.wealthType) >= p.wealth))
                    continue;
                price.ForEach(p => wealth.SpendWealth(p));
                robot.SetLevel(robot.level + 1);
                bought = true;
            }
        }
    }

    private static void Print(int minute, int deaths)
    {
        var wealth = VNRecord.wealth!;
        var battle = VNRecord.battleRecord!;
        var team = string.Join(" ", VNRecord.robotRecord!.mainEquipSlot.GetEquipRobots().Select(r => $"{r.grade}/{r.level}"));
        Console.WriteLine($"| {minute} | {battle.selectStageInfo?.dataID} | {wealth.GetWealth(VNWealth.WealthType.gold)} | {wealth.GetWealth(VNWealth.WealthType.lightStone)} | {team} | {deaths} | {BattleStage.Instance!.state} {battle.selectStageInfo?.wave} |");
    }
}
