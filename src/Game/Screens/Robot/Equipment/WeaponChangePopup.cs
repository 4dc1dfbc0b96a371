using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>The hero's weapon slots around a ring; a slot or either button closes it with the ring's closing motion. It changes nothing.</summary>
public sealed class WeaponChangePopup : UIPopup
{
    public const string Sound = "weapon_popup";

    public readonly List<WeaponSlot> weaponSlots = [];
    public SkeletonAnimation? ringCommand;

    public override void ShowUI(object[] datas)
    {
        foreach (var slot in weaponSlots)
        {
            // A reuse of the open popup must not answer a tap twice.
            slot.OnClick -= WeaponChangePopup_OnClick;
            slot.OnClick += WeaponChangePopup_OnClick;
            slot.ShowUI([]);
        }
        base.ShowUI(datas);
        UISound.Play(Sound);
        if (ringCommand is { IsValid: true } ring)
        {
            ring.AnimationState.SetAnimation(0, "start", false);
            ring.AnimationState.AddAnimation(0, "idle", true, 0);
        }
    }

    public void WeaponChangePopup_OnClick() => ClosePopup();

    public void ClosePopup()
    {
        UISound.Play(Sound);
        if (ringCommand is { IsValid: true } ring)
            ring.AnimationState.SetAnimation(0, "end", false);
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(SceneObject);
    }

    public void OnOkButtonPressed()
    {
        UISound.Button();
        ClosePopup();
    }

    public void OnNoButtonPressed()
    {
        UISound.Button();
        ClosePopup();
    }

    protected override void OnDestroy()
    {
        foreach (var slot in weaponSlots)
            slot.OnClick -= WeaponChangePopup_OnClick;
        base.OnDestroy();
    }
}
