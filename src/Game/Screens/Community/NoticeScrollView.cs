using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The notice titles and the reading pane of the selected notice with its link button. A fill keeps
/// the notice being read while the list still holds it, and selects the first one otherwise.
/// </summary>
public sealed class NoticeScrollView : PostListView
{
    public const string DateFormat = "yyyy.MM.dd";

    public UILabel? titleLabel;
    public UILabel? dateLabel;
    public UILabel? contentLabel;
    public UISprite? imageSprite;
    public SceneObject? linkBtn;
    public UILabel? linkLabel;

    public NoticeData? selectNotice { get; private set; }

    public void UpdateData(List<NoticeData>? notices, int index)
    {
        var kept = selectNotice is { } reading ? notices?.Find(n => n.uuid == reading.uuid) : null;
        SelectNotice(kept ?? (notices is { Count: > 0 } ? notices[0] : null));
        Fill(notices, index);
    }

    public void SelectNotice(NoticeData? notice)
    {
        selectNotice = notice;
        if (notice is not null)
        {
            notice.IsRead = true;
            Log.Info("NoticeScrollView", $"Reading \"{notice.title}\"");
        }
        if (titleLabel is not null)
            titleLabel.Text = notice?.title ?? "";
        if (dateLabel is not null)
            dateLabel.Text = notice is null ? "" : UIText.Format(UIText.Term("NoticeDate"), notice.postingDate.ToString(DateFormat, CultureInfo.InvariantCulture));
        if (contentLabel is not null)
            contentLabel.Text = notice?.content ?? "";
        var link = notice is { linkUrl.Length: > 0 };
        linkBtn?.SetActive(link);
        if (link && linkLabel is not null)
            linkLabel.Text = notice!.linkButtonName.Length > 0 ? notice.linkButtonName : UIText.Term("NoticeLink");
    }

    /// <summary>Opens the notice's link in the browser; an address that is not a web one is refused.</summary>
    public void OnClickLink()
    {
        if (selectNotice is not { linkUrl.Length: > 0 } notice)
            return;
        if (Application.OpenUrl(notice.linkUrl))
            UISound.Button();
        else
            UISound.Fail();
    }

    public void SelectItem(NoticeScrollItem row)
    {
        if (row.noticeData is null || ReferenceEquals(row.noticeData, selectNotice))
            return;
        SelectNotice(row.noticeData);
        SetAllItemImgLoad();
    }

    public bool IsSelect(NoticeScrollItem row) => row.noticeData is not null && ReferenceEquals(row.noticeData, selectNotice);
}
