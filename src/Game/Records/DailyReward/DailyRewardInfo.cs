using System.Globalization;
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// One daily reward pass: bought, it pays its purchase pack and then one daily pack per calendar day
/// up to and including its expiry day. The expiry is always a midnight of the game clock (UTC).
/// </summary>
public class DailyRewardInfo : BackendEntity
{
    public const string KeyFormat = "DailyRewardInfo_{0}";
    public const string TimeFormat = "yyyyMMddHHmmss";
    public const string ExpireMember = "expireTimeStr";
    public const string AcceptedMember = "accepted";

    private string expireTimeStr = "";
    private DailyRewardData? cachedRow;

    public DailyRewardInfo(DailyRewardData row)
    {
        rewardDataID = row.id;
        key = string.Format(CultureInfo.InvariantCulture, KeyFormat, row.id);
        ResetData();
    }

    public DailyRewardInfo(JsonNode? data)
    {
        ImportData(data);
    }

    /// <summary>Raised with the pass after each change of its state.</summary>
    public event Action<DailyRewardInfo>? OnChange;

    /// <summary>Today's daily pack was taken.</summary>
    public bool accepted { get; set; }

    public int rewardDataID { get; set; }

    public string expireTimeText => expireTimeStr;

    public DateTime expireTime => expireTimeStr.Length == 0 ? DateTime.UnixEpoch : ParseTime(expireTimeStr);

    /// <summary>Whole days from today's midnight to the expiry: N on the purchase day of an N-day pass, 0 on its last day.</summary>
    public int remainDay => (int)Math.Floor((expireTime - Today).TotalDays);

    /// <summary>Running before the expiry day, and on it until that day's pack is taken.</summary>
    public bool isOn => remainDay != 0 ? remainDay > 0 : !accepted;

    public DailyRewardData? rewardData => cachedRow ??= DailyRewardTable.GetData(rewardDataID);

    private static DateTime Today => Timef.time.Date;

    public bool IsCanAccept() => isOn && !accepted;

    /// <summary>
    /// Buys the pass: pays the purchase pack and extends a running pass by its days, or starts an
    /// expired one from today. Returns the purchase rewards; empty when the pass has no table row.
    /// </summary>
    public List<RewardData> RewardOn()
    {
        if (rewardData is not { } row)
        {
            Log.e("[DailyRewardInfo] Pass " + rewardDataID + " has no table row; nothing was bought");
            return [];
        }
        var gained = Pay(row.rewardItems);
        SendLog("daily_reward_on", "startReward", gained);
        if (isOn)
        {
            expireTimeStr = ToText(expireTime.AddDays(row.expirationDay));
        }
        else
        {
            expireTimeStr = ToText(Today.AddDays(row.expirationDay));
            accepted = false;
        }
        OnChange?.Invoke(this);
        return row.rewardItems;
    }

    /// <summary>Takes today's pack; null with nothing paid when the pass is off or the pack was taken.</summary>
    public List<RewardData>? AcceptReward()
    {
        if (!IsCanAccept() || rewardData is not { } row)
            return null;
        var gained = Pay(row.dailyRewardItems);
        accepted = true;
        SendLog("daily_reward_accept", "dailyReward", gained);
        OnChange?.Invoke(this);
        return row.dailyRewardItems;
    }

    public override void ResetData()
    {
        base.ResetData();
        expireTimeStr = ToText(DateTime.UnixEpoch);
        accepted = false;
    }

    /// <summary>A new day makes the daily pack available again.</summary>
    public override bool ResetCheck(VNResetFlag flag)
    {
        if ((flag & VNResetFlag.Day) != 0)
        {
            accepted = false;
            OnChange?.Invoke(this);
        }
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll) => new()
    {
        [ExpireMember] = expireTimeStr,
        [AcceptedMember] = accepted,
    };

    /// <summary>Takes the members that are present; an expiry that is not "yyyyMMddHHmmss" is logged and ignored.</summary>
    public override bool ImportData(JsonNode? data)
    {
        if (data is not JsonObject)
            return true;
        if (data.Has(ExpireMember))
        {
            var text = data.GetString(ExpireMember);
            if (text.Length == 0 || TryParseTime(text, out _))
                expireTimeStr = text;
            else
                Log.e("[DailyRewardInfo] Unreadable expiry '" + text + "' of " + key + " was ignored");
        }
        if (data.Has(AcceptedMember))
            accepted = data.GetBoolean(AcceptedMember);
        return true;
    }

    private static List<BackendEntity> Pay(List<RewardData> rewards)
    {
        var gained = new List<BackendEntity>();
        foreach (var reward in rewards)
            gained.AddRange(reward.Payment(1) ?? []);
        return gained;
    }

    private void SendLog(string logType, string rewardMember, List<BackendEntity> gained)
    {
        if (BackendManager.Instance is not { IsConnected: true } gateway)
            return;
        var param = new BackendParams()
            .Add("id", rewardDataID)
            .Add(ExpireMember, expireTimeStr)
            .Add(AcceptedMember, accepted)
            .Add(rewardMember, gained.Select(e => e.ExportData(true)));
        gateway.SendLog(logType, param);
    }

    private static string ToText(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    private static DateTime ParseTime(string text) =>
        TryParseTime(text, out var time) ? time : throw new FormatException($"'{text}' is not a pass expiry.");

    private static bool TryParseTime(string text, out DateTime time) =>
        DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out time);
}
