/*
 * Extends the attendance records with quest and step tables made for the quest popup tests, and
 * starts a headless host with the window manager. The constructor's order matters: the tables are
 * written and reloaded first, the quest record is then built from them, and the host and window
 * catalogue come before UI is taken. Tests then use Open to show a window and Rows to read its
 * list.
 */
using Game.Tests.Records;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Screens.Community;

/// <summary>
/// The quest and attendance records of <see cref="AttendanceFixture"/> with daily quests of several
/// groups, a two-step beginner chain and quests of two rewards, under the window manager and the catalogue.
/// </summary>
public class ProgressFixture : AttendanceFixture
{
    public const int DailySlow = 21001;
    public const int DailyQuick = 21002;
    public const int DailyDone = 21003;
    public const int DailyPair = 21004;
    public const int SecondStep = 26004;

    /// <summary>
    /// The Row calls below give their values by position, so they must keep this column order.
    /// </summary>
    private static readonly string[] Columns = ["id", "name", "recordType", "checkType", "checkCount", "prevID", "sub_condition", "group", "rewardType", "rewardID", "rewardVal"];

    public ProgressFixture()
    {
        // A prevID of -1 means no predecessor; SecondBeginner waits on FirstBeginner. The daily
        // groups (0, 2, 1, 3) deliberately disagree with the id order. DailyPair joins two rewards
        // with slashes: 70 gold and 3 cash.
        Write("Table/quest", Row(Columns),
            Row(FirstBeginner, "Beat {0}", "kill", "None", 3, -1, 0, 0, (int)RewardType.gold, 0, 100),
            Row(SecondBeginner, "Clear {0}", "stageClearCount", "Total", 2, FirstBeginner, 0, 0, (int)RewardType.gold, 0, 200),
            Row(DailySlow, "Slow", "kill", "Daily", 10, -1, 0, 0, (int)RewardType.cash, 0, 5),
            Row(DailyQuick, "Quick", "kill", "Daily", 1, -1, 0, 2, (int)RewardType.cash, 0, 5),
            Row(DailyDone, "Done", "kill", "Daily", 1, -1, 0, 1, (int)RewardType.cash, 0, 5),
            Row(DailyPair, "Pair", "stageClearCount", "Daily", 1, -1, 0, 3, $"{(int)RewardType.gold}/{(int)RewardType.cash}", "0/0", "70/3"),
            Row(WeeklyKills, "Weekly", "kill", "Weekly", 20, -1, 0, 0, (int)RewardType.cash, 0, 7));
        // There is a single daily step, for the lone-step case, and a chain in which SecondStep
        // names FirstStep as its predecessor.
        Write("Table/questStep", Row(Columns),
            Row(DailyStep, "Step", "kill", "Daily", 5, -1, 0, 1, (int)RewardType.cash, 0, 1),
            Row(WeeklyStep, "Step", "kill", "Weekly", 5, -1, 0, 2, (int)RewardType.cash, 0, 1),
            Row(FirstStep, "First", "kill", "Total", 1, -1, 0, 0, (int)RewardType.cash, 0, 1),
            Row(SecondStep, "Second", "kill", "Total", 1, FirstStep, 0, 0, (int)RewardType.cash, 0, 2));
        QuestTable.Reset();
        QuestTable.LoadTable();
        VNRecord.questRecord = NewQuestRecord();
        Host = new HeadlessHost(1136, 640);
        Loading.Reset();
        WindowCatalogue.Register();
        UI = UIManager.Instance!;
        foreach (var (term, text) in new[] { ("Day", "{0}d"), ("Hour", "{0}h"), ("Minute", "{0}m"), ("Second", "{0}s"), ("RemainTimeFormat", "{0}.{1}.{2}"), ("ResetRemainTime", "Resets in") })
            Term(term, text);
    }

    public HeadlessHost Host { get; }

    public UIManager UI { get; }

    /// <summary>
    /// Throws when the window is refused, then runs the host for 1.5 seconds so that the window has
    /// settled before a test reads it.
    /// </summary>
    public T Open<T>(UIManager.UIWindowType type, params object[] datas) where T : UIPopup
    {
        var window = UI.SpawnUIScreen(type, true, datas) ?? throw new InvalidOperationException($"{type} did not open");
        Host.RunFor(1.5f);
        return window.GetComponent<T>()!;
    }

    /// <summary>The text of the obtained-rewards window on top.</summary>
    public static string? ObtainedText => SceneObject.FindFirstObjectOfType<TextMessagePopup>()?.nameLabel?.Text;

    /// <summary>
    /// Skips inactive rows and those with no data bound, then sorts by index, because the order in
    /// the hierarchy need not be the order of the list.
    /// </summary>
    public static List<T> Rows<T>(Component list) where T : ListObjectBase =>
        [.. list.SceneObject.GetComponentsInChildren<T>(false).Where(r => r.data is not null).OrderBy(r => r.index)];

    public override void Dispose()
    {
        Host.Dispose();
        base.Dispose();
    }
}
