/*
 * Ties a lock button to one PartsItem held in the parts property. ShowUI sets it, a click asks it
 * to flip its lock, and its OnChangeToggle event runs Refresh, which swaps the sprite.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The lock switch of an owned part: shows its lock and flips it; listens to the part it shows, and only to that one.</summary>
public sealed class PartsLockToggleBtn : UIParts
{
    public const string ToggleSound = "equip_parts";

    public UISprite? lockIcon;

    private readonly EventFollower<PartsItem> partsEvents;

    public PartsLockToggleBtn()
    {
        partsEvents = new(p => p.OnChangeToggle += Refresh, p => p.OnChangeToggle -= Refresh);
    }

    public PartsItem? parts
    {
        get => partsEvents.source;
        set => partsEvents.Follow(value);
    }

    public override void ShowUI(object[] datas)
    {
        // An empty array or any other first element gives null, so the button hides rather than
        // keep the previous part.
        parts = datas is [PartsItem part, ..] ? part : null;
        if (parts is not null)
            base.ShowUI(datas);
        else
            HideUI();
    }

    public override void HideUI()
    {
        parts = null;
        base.HideUI();
    }

    public override void Refresh()
    {
        if (parts is not null && lockIcon is not null)
            lockIcon.SpriteName = parts.isLock ? ItemArt.LockOn : ItemArt.LockOff;
    }

    public void OnClickBtn()
    {
        if (parts is null)
            return;
        UISound.Play(ToggleSound);
        // The icon is not touched here; it changes when the part raises OnChangeToggle.
        parts.ToggleLock();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        parts = null;
    }
}
