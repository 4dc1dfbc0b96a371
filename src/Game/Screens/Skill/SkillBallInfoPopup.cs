namespace Vortane.QX;

/// <summary>The list of skill-ball kinds, opened by a long press on a ball of the room.</summary>
public sealed class SkillBallInfoPopup : UIPopup
{
    public SkillBallListView? listView;

    public override void ShowUI(object[] datas)
    {
        UISound.Play("pop_up");
        SceneObject.SetActive(true);
        SetParam(datas);
        listView?.ShowUI([]);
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

    /// <summary>A second open request reuses the open window, whatever its parameters.</summary>
    public override bool CheckSameOpen(object[] datas) => true;
}
