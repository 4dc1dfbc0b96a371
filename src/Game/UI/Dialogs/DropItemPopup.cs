/*
 * Takes the item from the first opening param, and Refresh writes its picture and name into the
 * widgets that are set.
 */
using Engine.Widgets;
using Vortane.QX;

namespace Vortane;

/// <summary>The notice of a dropped item, closing itself 2 s after it has opened.</summary>
public sealed class DropItemPopup : SelfClosingPopup
{
    public UISprite? icon;
    public UILabel? nameLabel;
    public Item? item;

    public override void ShowUI(object[] datas)
    {
        // Params without a leading Item keep the previous item. It is stored before the base call,
        // so the base already finds it.
        if (datas is [Item dropped, ..])
            item = dropped;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (item is null)
            return;
        if (icon is not null)
            ItemPicture.Show(icon, item.icon);
        if (nameLabel is not null)
            nameLabel.Text = item.name;
    }

    protected override float ShowSeconds => 2f;
}
