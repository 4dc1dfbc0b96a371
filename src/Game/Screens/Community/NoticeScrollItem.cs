/*
 * Draws one notice title and passes a click up to the NoticeScrollView above it, which owns the
 * selection and redraws the rows when it changes, so a row keeps no selected state of its own.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One notice title row: the check mark on the selected notice, the new mark on unread ones.</summary>
public sealed class NoticeScrollItem : ListObjectBase
{
    public UILabel? titleLabel;
    public SceneObject? checkMark;
    public SceneObject? newMark;

    private NoticeScrollView? mParentView;

    public NoticeData? noticeData => data as NoticeData;

    private NoticeScrollView? parentView => mParentView ??= GetComponentInParent<NoticeScrollView>();

    public override void setLoad()
    {
        if (noticeData is not { } notice)
            return;
        if (titleLabel is not null)
            titleLabel.Text = notice.title;
        // The match is by reference: an equal uuid on another instance gets no mark.
        checkMark?.SetActive(parentView?.IsSelect(this) == true);
        newMark?.SetActive(!notice.IsRead);
    }

    public void OnClickItem()
    {
        if (parentView is not { } view)
            return;
        UISound.Button();
        view.SelectItem(this);
    }
}
