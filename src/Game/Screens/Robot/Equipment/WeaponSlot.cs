using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A hero weapon slot: drawn empty (the plus icon, no name, level, status or attribute); a tap plays "equip" and raises <see cref="OnClick"/>.</summary>
public sealed class WeaponSlot : UIParts
{
    public UISprite? icon;
    public UILabel? nameLabel;
    public UILabel? levelLabel;
    public SceneObject? statusObj;
    public UISprite? attributeIcon;

    public event Action? OnClick;

    public override void Refresh()
    {
        if (icon is not null)
            icon.SpriteName = UIManager.DEFAULT_ICON_NAME;
        if (nameLabel is not null)
            nameLabel.Text = "";
        if (levelLabel is not null)
            levelLabel.Text = "";
        statusObj?.SetActive(false);
        attributeIcon?.SceneObject.SetActive(false);
    }

    public void OnClickSlot()
    {
        UISound.Play("equip");
        OnClick?.Invoke();
    }
}
