namespace Vortane.QX;

/// <summary>The running server events, one row each; closing it clears the new marks of every running event.</summary>
public sealed class EventListPopup : UIPopup
{
    public EventListView? listView;

    private readonly EventListFollower follower;

    public EventListPopup() => follower = new EventListFollower(Refresh, Refresh);

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() => Leave();

    protected override void OnDestroy()
    {
        Leave();
        base.OnDestroy();
    }

    public override void ShowUI(object[] datas)
    {
        Subscribe();
        base.ShowUI(datas);
        Log.Info("EventListPopup", $"Shown with {listView?._GetList().Count ?? 0} events");
    }

    public override void Refresh()
    {
        base.Refresh();
        if (listView is null)
            return;
        if (!listView.isShow)
            listView.ShowUI();
        else
            listView.Refresh();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    private void Subscribe() => follower.SetOn(true);

    // Stops listening and clears the new marks, once per showing.
    private void Leave()
    {
        if (!follower.isOn)
            return;
        follower.SetOn(false);
        EventTable.IsNew = false;
    }
}
