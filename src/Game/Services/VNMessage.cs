using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>One mailbox post: who sent it, what it says, what it pays and how long it stays.</summary>
public sealed class VNMessage : ListDataBase
{
    public const string AdminSender = "Admin";
    public const string AcceptLog = "accept_message";

    private VNMessage(string messageId, string title, string text, string sender, TimeSpan expireTime, RewardData reward)
    {
        this.messageId = messageId;
        this.title = title;
        this.text = text;
        this.sender = sender;
        this.expireTime = expireTime;
        this.reward = reward;
    }

    public VNMessage(string id, int messageType, string sender, RewardData rewardData, TimeSpan timeSpan)
        : this(id, "", "", sender, timeSpan, rewardData)
    {
    }

    public string messageId { get; }

    /// <summary>0: a post of the service's operators; the only kind this mailbox holds.</summary>
    public int messageType { get; }

    /// <summary>The post's title, as the operator wrote it.</summary>
    public string title { get; }

    public string text { get; }

    public string sender { get; }

    public bool accepted { get; }

    /// <summary>The time left when the post was read.</summary>
    public TimeSpan expireTime { get; }

    public RewardData reward { get; }

    /// <summary>A post row; none when it carries no readable reward (it is skipped, with a log line).</summary>
    public static VNMessage? Read(JsonNode? row)
    {
        var reward = ServiceReward.Read(row.GetJSONObject("item"), row.GetLong("itemCount"));
        if (reward is null)
        {
            Log.e("[VNMessage] A post without a readable item is skipped: " + row.GetString("inDate"));
            return null;
        }
        return new VNMessage(row.GetString("inDate"), row.GetString("title"), row.GetString("content"), SenderOf(row), TimeLeftOf(row), reward);
    }

    /// <summary>The sender a post row names, "Admin" when it names none.</summary>
    public static string SenderOf(JsonNode? row) =>
        row.Has("senderInDate") && row.GetString("senderInDate") is { Length: > 0 } named ? named : AdminSender;

    /// <summary>The time a post row has left from now.</summary>
    public static TimeSpan TimeLeftOf(JsonNode? row) => row.GetDataTimeUTC("expirationDate", Timef.time) - Timef.time;

    /// <summary>
    /// Claims the post: once the service hands it over the reward is paid, the device copy saved,
    /// "accept_message" logged and the reward shown. Answers whether the post was received.
    /// </summary>
    public void confirm(Action<bool>? callback)
    {
        if (!BackendManager.HasInstance)
        {
            callback?.Invoke(false);
            return;
        }
        var gateway = BackendManager.Instance!;
        gateway.MessageReceive(this, ok =>
        {
            if (ok)
            {
                var changed = reward.Payment(1);
                Log.Info("VNMessage", $"Claimed post {messageId}: {reward.rewardType} {reward.amount}");
                VNRecord.ExportDataToServer(null, true, false, 0, null);
                var log = new BackendParams().Add("messageID", messageId);
                if (changed is not null)
                    log.Add("reward", changed.Select(e => e.ExportData(true)));
                gateway.SendLog(AcceptLog, log);
                if (UIManager.HasInstance)
                    UIManager.Instance!.SpawnUIScreen(UIManager.UIWindowType.TextMessagePopup, true, reward.GetMessage(1, 0));
            }
            callback?.Invoke(ok);
        });
    }
}
