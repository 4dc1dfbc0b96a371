namespace Vortane.QX;

/// <summary>The parts skill-slot list in a popup; its first two parameters go to the list.</summary>
public sealed class PartsSkillSlotPopup : UIPopup
{
    public PartsSlotListView? listView;

    public override void ShowUI(object[] datas)
    {
        UISound.Play("pop_up");
        SceneObject.SetActive(true);
        SetParam(datas);
        if (datas.Length >= 2)
            listView?.ShowUI([datas[0], datas[1]]);
    }

    public override void Refresh() => listView?.Refresh();

    public override bool CheckSameOpen(object[] datas) => true;

    public void OnClickCloseBtn()
    {
        UISound.Play("btn_main");
        HideUI();
    }
}
