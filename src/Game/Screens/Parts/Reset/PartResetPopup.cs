namespace Vortane.QX;

/// <summary>The ground the repair and reset popups share: one part (the first param), the opening sound, the close button.</summary>
public abstract class PartResetPopup : UIPopup
{
    public string activeSoundName = "";

    public PartsItem? parts { get; private set; }

    public override void ShowUI(object[] datas)
    {
        UISound.Play(activeSoundName);
        parts = datas is [PartsItem part, ..] ? part : null;
        OnPartChosen();
        base.ShowUI(datas);
    }

    public void OnCloseBtn()
    {
        UISound.Button();
        UIManager.Instance?.CloseWindow(SceneObject);
    }

    /// <summary>Runs once the part is known, before the popup first refreshes.</summary>
    protected virtual void OnPartChosen()
    {
    }
}
