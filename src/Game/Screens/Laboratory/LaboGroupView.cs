namespace Vortane.QX;

/// <summary>
/// What the laboratory screen and popup share: the group shown, its tabs and list, the group switch
/// and the subscription to the account and laboratory level-ups that redraw the form.
/// </summary>
public sealed class LaboGroupView(Action refresh)
{
    public const string ShowSound = "laboratory";

    private UserInfo? subscribedUser;
    private LaboratoryRecord? subscribedLabo;

    public int currentGroup { get; private set; }

    public List<LaboTap> taps { get; } = [];

    public LaboGrid? listView { get; set; }

    public bool subscribe { get; private set; }

    public event Action<int>? OnChangeGroup;

    /// <summary>The group a form opens on: the second parameter when it is an int, else 0.</summary>
    public static int OpeningGroup(object[] datas) => datas is [_, int group, ..] ? group : 0;

    public void Show(object[] datas)
    {
        UISound.Play(ShowSound);
        currentGroup = OpeningGroup(datas);
        listView?.ShowUI();
    }

    public void ShowTaps()
    {
        foreach (var tap in taps)
        {
            tap.SceneObject.SetActive(true);
            tap.Refresh();
        }
    }

    public void Refresh()
    {
        listView?.RefreshItemList();
        foreach (var tap in taps)
            tap.Refresh();
    }

    public void Change(int nextGroup)
    {
        if (nextGroup == currentGroup)
            return;
        currentGroup = nextGroup;
        OnChangeGroup?.Invoke(nextGroup);
        refresh();
    }

    public void Subscribe()
    {
        if (subscribe)
            return;
        subscribe = true;
        subscribedUser = VNRecord.userInfo;
        subscribedLabo = VNRecord.laboratoryRecord;
        if (subscribedUser is not null)
            subscribedUser.OnlevelUP += refresh;
        if (subscribedLabo is not null)
            subscribedLabo.OnLevelUP += OnLaboLevelUP;
    }

    public void Unsubscribe()
    {
        if (!subscribe)
            return;
        subscribe = false;
        if (subscribedUser is not null)
            subscribedUser.OnlevelUP -= refresh;
        if (subscribedLabo is not null)
            subscribedLabo.OnLevelUP -= OnLaboLevelUP;
        subscribedUser = null;
        subscribedLabo = null;
    }

    private void OnLaboLevelUP(LaboratoryInfo _) => refresh();
}
