/*
 * Fills a floating card from an ISkillGetter. ShowUI reads the skill, and optionally a position,
 * from its argument array, and Refresh draws from that stored skill plus the table row SkillUI.Row
 * finds for it. Widgets are optional: a missing one is skipped, so layouts can leave parts out.
 */
using System.Numerics;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A small floating card of a skill: icon, name and level, highlighted description with cool time, grade stars.</summary>
public sealed class SkillToolTip : UIParts
{
    public ISkillGetter? data;
    public UISprite? icon;
    public UILabel? nameLabel;
    public UILabel? descLabel;
    public StarUI? starUI;
    public UISprite? frontFrame;
    public bool smallIcon = true;

    public float alpha
    {
        // Without an icon this reads 1 and setting it does nothing.
        get => icon?.Alpha ?? 1;
        set
        {
            if (icon is not null)
                icon.Alpha = value;
        }
    }

    /// <summary>[position, skill] moves it there first; [skill] keeps its place.</summary>
    public override void ShowUI(object[] datas)
    {
        if (datas.Length >= 2)
        {
            if (datas[0] is Vector3 position)
                Transform.Position = position;
            // An entry that is not an ISkillGetter leaves data null, which Refresh draws as an
            // empty card instead of keeping the previous skill.
            data = datas[1] as ISkillGetter;
        }
        else
        {
            data = datas.Length == 1 ? datas[0] as ISkillGetter : null;
        }
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (data is null)
        {
            icon?.SceneObject.SetActive(false);
            SetText(nameLabel, "");
            SetText(descLabel, "");
            starUI?.HideUI();
            return;
        }
        // The row may be null: the frame then uses WeaponType.none and the description is empty,
        // while name, level and grade still come from data.
        var row = SkillUI.Row(data);
        if (icon is not null)
        {
            icon.SceneObject.SetActive(true);
            icon.AtlasName = BattleHudArt.AtlasName;
            icon.SpriteName = BattleHudArt.SpriteOr(smallIcon ? data.smallIcon : data.icon, BattleHudArt.SkillDefault);
        }
        if (frontFrame is not null)
            SkillArt.Use(frontFrame, SkillUI.FrontFrame(row?.weaponType ?? ItemTable.WeaponType.none));
        SetText(nameLabel, UIText.Format("{0} Lv.{1}", data.name, data.level));
        var desc = row?.GetDescript_hight(data.level, false) ?? "";
        // A null row makes this comparison false, so row can be read inside; a cool time of 0 adds
        // no line.
        if (row?.coolTime > 0)
            desc += "\n\n" + UIText.Term("CoolTimeFormat") + UIText.Format(UIText.Term("CoolTimeSecondFormat"), "FFFFFF", row.coolTime);
        SetText(descLabel, desc);
        starUI?.ShowUI([data.grade]);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
