using Engine.Widgets;

namespace Vortane.QX;

/// <summary>An item card: the item's icon in a frame of its grade colour, its name and its grade as stars.</summary>
public sealed class PartsUI : UIParts
{
    public const char Star = '*';

    public UISprite? icon;
    public UISprite? gradeFrame;
    public UILabel? nameLabel;
    public UILabel? starLabel;

    /// <summary>The owned item shown, or none when a table row is shown.</summary>
    public Item? item { get; private set; }

    public ItemData? itemData { get; private set; }

    public override void ShowUI(object[] datas)
    {
        (item, itemData) = datas switch
        {
            [Item owned, ..] => (owned, owned.data),
            [ItemData row, ..] => (null, row),
            _ => ((Item?)null, (ItemData?)null),
        };
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        var grade = item?.grade ?? itemData?.grade ?? 0;
        if (icon is not null)
        {
            icon.Enabled = itemData is not null;
            ShellArt.Use(icon, ShellArt.IconOr(item?.icon ?? itemData?.icon));
        }
        if (gradeFrame is not null)
            gradeFrame.Color = UIManager.Grade_Color.GetValueOrDefault(grade, UIManager.TextColor_Gray);
        if (nameLabel is not null)
            nameLabel.Text = item?.name ?? itemData?.name ?? "";
        if (starLabel is not null)
            starLabel.Text = new string(Star, Math.Max(grade, 0));
    }
}
