namespace Vortane.QX;

/// <summary>A grid of general drop results, each shown as the reward it gave.</summary>
public sealed class DropResultListPopup : ListPopup
{
    public List<DropResult> items = [];
    public ResultGrid? listView;

    public override void ShowUI(object[] datas)
    {
        if (datas is [List<DropResult> list, ..])
            items = list;
        UISound.Play("result_gacha");
        base.ShowUI(datas);
        listView?.Show(items.Select(d => new object[] { d.ExportRewardData() }).ToList());
    }

    // An opening while it is open goes to the one open, whatever it carries.
    public override bool CheckSameOpen(object[] datas) => true;

    protected override void RefreshList() => listView?.Refresh();
}
