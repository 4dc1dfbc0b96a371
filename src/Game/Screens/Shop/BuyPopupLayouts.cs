/*
 * Builds the buy popups in code: a frame from WindowLayout.Popup, then labels, sprites and buttons
 * whose references go into the popup component's fields. The public methods only choose a name
 * and, for the product popup, whether there is a reward row; BuyWith and ItemBuyWith do the work.
 * Both take the product part from Content, which returns a filled ProductUI, and ItemBuyWith then
 * moves pieces of it to make room for the status lines and the counter. Clicks go to the popup's
 * own handlers.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The buy popups: a product as a whole (plain and with its reward row) and an item reward in a chosen count.</summary>
internal static class BuyPopupLayouts
{
    /// <summary>The status kinds a part's level range lists.</summary>
    public static readonly StatusItem[] PartsStatusKinds = [StatusItem.hp, StatusItem.atk, StatusItem.armor];

    public static SceneObject Buy() => BuyWith("BuyPopup", rewards: false);

    public static SceneObject BuyExtra() => BuyWith("BuyPopupExtra", rewards: true);

    /// <summary>
    /// The reward row makes the popup 60 taller. The other positions count from the top or bottom
    /// edge, so that room opens between description and button. Plain: half height 180, picture at
    /// 30, button at -136. With rewards: half height 210, picture at 60, button at -166 and the row
    /// at -76 between them.
    /// </summary>
    private static SceneObject BuyWith(string name, bool rewards)
    {
        const int width = 520;
        var height = rewards ? 420 : 360;
        var layout = WindowLayout.Popup<BuyPopup>(name, width, height, out var popup, out var content);
        var top = height / 2f;
        popup.titleLabel = layout.Label(content, "Title", "", 0, top - 36, 24, 5, width - 80);
        popup.titleLabel.Color = UIManager.TextColor_Yellow;
        popup.quantityLabel = layout.Label(content, "Quantity", "", 0, top - 66, 16, 5);
        popup.quantityLabel.Color = UIManager.TextColor_Green;
        layout.CloseButton(content, width, height, popup.OnClickCloseBtn);
        popup.productUI = Content(layout, content, top - 150, rewards, popup.OnClickBuyBtn, (-height / 2f) + 44);
        return layout.Root;
    }

    /// <summary>The product content: picture, bonus tag, description, reward row when asked for, and the buy button with the price.</summary>
    private static ProductUI Content(WindowLayout layout, SceneObject parent, float pictureY, bool rewards, Action onBuy, float buttonY)
    {
        // The root sits at 0, 0, so the positions below equal positions in the parent until a
        // caller moves the root, as ItemBuyWith does.
        var root = layout.Add(parent, "ProductUI", 0, 0);
        var product = root.AddComponent<ProductUI>();
        product.iconFrame = layout.Sprite(root, "IconFrame", UIArt.ItemFrame, 0, pictureY, 96, 96, 3);
        product.icon = ShellArt.Use(layout.Sprite(root, "Icon", ShellArt.DefaultIcon, 0, pictureY, 72, 72, 4, SpriteType.Simple), ShellArt.DefaultIcon);
        // Shares the picture's place with the plain icon and starts switched off, so that the two
        // don't cover each other.
        product.partsUI = ItemWidgetLayouts.Icon(layout, root, "Item", 0, pictureY, 88, 4);
        product.partsUI.SceneObject.SetActive(false);
        var tag = ShopArt.Use(layout.Sprite(root, "Tag", ShopArt.Tag, 70, pictureY + 40, 72, 24, 6), ShopArt.Tag);
        tag.Color = Util.hexToColor("e8413c");
        product.tagObj = tag.SceneObject;
        product.tagLabel = layout.Label(tag.SceneObject, "Text", "", 0, 0, 15, 7);
        product.tagLabel.MaxLineCount = 1;
        product.descLabel = layout.Label(root, "Desc", "", 0, pictureY - 72, 18, 4, 440);
        product.descLabel.Color = new Color(170, 180, 205);
        if (rewards)
        {
            // Three slots at x -110, 0 and 110, centred under the picture; rewardUIs holds them
            // left to right.
            for (var i = 0; i < 3; i++)
                product.rewardUIs.Add(ItemWidgetLayouts.Reward(layout, root, "Reward_" + i, -110 + (i * 110), pictureY - 136, 76, 5, false, withDropInfo: true));
        }
        var button = layout.Button(root, "BuyBtn", "", 0, buttonY, 220, UIArt.ButtonMain, onBuy);
        product.buyBtn = button;
        // This label, the currency price and the advert mark all lie on the button's centre, so
        // they are legible only one at a time.
        product.localizedPriceLabel = layout.Label(button.SceneObject, "LocalizedPrice", "", 0, 0, 22, 12);
        product.priceUI = ProductListLayout.Price(layout, button.SceneObject, 0, 0, 12);
        var advert = ShopArt.Use(layout.Sprite(button.SceneObject, "AD", ShopArt.AdvertMark, 0, 0, 44, 26, 12, SpriteType.Simple), ShopArt.AdvertMark);
        layout.Label(advert.SceneObject, "Text", "AD", 0, 0, 16, 13);
        product.adObj = advert.SceneObject;
        return product;
    }

    public static SceneObject ItemBuy() => ItemBuyWith("ItemBuyPopup");

    public static SceneObject ItemBuyExtra() => ItemBuyWith("ItemBuyPopupExtra");

    private static SceneObject ItemBuyWith(string name)
    {
        const int width = 560;
        const int height = 500;
        var layout = WindowLayout.Popup<ItemBuyPopup>(name, width, height, out var popup, out var content);
        const float top = height / 2f;
        popup.nameLabel = layout.Label(content, "Name", "", 0, top - 36, 24, 5, width - 80);
        popup.nameLabel.Color = UIManager.TextColor_Yellow;
        layout.CloseButton(content, width, height, popup.OnClickCloseBtn);
        var effect = layout.Sprite(content, "BackEffect", UIArt.Select, -150, top - 130, 120, 120, 2);
        effect.Color = new Color(255, 220, 120, 160);
        popup.backEffect = effect.SceneObject;
        popup.productUI = Content(layout, content, top - 130, false, popup.OnClickBuyBtn, (-height / 2f) + 44);
        // Shifting the whole ProductUI left by 150 takes the buy button along with the picture.
        // The button is therefore set to 150 inside it, which brings it back to the popup's
        // centre: -150 + 150 = 0.
        popup.productUI.Transform.LocalPosition = new System.Numerics.Vector3(-150, 0, 0);
        popup.productUI.buyBtn!.Transform.LocalPosition = new System.Numerics.Vector3(150, (-height / 2f) + 44, 0);
        popup.productUI.descLabel!.SetDimensions(240, 22);
        // The item's name under its card, the description below it.
        var item = popup.productUI.partsUI!;
        item.nameLabel = layout.Label(item.SceneObject, "Name", "", 0, -62, 20, 6, 260);
        // Relative to the shifted root: x 0 is -150 on the popup, and y is 250 - 130 - 96 = 24,
        // which leaves it 34 below the item's name at 120 - 62 = 58.
        popup.productUI.descLabel.Transform.LocalPosition = new System.Numerics.Vector3(0, top - 130 - 96, 0);
        popup.titleLabel = layout.Label(content, "Title", "", 120, top - 80, 17, 5, 260);
        popup.titleLabel.Color = UIManager.TextColor_Beige;
        popup.descLabel = layout.Label(content, "Desc", "", 120, top - 110, 17, 5, 260);
        popup.descLabel.Color = new Color(170, 180, 205);
        popup.minStatusUI = Status(layout, content, "MinStatus", 0, top - 250);
        popup.maxStatusUI = Status(layout, content, "MaxStatus", 260, top - 250);
        var counter = layout.Add(content, "Counter", 0, -110);
        layout.Button(counter, "DecreaseBtn", "-", -90, 0, 56, UIArt.ButtonBlue, popup.OnClickDecreaseBtn);
        var count = layout.Sprite(counter, "Count", UIArt.Field, 0, 0, 100, 44, 3);
        popup.useCountLabel = layout.Label(count.SceneObject, "Text", "1", 0, 0, 24, 4);
        layout.Button(counter, "IncreaseBtn", "+", 90, 0, 56, UIArt.ButtonBlue, popup.OnClickIncreaseBtn);
        return layout.Root;
    }

    private static StatusUI Status(WindowLayout layout, SceneObject parent, string name, float x, float y)
    {
        // The root goes 130 left of x, so the callers' 0 and 260 become -130 and 130, evenly
        // around the popup's centre.
        var root = layout.Add(parent, name, x - 130, y);
        var status = root.AddComponent<StatusUI>();
        // One line per kind, in the order of PartsStatusKinds and 34 apart: hp at 40, atk at 6,
        // armor at -28. A further kind would come at -62, closer to the counter at -110.
        for (var i = 0; i < PartsStatusKinds.Length; i++)
            status.statusLabels.Add(RobotWidgetLayouts.StatusLine(layout, root, PartsStatusKinds[i], 0, 40 - (i * 34), 240, 4));
        return status;
    }
}
