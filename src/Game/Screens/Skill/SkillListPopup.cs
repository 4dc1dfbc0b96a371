namespace Vortane.QX;

/// <summary>The skill list in a popup, with the explanations of weapon skills and automatic skills.</summary>
public sealed class SkillListPopup : UIPopup
{
    public SkillListView? listView;

    private bool listShown;

    /// <summary>
    /// The list keeps the state it had: its own show runs only the first time, so a new window does not
    /// show its unfilled template.
    /// </summary>
    public override void ShowUI(object[] datas)
    {
        UISound.Play("pop_up");
        SceneObject.SetActive(true);
        SetParam(datas);
        if (!listShown && listView is not null)
        {
            listShown = true;
            listView.Show(null);
        }
    }

    public override void Refresh()
    {
        base.Refresh();
        listView?.Refresh();
    }

    public void OnClickClose()
    {
        UISound.Button();
        HideUI();
    }

    public void OnClickWeaponSkillInfo() => ShowInfo("WeaponSkilInfoText");

    public void OnClickSkillInfo() => ShowInfo("AutoSkillInfoText");

    private static void ShowInfo(string term)
    {
        UISound.Button();
        var text = UIText.Term(term);
        if (UIManager.Instance?.CheckCurrentWindow(UIManager.UIWindowType.InfoPopup, [text]) != true)
            ShortcutWindows.Open(UIManager.UIWindowType.InfoPopup, text);
    }
}
