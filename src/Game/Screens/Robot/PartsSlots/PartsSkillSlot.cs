using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A skill place of the parts choice panel beside its engine place; it only shows the empty mark.</summary>
public sealed class PartsSkillSlot : UIParts
{
    public const string EmptyIcon = "skill_icon_x";

    public PartsItem? engineParts;
    public UISprite? icon;
    public UISprite? iconBG;
    public int slotIndex;
    public PartsSelectUI? parent;

    /// <summary>The skill in this place: none, the place only shows its empty mark.</summary>
    public Skill? skillSlot => null;

    public override void ShowUI(object[] datas)
    {
        engineParts = datas is [PartsItem engine, ..] ? engine : null;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (icon is not null)
            icon.SpriteName = EmptyIcon;
        if (iconBG is not null)
            iconBG.Color = UIManager.TextColor_Red;
    }

    /// <summary>A tap on the skill place does nothing: the place only shows its empty mark.</summary>
    public void OnClickIcon()
    {
    }
}
