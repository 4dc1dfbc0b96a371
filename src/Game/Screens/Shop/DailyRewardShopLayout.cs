/*
 * Lays out the daily-reward shop in code. Build makes the screen and its cover, then calls Card
 * for each entry in Products and adds the resulting DailyRewardUI to the screen's parts. Card
 * fills that component's fields and stacks two groups in the same area, one for a pass that is off
 * and one for a pass that is on. DailyRewardUI later switches between the groups and fills in the
 * texts and pictures.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The daily-reward shop: a dark cover over the battle and one card per pass product in a row.</summary>
internal static class DailyRewardShopLayout
{
    public const int CardWidth = 280;
    public const int CardGap = 16;

    // The cards keep clear of the back button and side menu on the left and the shortcut column on the right.
    public const float CentreX = 16;
    public const int CardHeight = 470;
    public const float CardY = -42;

    /// <summary>The pass products the screen sells, left to right.</summary>
    public static readonly int[] Products = [40, 41, 42];

    public static SceneObject Build()
    {
        var layout = WindowLayout.MainScreen<DailyRewardShop>("DailyRewardShop", out var screen);
        layout.Cover(layout.Root, 2, new Color(14, 17, 30, 240));
        // Keeps the middle of the row at CentreX for any number of products. With three cards the
        // step is 280 + 16 = 296, so first is 16 - 296 * 2 / 2 = -280 and the cards stand at -280,
        // 16 and 312.
        var first = CentreX - (CardWidth + CardGap) * (Products.Length - 1) / 2f;
        for (var i = 0; i < Products.Length; i++)
            screen.parts.Add(Card(layout, layout.Root, Products[i], first + i * (CardWidth + CardGap)));
        return layout.Root;
    }

    private static DailyRewardUI Card(WindowLayout layout, SceneObject parent, int productID, float x)
    {
        var frame = layout.Sprite(parent, "Card_" + productID, UIArt.Frame, x, CardY, CardWidth, CardHeight, 3);
        var root = frame.SceneObject;
        var card = root.AddComponent<DailyRewardUI>();
        card.productID = productID;
        card.nameLabel = layout.Label(root, "Name", "", 0, 205, 24, 5, CardWidth - 30);
        card.nameLabel.Color = UIManager.TextColor_Yellow;
        card.icon = layout.Sprite(root, "Icon", ShellArt.DefaultIcon, 0, 140, 56, 56, 5, SpriteType.Simple);
        card.remainTime = layout.Label(root, "RemainTime", "", 0, 92, 19, 5);
        card.remainTime.Color = UIManager.TextColor_Beige;
        card.descLabel = layout.Label(root, "Desc", "", 0, 56, 17, 5, CardWidth - 40);

        // The off group shows both packs, 68 to either side of the centre; the on group below
        // needs only the daily pack and puts it in the middle.
        var off = layout.Add(root, "Disable", 0, 0);
        card.disableObj = off;
        Caption(layout, off, "DailyRewardNow", -68, -12);
        Caption(layout, off, "DailyRewardEveryDay", 68, -12);
        card.disable_reward = Reward(layout, off, "Reward", -68, -70);
        card.disable_dailyReward = Reward(layout, off, "DailyReward", 68, -70);

        var on = layout.Add(root, "Enable", 0, 0);
        card.enableObj = on;
        Caption(layout, on, "DailyRewardEveryDay", 0, -12);
        card.dailyReward = Reward(layout, on, "DailyReward", 0, -70);
        card.completeMark = ShellArt.Use(layout.Sprite(on, "Complete", ShellArt.CompleteMark, 34, -50, 40, 40, 8, SpriteType.Simple), ShellArt.CompleteMark).SceneObject;
        // Both groups cover the same area, so one has to start hidden; ShowOn and ShowOff then
        // keep exactly one of them active.
        on.SetActive(false);

        var button = layout.Button(root, "BuyBtn", "", 0, -186, 220, UIArt.ButtonMain, card.OnClickBuyBtn, out var caption);
        card.btnFrame = ShellArt.Use(button.GetComponent<UISprite>()!, ShellArt.NeonFrame);
        card.btnFrame.Depth = 5;
        // One above the frame's depth of 5, so the caption is drawn over the frame.
        caption.Depth = 6;
        card.btnLabel = caption;
        card.btnCollider = button;
        card.priceIcon = ShellArt.Use(layout.Sprite(button.SceneObject, "PriceIcon", ShellArt.DefaultIcon, 0, 0, 26, 26, 6, SpriteType.Simple), ShellArt.DefaultIcon);
        // Hidden until ShowPriceIcon gets a currency and places the icon beside the amount.
        card.priceIcon.SceneObject.SetActive(false);
        return card;
    }

    private static void Caption(WindowLayout layout, SceneObject parent, string term, float x, float y)
    {
        var label = layout.Label(parent, term, UIText.Term(term), x, y, 16, 5);
        label.Color = new Color(150, 160, 180);
    }

    // A currency's icon, an item's card or a robot's card, with the amount and the name under it.
    private static RewardUI Reward(WindowLayout layout, SceneObject parent, string name, float x, float y) =>
        ItemWidgetLayouts.Reward(layout, parent, name, x, y, 64, 5, withName: true, withDropInfo: false);
}
