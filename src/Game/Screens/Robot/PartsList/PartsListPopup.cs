namespace Vortane.QX;

/// <summary>The parts list in a popup, opened by a part place with itself as parameter; redraws when a part's quality is rolled again.</summary>
public sealed class PartsListPopup : ListPopup
{
    public PartsListView listView = null!;

    private readonly EventFollower<PartsInventory> parts;

    public PartsListPopup() => parts = new(p => p.OnResetPartsQuality += Refresh, p => p.OnResetPartsQuality -= Refresh);

    public override void ShowUI(object[] datas)
    {
        UISound.Play("pop_up");
        base.ShowUI(datas);
        listView.ShowUI(datas);
        Log.Info(nameof(PartsListPopup), "Shown for " + EnumHelper.FastToString(listView.filterType) + " with " + listView.ListParts().Count + " parts");
    }

    // An opening while it is open goes to the one open, whatever it carries.
    public override bool CheckSameOpen(object[] datas) => true;

    protected override void RefreshList() => listView.Refresh();

    protected override void OnSubscribe(bool on) => parts.Follow(on ? VNRecord.itemRecord?.partsInv : null);
}
