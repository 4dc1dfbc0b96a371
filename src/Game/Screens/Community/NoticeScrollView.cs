using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The notice titles and the reading pane of the selected notice; the first notice is selected on every fill.</summary>
public sealed class NoticeScrollView : PostListView
{
    public const string DateFormat = "yyyy.MM.dd";

    public UILabel? titleLabel;
    public UILabel? dateLabel;
    public UILabel? contentLabel;
    public UISprite? imageSprite;

    public NoticeData? selectNotice { get; private set; }

    public void UpdateData(List<NoticeData>? notices, int index)
    {
        SelectNotice(notices is { Count: > 0 } ? notices[0] : null);
        Fill(notices, index);
    }

    public void SelectNotice(NoticeData? notice)
    {
        selectNotice = notice;
        if (notice is not null)
            notice.IsRead = true;
        if (titleLabel is not null)
            titleLabel.Text = notice?.title ?? "";
        if (dateLabel is not null)
            dateLabel.Text = notice is null ? "" : UIText.Format(UIText.Term("NoticeDate"), notice.postingDate.ToString(DateFormat, CultureInfo.InvariantCulture));
        if (contentLabel is not null)
            contentLabel.Text = notice?.content ?? "";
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
