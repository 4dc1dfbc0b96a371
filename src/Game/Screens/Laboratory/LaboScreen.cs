/*
 * Shows the laboratory as a full screen over a LaboGroupView, which keeps the group, tabs and list
 * and calls back into Refresh when the group changes or a level rises. The view is subscribed
 * while the screen is enabled, and Awake must have collected the tabs before ShowUI can show them.
 */
namespace Vortane.QX;

/// <summary>The laboratory as a full screen: one research group at a time, with a tab per group.</summary>
public sealed class LaboScreen : MainScreen, ILaboParent
{
    public LaboGroupView view { get; }

    public LaboScreen() => view = new LaboGroupView(Refresh);

    public int currentGroup => view.currentGroup;

    public List<LaboTap> taps => view.taps;

    public LaboGrid? listView { get => view.listView; set => view.listView = value; }

    public event Action<int>? OnChangeGroup { add => view.OnChangeGroup += value; remove => view.OnChangeGroup -= value; }

    public override void ShowUI(object[] param)
    {
        base.ShowUI(param);
        view.Show(param);
        view.ShowTaps();
        Engine.Log.Info($"[LaboScreen] Shown, group {currentGroup} with {listView?.mDataList.Count ?? 0} researches");
    }

    public override void Refresh()
    {
        base.Refresh();
        view.Refresh();
    }

    public void ChangeLaboGroup(int nextGroup) => view.Change(nextGroup);

    protected override void Awake()
    {
        base.Awake();
        taps.AddRange(SceneObject.GetComponentsInChildren<LaboTap>(true));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        view.Subscribe();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        view.Unsubscribe();
    }

    /// <summary>
    /// May follow OnDisable; a second Unsubscribe returns at once, because the view keeps a flag.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        view.Unsubscribe();
    }
}
