using Engine;
using Engine.Widgets;
using Vortane.QX;

namespace Vortane;

/// <summary>
/// A text entry with OK: the action receives the text and an answer; (true, any) closes the dialog,
/// (false, message) shows the message as a warning (none for an empty one, told elsewhere) and leaves
/// the dialog open for another try.
/// </summary>
public sealed class InputPopup : UIPopup
{
    public UILabel? titleLabel;
    public UILabel? descLabel;
    public UIInput? inputText;
    public SceneObject? closeBtn;
    public Action<string, Action<bool, string>>? m_okAction;
    public bool overrideBackbtnAction;

    public void SetData(string title, string desc, string inputDefault, Action<string, Action<bool, string>>? okAction)
    {
        if (titleLabel is not null)
            titleLabel.Text = UIText.Term(title);
        if (descLabel is not null)
            descLabel.Text = UIText.Term(desc);
        if (inputText is not null)
            inputText.DefaultText = UIText.Term(inputDefault);
        SetCallBack(okAction);
    }

    public void SetCallBack(Action<string, Action<bool, string>>? okAction) => m_okAction = okAction;

    // Window tests read back how much was typed before they press OK; what is typed stays out of the log.
    protected override void Start()
    {
        if (inputText is not null)
            inputText.OnChange += text => Log.Info("InputPopup", $"The field holds {text.Length} characters");
    }

    /// <summary>No close button and the back key is consumed: the dialog cannot be dismissed.</summary>
    public void SetNotCancel()
    {
        closeBtn?.SetActive(false);
        overrideBackbtnAction = true;
    }

    public void OnClickOK()
    {
        var text = inputText?.Value ?? "";
        if (text.Length == 0)
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        m_okAction?.Invoke(text, Answer);
    }

    public void OnClickCloseButton()
    {
        UISound.Button();
        HideUI();
    }

    public override bool BackBtnAction() => overrideBackbtnAction;

    private void Answer(bool success, string message)
    {
        if (success)
            HideUI();
        else
        {
            Log.Info("InputPopup", $"Refused: {message}");
            if (message.Length > 0)
                UIManager.Instance?.SpawnWarningOKPopup(message, "", null);
        }
    }
}
