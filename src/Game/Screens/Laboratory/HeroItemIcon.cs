/*
 * Paints a slot that holds nothing: Refresh writes the same fixed look each time, reading no item,
 * and the press handlers do nothing. The widgets it paints are optional, so a layout may leave
 * them out.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>An empty equipment slot of the equipment list: the plus icon on a white ground, no name, level or buttons.</summary>
public sealed class HeroItemIcon : UIParts
{
    public const string EmptyIcon = "icon_cha_default_plus";

    public int targetLevel = -1;
    public UISprite? icon;
    public UISprite? iconBG;
    public UILabel? nameLabel;
    public UILabel? levelLabel;
    public SceneObject? infoBtn;
    public SceneObject? weaponChangeBtn;
    public SceneObject? currentBackEffect;
    public SceneObject? nextBackEffect;
    public SceneObject? blackOverlay;
    private UISprite? m_blackOverlaySprite;

    /// <summary>
    /// Found on the first read and kept; a null result is not kept, so the lookup repeats until the
    /// overlay has a sprite.
    /// </summary>
    public UISprite? blackOverlaySprite => m_blackOverlaySprite ??= blackOverlay?.GetComponent<UISprite>();

    public int laboLevel => 0;

    /// <summary>
    /// Constant, as is the level above: the slot has no item behind it.
    /// </summary>
    public object? itemData => null;

    public override void Refresh()
    {
        weaponChangeBtn?.SetActive(false);
        if (icon is not null)
            icon.SpriteName = EmptyIcon;
        if (iconBG is not null)
            iconBG.Color = Color.White;
        if (nameLabel is not null)
            nameLabel.Text = "";
        if (levelLabel is not null)
            levelLabel.Text = "";
        infoBtn?.SetActive(false);
    }

    public void OnClickSlot()
    {
    }

    public void OnClickInfoBtn()
    {
    }
}
