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

    // Hidden through a challenge stage, it comes back with the stage that follows.
    private readonly EventFollower<BattleRecord> battleEvents;

    public AttendanceEventBtn()
    {
        follower = new EventListFollower(Refresh, OnNewDay);
        battleEvents = new(r => r.OnChangeStage += Refresh, r => r.OnChangeStage -= Refresh);
    }

    public static bool HasNews => EventTable.IsNew || EventTable.IsAccept;

    protected override void OnSubscribe(bool on)
    {
        follower.SetOn(on);
        battleEvents.Follow(on ? VNRecord.battleRecord : null);
        if (on)
        {
            EventTable.OnChangeNewFlag += Refresh;
            Refresh();
        }
        else
            EventTable.OnChangeNewFlag -= Refresh;
    }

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
}
