using Engine;

namespace Vortane.QX;

/// <summary>
/// Opens the event list; its badge marks a new event or a reward to accept. A new day with such an
/// event opens the list by itself, even while the button is hidden in a challenge stage.
/// </summary>
public sealed class AttendanceEventBtn : UIParts
{
    public SceneObject? btnObj;
    public SceneObject? badge;

    private readonly EventListFollower follower;

    public AttendanceEventBtn() => follower = new EventListFollower(Refresh, OnNewDay);

    public static bool HasNews => EventTable.IsNew || EventTable.IsAccept;

    protected override void OnEnable()
    {
        if (!follower.isOn)
        {
            follower.SetOn(true);
            EventTable.OnChangeNewFlag += Refresh;
        }
        Refresh();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    public override void Refresh()
    {
        if (ChallengeHidden.Apply(btnObj))
            badge?.SetActive(HasNews);
    }

    public void OnClickBtn()
    {
        UISound.Button();
        if (!ShortcutWindows.IsOpen(UIManager.UIWindowType.EventListPopup))
            ShortcutWindows.Open(UIManager.UIWindowType.EventListPopup);
    }

    private void OnNewDay()
    {
        Refresh();
        if (HasNews && !ShortcutWindows.IsOpen(UIManager.UIWindowType.EventListPopup))
            ShortcutWindows.Open(UIManager.UIWindowType.EventListPopup);
    }

    private void Unsubscribe()
    {
        if (!follower.isOn)
            return;
        follower.SetOn(false);
        EventTable.OnChangeNewFlag -= Refresh;
    }
}
