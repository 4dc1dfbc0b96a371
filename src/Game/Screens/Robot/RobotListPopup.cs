namespace Vortane.QX;

/// <summary>The robot list in a popup, on the formation given as its first parameter.</summary>
public sealed class RobotListPopup : ListPopup
{
    public RobotListView? listView;
    public readonly List<RobotModel> robotModels = [];

    private UIWindow? mWindow;

    public RobotEquipSlotType equipType { get; private set; } = RobotEquipSlotType.Normal;

    public UIWindow? window => mWindow ??= GetComponent<UIWindow>() ?? GetComponentInParent<UIWindow>();

    public override void ShowUI(object[] datas)
    {
        if (datas is [RobotEquipSlotType type, ..])
            equipType = type;
        if (listView is not null)
            listView.equipType = equipType;
        UISound.Play("pop_up");
        base.ShowUI(datas);
        listView?.ShowUI(datas);
    }

    protected override void RefreshList() => listView?.Refresh();

    /// <summary>The models follow the window's panel: its sorting order plus each model's own step.</summary>
    public override void SetDepth(int depth)
    {
        base.SetDepth(depth);
        if (GetComponent<Engine.Widgets.UIPanel>() is not { } panel)
            return;
        foreach (var model in robotModels)
            model.SetDepth(panel.SortingOrder + (model.defaultDepth % 10));
    }

    /// <summary>Fades the window's panels and the robot models with the popup.</summary>
    public override void UpdateAlpha(float alpha) => window?.SetChildAlpha(alpha);
}
