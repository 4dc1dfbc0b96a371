namespace Vortane.QX;

/// <summary>The mailbox: the operator's mail the service client holds, one row each; it fetches nothing itself.</summary>
public sealed class MessagePopup : UIPopup
{
    public const string OpenSound = "popup_message";

    public MessageScrollView? messageView;

    private static List<VNMessage>? Mails => BackendManager.HasInstance ? BackendManager.Instance!.messageList : null;

    public override void ShowUI(object[] datas)
    {
        UISound.Play(OpenSound);
        SceneObject.SetActive(true);
        messageView?.UpdateData(Mails, -1);
        Log.Info("MessagePopup", $"Shown with {Mails?.Count ?? 0} posts");
    }

    public override void Refresh()
    {
        base.Refresh();
        messageView?.UpdateData(Mails, -1);
    }

    public void OnClickCloseButton()
    {
        UISound.Button();
        HideUI();
    }
}
