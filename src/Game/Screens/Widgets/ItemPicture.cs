using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The picture of an item or a currency, the one every price, reward and notice shows: an item's icon
/// from the item atlas, as the bag's cards draw it (a currency held as an item, such as scrolls, exporters
/// and tokens, is that item), and a currency that is no item its icon from the shell atlas. A name its
/// atlas does not hold is reported by the atlas library and shows the default icon.
/// </summary>
public static class ItemPicture
{
    /// <summary>The atlas and sprite an item row's icon names.</summary>
    public static (string Atlas, string Sprite) Of(string? icon) => (ItemArt.AtlasName, icon ?? "");

    /// <summary>The atlas and sprite of a currency: its item's icon when it is held as an item.</summary>
    public static (string Atlas, string Sprite) Of(VNWealth.WealthType type) =>
        VNWealth.IsItemBacked(type)
            ? Of(ItemTable.GetItem((int)type)?.icon)
            : (ShellArt.AtlasName, VNWealth.WELTH_ICON.GetValueOrDefault(type, ""));

    public static UISprite Show(UISprite sprite, string? icon) => Show(sprite, Of(icon));

    public static UISprite Show(UISprite sprite, VNWealth.WealthType type) => Show(sprite, Of(type));

    /// <summary>A currency's name: its item's name when it is held as an item, else its term.</summary>
    public static string Name(VNWealth.WealthType type) =>
        (VNWealth.IsItemBacked(type) ? ItemTable.GetItem((int)type)?.name : null) ?? UIText.Term(EnumHelper.FastToString(type));

    private static UISprite Show(UISprite sprite, (string Atlas, string Sprite) picture)
    {
        ItemArt.Ensure();
        ShellArt.Ensure();
        if (AtlasLibrary.Find(picture.Atlas, picture.Sprite) is null)
            picture = (ItemArt.AtlasName, UIManager.DEFAULT_ICON_NAME);
        sprite.AtlasName = picture.Atlas;
        sprite.SpriteName = picture.Sprite;
        return sprite;
    }
}
