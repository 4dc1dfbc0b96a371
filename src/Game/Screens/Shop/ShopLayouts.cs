/*
 * Builds the camp screen, the shop popup and the space shop. Each method creates its window, adds
 * the scenery, and has ProductListLayout.View build the product list for its groups, with the
 * first of them selected. The widgets that change later are stored in the screen's fields, and the
 * root is returned. The lists name their row templates, which must be registered separately, as
 * ShopWindows does.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;
using G = Vortane.QX.ProductData.ProductGroup;

namespace Vortane.QX;

/// <summary>The camp screen, the shop popup and the space shop: each a product view in its own setting.</summary>
internal static class ShopLayouts
{
    public const string KeeperPath = "effect/cynic_junky";

    /// <summary>The groups the camp and the shop popup sell, as tabs left to right.</summary>
    public static readonly G[] CampGroups = [G.Package, G.Payment, G.Gift, G.Random];

    /// <summary>
    /// The first entry is also the group passed to the view as its default; keep the two in step
    /// when reordering.
    /// </summary>
    public static readonly G[] SpaceGroups = [G.SpaceShop, G.RelicShop];

    /// <summary>The gacha products of the camp's fixed buttons.</summary>
    public static readonly int[] GachaProducts = [PartsGachaPopup.AdvertProductID, 2, 3];

    public static SceneObject Camp()
    {
        var layout = WindowLayout.MainScreen<CampScreen>("CampScreen", out var screen);
        var root = layout.Root;
        // Far larger than the window so that it covers wide screens too. As a hit target it
        // catches touches that miss the widgets in front of it.
        var sky = layout.Sprite(root, "Sky", UIArt.White, 0, 0, 2400, 1600, 0, SpriteType.Simple);
        sky.Color = new Color(16, 22, 40);
        sky.IsHitTarget = true;
        // Use is needed as well as the name, because it also points the sprite at the shop atlas.
        var ground = ShopArt.Use(layout.Sprite(root, "Ground", ShopArt.Ground, 0, -300, 2400, 120, 1), ShopArt.Ground);
        ground.IsHitTarget = false;
        // High in the sky behind the top bar, clear of the tab row and the labels under it.
        foreach (var (x, y) in new[] { (-380f, 292f), (160f, 298f), (460f, 290f) })
            Cloud(layout, root, x, y);
        ShopArt.Use(layout.Sprite(root, "Tent", ShopArt.Tent, -500, -262, 110, 84, 1, SpriteType.Simple), ShopArt.Tent);
        ShopArt.Use(layout.Sprite(root, "Fire", ShopArt.Fire, -420, -274, 34, 46, 1, SpriteType.Simple), ShopArt.Fire);

        screen.listView = ProductListLayout.View(layout, root, 0, -8, 1080, 440, CampGroups, G.Package, 6, ProductListLayout.CampRowTemplate);
        var buttons = layout.Add(root, "ProductBtns", 0, -268);
        // Buttons 190 wide stand 200 apart, with centres at -160, 40 and 240. The last ends at
        // 335, and the space shop button, centred at 440 and 180 wide, begins at 350.
        for (var i = 0; i < GachaProducts.Length; i++)
            ProductListLayout.FixedButton(layout, buttons, screen.listView, GachaProducts[i], -160 + (i * 200), 0, 190);
        // Right of the gacha buttons, clear of the last one once the space shop opens.
        var space = layout.Button(root, "SpaceShopBtn", UIText.Term("SpaceShop"), 440, -268, 180, UIArt.ButtonBlue, screen.OnClickSpaceShopBtn);
        screen.spaceShopBtn = space.SceneObject;
        // Hidden at first; the screen holds the object in spaceShopBtn to show it.
        space.SceneObject.SetActive(false);
        return root;
    }

    private static void Cloud(WindowLayout layout, SceneObject parent, float x, float y)
    {
        var cloud = ShopArt.Use(layout.Sprite(parent, "Cloud", ShopArt.Cloud, x, y, 150, 40, 1, SpriteType.Simple), ShopArt.Cloud);
        cloud.IsHitTarget = false;
        var drift = cloud.SceneObject.AddComponent<CampCloud>();
        drift.minSpeed = 6;
        drift.maxSpeed = 14;
        drift.repositionDistance = 120;
    }

    public static SceneObject Popup()
    {
        const int width = 1100;
        const int height = 540;
        var layout = WindowLayout.Popup<ShopPopup>("ShopPopup", width, height, out var popup, out var content);
        // The popup keeps the backdrop and the close button because ShopPopup.ShowUI switches both
        // off when the shop screen is beneath it.
        popup.backLay = layout.Root.GetComponent<UIWindow>()!.BackLay!.SceneObject;
        popup.closeBtn = layout.CloseButton(content, width, height, popup.OnClickCloseBtn).SceneObject;
        popup.listView = ProductListLayout.View(layout, content, 0, -30, 1080, 430, CampGroups, G.Package, 6, ProductListLayout.CampRowTemplate);
        // Called last, when the list view and its children are already in the tree.
        ChildPanels.Attach(popup);
        return layout.Root;
    }

    public static SceneObject Space()
    {
        var layout = WindowLayout.MainScreen<SpaceShop>("SpaceShop", out var screen);
        var root = layout.Root;
        var sky = layout.Sprite(root, "Sky", UIArt.White, 0, 0, 2400, 1600, 0, SpriteType.Simple);
        sky.Color = new Color(10, 8, 26);
        sky.IsHitTarget = true;
        // If the keeper can't be created the shop is still built, and junky stays null, so code
        // that uses it must allow for that.
        if (Resources.Instantiate(KeeperPath, root.Transform) is { } keeper)
        {
            keeper.Layer = Layers.UI;
            keeper.Transform.LocalPosition = new Vector3(-440, -220, 0);
            keeper.Transform.LocalScale = new Vector3(160, 160, 1);
            screen.junky = keeper.GetComponent<SkeletonAnimation>();
            // Depth 3 puts the keeper in front of the sky at 0 and behind the balance field at 6.
            if (screen.junky is not null)
                screen.junky.PanelDepth = 3;
        }
        var field = layout.Sprite(root, "Wealth", UIArt.Field, 380, 236, 170, 36, 6);
        var wealth = field.SceneObject.AddComponent<WealthUI>();
        wealth.welthType = VNWealth.WealthType.hyperCoreStone;
        wealth.wealthIcon = layout.Sprite(field.SceneObject, "Icon", UIArt.ButtonMain, -64, 0, 24, 24, 7, SpriteType.Simple);
        var amount = layout.Label(field.SceneObject, "Amount", "", 12, 0, 20, 7);
        wealth.lebel = amount.SceneObject.AddComponent<ChangeNumberAnimate>();
        screen.wealthUI = wealth;
        // Moved right of centre to leave room for the keeper: 880 wide around 110 reaches from
        // -330 to 550, while the keeper stands at -440.
        screen.listView = ProductListLayout.View(layout, root, 110, -40, 880, 440, SpaceGroups, G.SpaceShop, 5, ProductListLayout.SpaceRowTemplate);
        return root;
    }
}
