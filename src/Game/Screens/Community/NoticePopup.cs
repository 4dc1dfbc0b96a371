namespace Vortane.QX;

/// <summary>The operator's notices the service client holds: titles on the left, the selected one on the right.</summary>
public sealed class NoticePopup : UIPopup
{
    public NoticeScrollView? messageView;

    private static List<NoticeData>? Notices => BackendManager.HasInstance ? BackendManager.Instance!.noticeList : null;

    public override void ShowUI(object[] datas)
    {
        UISound.Play(MessagePopup.OpenSound);
        SceneObject.SetActive(true);
        messageView?.UpdateData(Notices, -1);
    }

    public override void Refresh()
    {
        base.Refresh();
        messageView?.UpdateData(Notices, -1);
    }

    public void OnClickCloseButton()
    {
        UISound.Button();
        HideUI();
    }
}
