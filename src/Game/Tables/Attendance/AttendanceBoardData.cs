namespace Vortane.QX;

/// <summary>
/// An attendance board: its texts, when it opens, how its rewards are taken, whether it repeats, its
/// frame sprite and one reward per check-in day. The first row of a group makes the board; later
/// rows only add the next day's reward.
/// </summary>
public sealed partial class AttendanceBoardData : ListDataBase
{
    private readonly List<RewardData> rewards = [];

    public AttendanceBoardData(JSONObject row)
    {
        nameTexts = LanguageTexts.Read(row, "name");
        descriptTexts = LanguageTexts.Read(row, "decript");
        openType = (OpenType)row.GetInt("openType", 0);
        attendanceGroup = row.GetInt("attendanceGroup", 0);
        attendanceIndex = row.GetInt("attendanceIndex", 0);
        attendanceType = (AttendanceType)row.GetInt("attendanceType", 0);
        boardFrame = row.GetString("boardFrame") ?? "";
        completeType = (CompleteType)row.GetInt("completeType", 0);
        acceptType = (AcceptType)row.GetInt("acceptType", 0);
        AddReward(row);
    }

    public string[]? nameTexts { get; }

    public string[]? descriptTexts { get; }

    public OpenType openType { get; }

    public int attendanceGroup { get; }

    /// <summary>Kept only.</summary>
    public int attendanceIndex { get; }

    /// <summary>Kept only.</summary>
    public AttendanceType attendanceType { get; }

    public string boardFrame { get; }

    public CompleteType completeType { get; }

    public AcceptType acceptType { get; }

    public IReadOnlyList<RewardData> rewardItems => rewards;

    public string name => LanguageTexts.Current(nameTexts);

    public string descript => LanguageTexts.Current(descriptTexts);

    public int maxAttendance => rewards.Count;

    /// <summary>
    /// The reward of a day index; past the last day a Repeat board starts over and a Onece board has
    /// none. Null without rewards or for a negative index.
    /// </summary>
    public RewardData? GetReward(int rewardIndex)
    {
        if (rewards.Count == 0 || rewardIndex < 0)
            return null;
        if (rewardIndex < rewards.Count)
            return rewards[rewardIndex];
        return completeType == CompleteType.Repeat ? rewards[rewardIndex % rewards.Count] : null;
    }

    /// <summary>Appends the day reward of a row.</summary>
    public void AddReward(JSONObject row) =>
        AddReward(new RewardData((RewardType)row.GetInt("rewardType", 0), row.GetInt("rewardID", 0), row.GetInt("rewardVal", 0)));

    /// <summary>Appends a reward unless that very object is held.</summary>
    public void AddReward(RewardData reward)
    {
        if (!rewards.Contains(reward))
            rewards.Add(reward);
    }
}
