namespace Vortane.QX;

/// <summary>The parts list in a popup, opened by a part place with itself as parameter; redraws when a part's quality is rolled again.</summary>
public sealed class PartsListPopup : UIPopup
{
    public PartsListView listView = null!;

    public override void ShowUI(object[] datas)
    {
        UISound.Play("pop_up");
        base.ShowUI(datas);
        listView.ShowUI(datas);
        Log.i(nameof(PartsListPopup), "Shown for " + EnumHelper.FastToString(listView.filterType) + " with " + listView.ListParts().Count + " parts");
    }

    public override void Refresh() => listView.Refresh();

    // A new opening while on top takes the new place.
    public override bool CheckSameOpen(object[] datas) => true;

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    protected override void OnSubscribe(bool on)
    {
        if (VNRecord.itemRecord?.partsInv is not { } parts)
            return;
        if (on)
            parts.OnResetPartsQuality += Refresh;
        else
            parts.OnResetPartsQuality -= Refresh;
    }
}
