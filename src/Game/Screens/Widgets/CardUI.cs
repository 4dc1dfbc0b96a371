using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The large card of an item row or a skill: icon, type icon, frame, name, description and a star row
/// (a part's or skill's grade). With neither it shows only the default icon and keeps its texts.
/// </summary>
public sealed class CardUI : UIParts
{
    public UISprite? icon;
    public UISprite? typeIcon;
    public UISprite? frame;
    public StarUI? starUI;
    public UILabel? nameLabel;
    public UILabel? descLabel;
    public UILabel? levelLabel;

    public ISkillGetter? skillData { get; set; }

    public ItemData? itemData { get; set; }

    public override void ShowUI(object[] datas)
    {
        if (datas is [ISkillGetter skill, ..])
            skillData = skill;
        else if (datas is [ItemData row, ..])
            itemData = row;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (itemData is { } row)
        {
            Draw(row.icon, row.typeIcon, ItemArt.CardFrameEquip, row.name ?? "", row.desc ?? "");
            if (row.itemType == ItemTable.ItemType.Parts)
                starUI?.ShowUI([row.grade]);
            else
                starUI?.HideUI();
        }
        else if (skillData is { } skill)
        {
            Draw(skill.icon, skill.typeIcon, ItemArt.CardFrameSkill, skill.name, skill.desc);
            starUI?.ShowUI([skill.grade]);
        }
        else if (icon is not null)
        {
            icon.SpriteName = UIManager.DEFAULT_ICON_NAME;
        }
    }

    private void Draw(string iconName, string typeIconName, string frameName, string name, string desc)
    {
        if (icon is not null)
            icon.SpriteName = ItemArt.IconOr(iconName);
        if (typeIcon is not null)
        {
            typeIcon.SceneObject.SetActive(typeIconName.Length > 0);
            typeIcon.SpriteName = typeIconName;
        }
        if (frame is not null)
            frame.SpriteName = frameName;
        if (nameLabel is not null)
            nameLabel.Text = name;
        if (descLabel is not null)
            descLabel.Text = desc;
    }
}
