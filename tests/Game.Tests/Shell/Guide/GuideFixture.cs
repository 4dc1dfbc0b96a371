using Game.Tests.Tables;

namespace Game.Tests.Shell.Guide;

/// <summary>A headless host with the window manager over a beginner chain written per test.</summary>
public abstract class GuideFixture : TableFixture
{
    public const int Beginner = 20001;

    protected GuideFixture()
    {
        Host = new HeadlessHost(1136, 640);
        // The host resets the storage folders; the tables stay in the fixture's.
        Storage.Configure(DataFolder, Path.Combine(DataFolder, "cache"));
        UI = UIManager.Instance!;
        GuideUI.syncGroupDic.Clear();
    }

    protected HeadlessHost Host { get; }

    protected UIManager UI { get; }

    public override void Dispose()
    {
        Host.Dispose();
        base.Dispose();
    }

    /// <summary>Makes the current beginner quest one counting <paramref name="recordType"/>, optionally with start messages.</summary>
    protected QuestInfo Begin(string recordType, string startMessage = "", int checkCount = 3)
    {
        Write("Table/quest", Row("id", "recordType", "checkType", "checkCount", "prevID", "sub_condition", "group", "rewardType", "rewardID", "rewardVal", "startMessage"),
            Row(Beginner, recordType, "None", checkCount, -1, 0, 0, (int)RewardType.gold, 0, 100, startMessage));
        QuestTable.Reset();
        QuestTable.LoadTable();
        VNRecord.wealth ??= new VNWealth { LoadStatus = 1 };
        var record = new QuestRecord { LoadStatus = 1 };
        record.RefreshQuest();
        VNRecord.questRecord = record;
        return record.beginnerQuest!;
    }

    /// <summary>A marker with its arrow as a child; enabled at once.</summary>
    protected static GuideUI Marker(RecordType target, int step, string group = "", Transform? parent = null)
    {
        var holder = new SceneObject("Marker", parent);
        holder.SetActive(false);
        var marker = holder.AddComponent<GuideUI>();
        marker.targetRecord = target;
        marker.recordStep = step;
        marker.syncGroup = group;
        marker.obj = new SceneObject("Arrow", holder.Transform);
        holder.SetActive(true);
        return marker;
    }

    protected static bool Shown(GuideUI marker) => marker.obj!.ActiveSelf;
}
