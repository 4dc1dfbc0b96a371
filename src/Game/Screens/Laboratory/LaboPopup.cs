/*
 * Shows the laboratory in a popup and leaves the group, the list and the level-up subscription to
 * a LaboGroupView. ChangeLaboGroup goes to that view, which stores the group, raises
 * OnChangeGroup, which moves the selector, and then calls this popup's Refresh.
 */
using Engine;

namespace Vortane.QX;

/// <summary>The laboratory as a popup: the screen's list and tabs plus a drop-down group selector.</summary>
public sealed class LaboPopup : UIPopup, ILaboParent
{
    public LaboTapSelecter? selecter;
    private UIWindow? m_window;

    public LaboGroupView view { get; }

    public LaboPopup() => view = new LaboGroupView(Refresh);

    public int currentGroup => view.currentGroup;

    public List<LaboTap> taps => view.taps;

    public LaboGrid? listView { get => view.listView; set => view.listView = value; }

    public UIWindow? window => m_window ??= GetComponent<UIWindow>();

    public event Action<int>? OnChangeGroup { add => view.OnChangeGroup += value; remove => view.OnChangeGroup -= value; }

    public override void ShowUI(object[] datas)
    {
        // First, because it takes the opening group from the parameters, and the selector and tabs
        // below depend on it.
        view.Show(datas);
        base.ShowUI(datas);
        // The selector shows the popup's group, not one of its own.
        selecter?.ShowUI([currentGroup]);
        view.ShowTaps();
    }

    public override void Refresh()
    {
        base.Refresh();
        view.Refresh();
    }

    public void ChangeLaboGroup(int nextGroup) => view.Change(nextGroup);

    public void OnCloseButtonPressed()
    {
        UISound.Button();
        HideUI();
    }

    public override void UpdateAlpha(float alpha)
    {
        base.UpdateAlpha(alpha);
        if (window is not { } owner)
            return;
        foreach (var panel in owner.childPanel)
            panel.Alpha = alpha;
        // Spine objects carry an alpha of their own, so they are faded separately; those no longer
        // valid are skipped.
        foreach (var spine in owner.childSpineObj)
            if (spine.IsValid)
                spine.Skeleton.Alpha = alpha;
    }

    protected override void Awake()
    {
        base.Awake();
        // Tabs are collected once, here, so one added to the scene later gets neither this owner
        // nor the view's refreshes.
        taps.AddRange(SceneObject.GetComponentsInChildren<LaboTap>(true));
        foreach (var tap in taps)
            tap.parentPopup = this;
        view.OnChangeGroup += FollowGroup;
    }

    protected override void OnSubscribe(bool on)
    {
        if (on)
            view.Subscribe();
        else
            view.Unsubscribe();
    }

    private void FollowGroup(int group) => selecter?.Follow(group);
}
