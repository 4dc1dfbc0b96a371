using Engine;

namespace Vortane.QX;

/// <summary>All the parts of a reveal in one grid, with fireworks when one is above grade 4.</summary>
public sealed class DropPartsResultListPopup : UIPopup
{
    public List<PartsItem> items = [];
    public ResultGrid? listView;
    public SceneObject? particle;

    public override void ShowUI(object[] datas)
    {
        if (datas is [List<PartsItem> list, ..])
            items = list;
        UISound.Play("result_gacha");
        base.ShowUI(datas);
        listView?.Show(items.Select(p => new object[] { p }).ToList());
    }

    public void TransitionComplete()
    {
        if (items.Exists(p => p.grade > ResultFireworks.MinGrade))
        {
            ResultFireworks.Show(this);
            particle?.SetActive(true);
        }
        else
        {
            particle?.SetActive(false);
        }
    }

    public override void Refresh()
    {
        base.Refresh();
        listView?.Refresh();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        particle?.SetActive(false);
        HideUI();
    }

    public override bool CheckSameOpen(object[] datas) => true;
}
