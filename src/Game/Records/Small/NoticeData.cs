using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>One notice of the service; whether it was read is kept by the record hub.</summary>
public sealed class NoticeData : ListDataBase
{
    public NoticeData(JsonNode? row)
    {
        if (row is null)
            return;
        title = row.GetString("title");
        content = row.GetString("content");
        postingDate = DateTime.TryParse(row.GetString("postingDate"), System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AdjustToUniversal, out var posted) ? posted : default;
        imageKey = row.GetString("imageKey");
        inDate = row.GetString("inDate");
        uuid = row.GetString("uuid");
        linkUrl = row.GetString("linkUrl");
        isPublic = row.GetString("isPublic");
        linkButtonName = row.GetString("linkButtonName");
        author = row.GetString("author");
    }

    public string title { get; } = "";
    public string content { get; } = "";
    public DateTime postingDate { get; }
    public string imageKey { get; } = "";
    public string inDate { get; } = "";
    public string uuid { get; } = "";
    public string linkUrl { get; } = "";
    public string isPublic { get; } = "";
    public string linkButtonName { get; } = "";
    public string author { get; } = "";

    /// <summary>Read once its uuid is in the hub's list; marking it read twice stores it once, unread changes nothing.</summary>
    public bool IsRead
    {
        get => VNRecord.showNoticeList.Contains(uuid);
        set
        {
            if (value && !VNRecord.showNoticeList.Contains(uuid))
                VNRecord.showNoticeList.Add(uuid);
        }
    }
}
