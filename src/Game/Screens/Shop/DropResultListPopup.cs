namespace Vortane.QX;

/// <summary>The drops of an opened skill ball in their grid, each as what it made: a part its own card, a robot its card, a currency its price.</summary>
public sealed class DropResultListPopup : ListPopup
{
    public List<DropResult> items = [];
    public DropResultListView? listView;

    public override void ShowUI(object[] datas)
    {
        if (datas is [List<DropResult> list, ..])
            items = list;
        UISound.Play("result_gacha");
        base.ShowUI(datas);
        listView?.ShowUI(items);
        Engine.Log.Info($"[DropResultListPopup] Shown: {string.Join(", ", items.Select(d => $"{d.dropType} {d.dropID}"))}");
    }

    // An opening while it is open goes to the one open, whatever it carries.
    public override bool CheckSameOpen(object[] datas) => true;

    protected override void RefreshList() => listView?.Refresh();
}
