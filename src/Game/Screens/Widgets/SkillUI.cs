/*
 * Shows one skill as an icon card that can be refilled with another skill or emptied. ShowUI keeps
 * the first argument as the card's data, and Refresh paints from that field, either as an empty
 * slot or as a filled card. Row turns an owned skill or a table row into the same table data,
 * which supplies the weapon and skill types. The information button reads the same stored data, so
 * it acts on the skill last given.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The skill icon card: icon on a grade-tinted frame, front frame, type icon and label, weapon icon,
/// name and held count ("-" for a table row), and an information button. Unset widgets are skipped.
/// </summary>
public sealed class SkillUI : UIParts
{
    public ISkillGetter? data;
    public UISprite? icon;
    public UISprite? iconBG;
    public UILabel? nameLabel;
    public StarUI? starUI;
    public UILabel? hasCountLabel;
    public UISprite? frontFrame;
    public UISprite? typeIcon;
    public UISprite? weaponIcon;
    public UILabel? typeLabel;
    public bool smallIcon;
    public SceneObject? emptyObj;
    /// <summary>
    /// Read only while there is no data, to choose the empty slot's background; a filled card takes
    /// its front frame from the row's weapon type instead.
    /// </summary>
    public bool weaponSkill;

    /// <summary>
    /// Follows the icon alone: without one it reads 1 and a write is dropped.
    /// </summary>
    public float alpha
    {
        get => icon?.Alpha ?? 1;
        set
        {
            if (icon is not null)
                icon.Alpha = value;
        }
    }

    /// <summary>The table row of a skill or a row.</summary>
    public static SkillData? Row(ISkillGetter? skill) => skill switch
    {
        Skill owned => owned.data,
        SkillData row => row,
        _ => null,
    };

    /// <summary>"icon_skill_front_weapon" for a weapon skill, else "icon_skill_front".</summary>
    public static string FrontFrame(ItemTable.WeaponType weapon) =>
        weapon is ItemTable.WeaponType.none or ItemTable.WeaponType.all ? SkillArt.CardFront : SkillArt.CardFrontWeapon;

    /// <summary>
    /// An empty array or a first element of another type leaves data null, which Refresh draws as
    /// the empty slot. The field is set before the base call so that nothing run there sees the
    /// previous skill.
    /// </summary>
    public override void ShowUI(object[] datas)
    {
        data = datas.Length > 0 ? datas[0] as ISkillGetter : null;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        starUI?.HideUI();
        if (data is null)
        {
            icon?.SceneObject.SetActive(false);
            emptyObj?.SetActive(true);
            // White is passed explicitly to clear the tint a previous skill may have left.
            Paint(iconBG, weaponSkill ? SkillArt.CardBackWeapon : SkillArt.CardBack, Color.White);
            SetText(nameLabel, "");
            SetText(hasCountLabel, "-");
            return;
        }
        // Null for a getter that is neither a Skill nor a SkillData; the weapon then counts as
        // none and the type as None.
        var row = Row(data);
        if (icon is not null)
        {
            icon.SceneObject.SetActive(true);
            icon.AtlasName = BattleHudArt.AtlasName;
            icon.SpriteName = BattleHudArt.SpriteOr(smallIcon ? data.smallIcon : data.icon, BattleHudArt.SkillDefault);
        }
        emptyObj?.SetActive(false);
        Paint(frontFrame, FrontFrame(row?.weaponType ?? ItemTable.WeaponType.none), null);
        var tint = data is IParamGetter param ? param.GetParam(ParamType.iconColor) : "";
        Paint(iconBG, SkillArt.CardFrame, string.IsNullOrEmpty(tint) ? Color.White : Util.hexToColor(tint));
        SetText(nameLabel, data.name);
        // Hidden first because the card is reused; only an active skill with a row, on a card that
        // has a type icon, shows it again.
        weaponIcon?.SceneObject.SetActive(false);
        var type = row?.skillType ?? SkillType.None;
        if (typeIcon is not null && TypeIcon(type) is { } typeSprite)
            Paint(typeIcon, typeSprite, null);
        if (typeIcon is not null && type == SkillType.Active && weaponIcon is not null && row is not null)
        {
            weaponIcon.SceneObject.SetActive(true);
            Paint(weaponIcon, "weapon_icon_" + EnumHelper.FastToString(row.weaponType).ToLowerInvariant(), null);
        }
        SetText(typeLabel, UIText.Term(EnumHelper.FastToString(type)));
        SetText(hasCountLabel, data is Skill skill ? UIText.Format("{0}", skill.quantity) : "-");
    }

    /// <summary>Opens the skill information, except for an enemy's skill.</summary>
    public void OnClickInfoBtn()
    {
        // A getter without a row compares as null here, not as Enemy, so its information still
        // opens.
        if (data is null || Row(data)?.dataType == SkillTable.DataType.Enemy)
            return;
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.SkillInfoPopupNotHave, data);
    }

    /// <summary>The type icon of a skill type; none (leave it) for automatic defence and the rest.</summary>
    public static string? TypeIcon(SkillType type) => type switch
    {
        SkillType.Active => "icon_active",
        SkillType.Passive => "icon_auto_defence",
        SkillType.AutoAttack => "icon_auto_attack",
        SkillType.AutoSupport => "icon_auto_support",
        _ => null,
    };

    /// <summary>
    /// A null colour keeps the sprite's current colour.
    /// </summary>
    private static void Paint(UISprite? sprite, string name, Color? colour)
    {
        if (sprite is null)
            return;
        SkillArt.Use(sprite, name);
        if (colour is { } tint)
            sprite.Color = tint;
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
