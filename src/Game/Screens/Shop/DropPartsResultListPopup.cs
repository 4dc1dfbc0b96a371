using Engine;

namespace Vortane.QX;

/// <summary>All the parts of a reveal in one grid, with fireworks when one is above grade 4.</summary>
public sealed class DropPartsResultListPopup : ListPopup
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

    public void TransitionComplete() => ResultFireworks.Celebrate(this, particle, items.Exists(p => p.grade > ResultFireworks.MinGrade));

    public override void OnClickCloseBtn()
    {
        particle?.SetActive(false);
        base.OnClickCloseBtn();
    }

    // An opening while it is open goes to the one open, whatever it carries.
    public override bool CheckSameOpen(object[] datas) => true;

    protected override void RefreshList() => listView?.Refresh();
}
