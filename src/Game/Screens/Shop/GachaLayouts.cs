/*
 * Builds the scene objects of the two parts draw windows and wires them to their PartsGachaPopup.
 * Advert and Cash differ only in window name and product list; both go through Build, which makes
 * the window, places the keeper and calls DrawButton once per product. Build also fills the
 * references the popup later uses to animate, fade and hide things. Prices and counts are left to
 * each button's Refresh.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The parts gacha's two windows: the advert draw and the cash draws, each the keeper at its machine over its draw buttons.</summary>
internal static class GachaLayouts
{
    /// <summary>The draw products of the cash window, left to right.</summary>
    public static readonly int[] CashProducts = [2, 3];

    public static SceneObject Advert() => Build("PartsGachaPopup_AD", [PartsGachaPopup.AdvertProductID]);

    public static SceneObject Cash() => Build("PartsGachaPopup_Cash", CashProducts);

    private static SceneObject Build(string name, int[] products)
    {
        const int width = 620;
        const int height = 500;
        var layout = WindowLayout.Popup<PartsGachaPopup>(name, width, height, out var popup, out var content);
        layout.Root.GetComponent<UIWindow>()!.sendMessage_UpdateAlpha = true;
        // The title joins widgetList so that the popup's UpdateAlpha fades it along with the
        // keeper.
        var title = layout.Label(content, "Title", UIText.Term("PartsGacha"), 0, (height / 2f) - 34, 26, 5);
        title.Color = UIManager.TextColor_Yellow;
        popup.widgetList.Add(title);
        layout.CloseButton(content, width, height, popup.OnNoButtonPressed);
        // Without the keeper both references stay null: a draw in an active window then ends by
        // the popup's timeout, and the burst appears at the window's own position.
        if (Resources.Instantiate(ShopLayouts.KeeperPath, content.Transform) is { } keeper)
        {
            keeper.Layer = Layers.UI;
            keeper.Transform.LocalPosition = new Vector3(0, -90, 0);
            keeper.Transform.LocalScale = new Vector3(150, 150, 1);
            popup.cynic_junky = keeper.GetComponent<SkeletonAnimation>();
            if (popup.cynic_junky is not null)
                popup.cynic_junky.PanelDepth = 3;
            // The ball follows the bone of the same name, so the burst starts where the animation
            // has moved it.
            var ball = layout.Add(keeper, "parts_ball", 0, 0);
            var follower = ball.AddComponent<BoneFollower>();
            follower.SkeletonAnimation = popup.cynic_junky;
            follower.BoneName = "parts_ball";
            popup.parts_ball = ball.Transform;
        }
        var buttons = layout.Add(content, "Buttons", 0, (-height / 2f) + 50);
        popup.btnObj = buttons;
        // Centres the row at a spacing of 240: one product sits at 0, two at -120 and 120.
        var first = -120f * (products.Length - 1);
        for (var i = 0; i < products.Length; i++)
            popup.btns.Add(DrawButton(layout, buttons, popup, products[i], first + (i * 240)));
        return layout.Root;
    }

    private static ProductBuyBtn DrawButton(WindowLayout layout, SceneObject parent, PartsGachaPopup popup, int productID, float x)
    {
        // The empty handler is a filler: the component that answers the click can only be added
        // once the button exists, and then replaces it.
        var face = layout.Button(parent, "Draw_" + productID, "", x, 0, 220, UIArt.ButtonMain, () => { });
        face.GetComponent<UISprite>()!.SetDimensions(220, 60);
        var button = face.SceneObject.AddComponent<ProductBuyBtn>();
        face.OnClickHandlers.Clear();
        face.OnClickHandlers.Add(button.OnClickBuyBtn);
        button.productID = productID;
        button.gachaPopup = popup;
        button.buyBtn = face;
        var name = layout.Label(face.SceneObject, "Name", ProductTable.GetProductData(productID)?.name ?? "", 0, 13, 18, 12);
        name.Effect = LabelEffect.Shadow;
        // Price and advert mark share one position; DrawCommon hides one when it shows the other.
        button.priceUI = ProductListLayout.Price(layout, face.SceneObject, -16, -13, 12);
        var advert = ShopArt.Use(layout.Sprite(face.SceneObject, "AD", ShopArt.AdvertMark, -16, -13, 36, 20, 12, SpriteType.Simple), ShopArt.AdvertMark);
        layout.Label(advert.SceneObject, "Text", "AD", 0, 0, 13, 13);
        button.adObj = advert.SceneObject;
        button.remainCountLabel = layout.Label(face.SceneObject, "RemainCount", "", 70, -13, 14, 12);
        var info = layout.Button(face.SceneObject, "InfoBtn", "?", 96, 30, 36, UIArt.ButtonBlue, button.OnClickInfoBtn);
        info.GetComponent<UISprite>()!.SetDimensions(32, 32);
        return button;
    }
}
