namespace Vortane.QX;

/// <summary>The formation popup: one formation's places over the player's robots, a team-power line and automatic filling.</summary>
public sealed class RobotEquipPopup : UIPopup, IGuideSelectWindow
{
    public RobotEquipList? listView;
    public TeamInfoUI? teamInfoUI;
    public RobotInvenSizeUI? invenSizeUI;

    private UIWindow? mWindow;

    public UIWindow? window => mWindow ??= GetComponent<UIWindow>() ?? GetComponentInParent<UIWindow>();

    public bool HasSelection => listView?.selectRobot is not null;

    public override void ShowUI(object[] datas)
    {
        if (datas is [RobotEquipSlotType type, ..])
        {
            if (listView is not null)
                listView.equipType = type;
            if (teamInfoUI is not null)
                teamInfoUI.equipType = type;
        }
        UISound.Play("pop_up");
        SceneObject.SetActive(true);
        SetParam(datas);
        listView?.ShowUI(datas);
        teamInfoUI?.Refresh();
        invenSizeUI?.Refresh();
    }

    public override void Refresh() => listView?.Refresh();

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    /// <summary>Fades the window's panels and the robot models with the popup.</summary>
    public override void UpdateAlpha(float alpha) => window?.SetChildAlpha(alpha);
}
