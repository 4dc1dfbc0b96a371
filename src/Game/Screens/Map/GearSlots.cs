using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>An equipment slot of the gear screen: it holds nothing and always draws the empty slot with the plus.</summary>
public abstract class EmptySlot : UIParts
{
    public UISprite? icon;
    public UISprite? iconBG;
    public UILabel? nameLabel;
    public UILabel? levelLabel;

    public Item? itemData => null;

    public override void Refresh()
    {
        base.Refresh();
        if (icon is not null)
            icon.SpriteName = UIManager.DEFAULT_ICON_NAME;
        if (iconBG is not null)
            iconBG.Color = Color.White;
        if (nameLabel is not null)
            nameLabel.Text = "";
        if (levelLabel is not null)
            levelLabel.Text = "";
    }
}

/// <summary>An item slot of the gear screen.</summary>
public sealed class ItemSlot : EmptySlot
{
    public ItemTable.ItemType itemType;
    public int targetLevel = -1;
    public SceneObject? infoBtn;

    public int laboLevel => 0;

    public override void Refresh()
    {
        base.Refresh();
        infoBtn?.SetActive(false);
    }

    public void OnChangeAttchment(ItemTable.ItemType changed) => Refresh();

    public void OnClickSlot()
    {
    }

    public void OnClickInfoBtn()
    {
    }
}

/// <summary>A weapon slot: empty like the item slots; a tap plays its sound and tells its listeners.</summary>
public sealed class WeaponSlot : EmptySlot
{
    public const string TapSound = "equip";

    public ItemTable.WeaponType weaponType;
    public int slotIndex;
    public StatusLabel? statusLabel;
    public UISprite? attributeIcon;

    public event Action? OnClick;

    public override void Refresh()
    {
        base.Refresh();
        statusLabel?.HideUI();
        if (attributeIcon is not null)
            attributeIcon.Enabled = false;
    }

    public void OnClickSlot()
    {
        UISound.Play(TapSound);
        OnClick?.Invoke();
    }
}
