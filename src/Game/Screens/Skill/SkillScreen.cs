using Engine;

namespace Vortane.QX;

/// <summary>The skill screen: the skill-ball room with its opening machine, the creation gauge and the advert boost.</summary>
public sealed class SkillScreen : MainScreen
{
    private readonly EventFollower<SkillBallInventory> inventory;

    public Room? currentRoom;
    public OpenSlot? openSlot;
    public TouchGestures? gestures;

    public SkillScreen() => inventory = new(i => i.OnChangeInven += OnChangeInven, i => i.OnChangeInven -= OnChangeInven);

    public override void ShowUI(object[] param)
    {
        UISound.Play("skill_room");
        base.ShowUI([]);
        if (gestures is not null)
        {
            gestures.PickCamera = Engine.Widgets.UICamera.FindCameraForLayer(Layers.UI)?.GetComponent<Camera>();
            gestures.PickMask = Layers.GetMask(SkillBallObj.RoomUnitLayer);
        }
        openSlot?.ShowUI([]);
        currentRoom?.ShowUI([]);
        Engine.Log.Info($"[SkillScreen] Shown with {VNRecord.skillRecord?.skillBallInv.hasSkillBalls.Count ?? 0} balls");
    }

    public override void Refresh()
    {
        base.Refresh();
        currentRoom?.Refresh();
    }

    /// <summary>Busy while the machine opens a ball.</summary>
    public override bool IsProcress() => openSlot?.openAction is not null;

    /// <summary>The skill list popup, where every skill's information and sale are.</summary>
    public void OnClickSkillListBtn()
    {
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.SkillListPopup);
    }

    protected override void OnSubscribe(bool on) => inventory.Follow(on ? VNRecord.skillRecord?.skillBallInv : null);

    private void OnChangeInven() => currentRoom?.Refresh();
}
