/*
 * Fills one row of a unit list from the data the list gives it. setLoad writes each label that
 * exists and falls back to blank or default text when the row holds no unit, then PlaceReinforce
 * sets the "+n" beside the name. A press opens the unit's info popup.
 */
using System.Globalization;
using System.Numerics;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One unit of a unit list: its card, weapon, level, name, description, kind and reinforcement.</summary>
public sealed class UnitListItem : ListObjectBase
{
    public const string BossText = "BOSS";
    public const string EnemyText = "ENEMY";

    public UnitListView? m_parentGrid;
    public RobotUI? unitUI;
    public UISprite? attributeIcon;
    public UILabel? label_lv;
    public UILabel? label_name;
    public UILabel? label_desc;
    public UILabel? label_reinforce;
    public UILabel? label_unitType;

    public IUnitGetter? unitData => data as IUnitGetter;

    public override void setLoad()
    {
        m_parentGrid ??= gridBase as UnitListView;
        var unit = unitData;
        if (unitUI is not null)
        {
            if (unit is null)
                unitUI.HideUI();
            else
                unitUI.ShowUI([unit]);
        }
        if (unit is not null && attributeIcon is not null)
            MapArt.UseAttribute(attributeIcon, unit.weaponType);
        // A row without a unit shows level 1.
        if (label_lv is not null)
            label_lv.Text = string.Format(CultureInfo.InvariantCulture, "LV.[48ed83]{0}[-]", unit?.level ?? 1);
        if (label_name is not null)
            label_name.Text = unit?.name ?? "";
        if (label_desc is not null)
            label_desc.Text = unit?.desc ?? "";
        // Only a Unit can be a boss; other data, or none, is labelled as an enemy.
        var boss = unit is Unit { isBoss: true };
        if (label_unitType is not null)
        {
            label_unitType.Text = boss ? BossText : EnemyText;
            label_unitType.Color = boss ? UIManager.TextColor_Red : UIManager.TextColor_White;
        }
        // Zero is passed for anything without reinforcement, so the label is cleared and keeps no
        // text from an earlier load.
        if (label_reinforce is not null)
            PlaceReinforce(label_reinforce, unit is Unit { reinforce: > 0 } owned ? owned.reinforce : 0);
    }

    /// <summary>"+n" just right of the printed name.</summary>
    private void PlaceReinforce(UILabel label, int reinforce)
    {
        label.Text = reinforce > 0 ? "+" + reinforce.ToString(CultureInfo.InvariantCulture) : "";
        if (label_name is null)
            return;
        // Measures the name as printed, so the name text must be set first, as setLoad does.
        var width = label_name.PrintedSize.X;
        // Centred text reaches only half its width to the right. With a printed width of 80 and
        // font size 20, the label goes to x 50 when centred and 90 otherwise, half a font size
        // being the gap.
        if (label_name.Alignment is TextAlignment.Automatic or TextAlignment.Center)
            width /= 2;
        var p = label.Transform.LocalPosition;
        label.Transform.LocalPosition = new Vector3(width + (label_name.FontSize / 2f), p.Y, p.Z);
    }

    public void OnClickItem()
    {
        if (unitData is not { } unit)
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.UnitInfoPopup, unit);
    }
}
