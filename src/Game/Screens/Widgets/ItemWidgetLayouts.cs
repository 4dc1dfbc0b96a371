using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The code layouts of the item widgets other screens embed: the item card (<see cref="PartsUI"/>) at
/// any size, its lock switch, a star row, a reward (<see cref="RewardUI"/>) and the large card
/// (<see cref="CardUI"/>). Each builds under a parent of a window's layout.
/// </summary>
public static class ItemWidgetLayouts
{
    /// <summary>
    /// An item card of <paramref name="size"/> units square: icon on its background in the frame, the
    /// receipt and class marks, the question mark, the core label and the lock mark; from 56 units up a
    /// star row under the icon. The card's touch area opens the item information.
    /// </summary>
    public static PartsUI Icon(WindowLayout layout, SceneObject parent, string name, float x, float y, int size, int depth)
    {
        ItemArt.Ensure();
        var back = ItemArt.Use(layout.Sprite(parent, name, ItemArt.CardBack, x, y, size, size, depth), ItemArt.CardBack);
        back.IsHitTarget = true;
        var root = back.SceneObject;
        var card = root.AddComponent<PartsUI>();
        card.iconBG = back;
        var iconSize = size - (size / 5);
        card.icon = ItemArt.Use(layout.Sprite(root, "Icon", UIManager.DEFAULT_ICON_NAME, 0, size >= 56 ? 4 : 0, iconSize - 6, iconSize - 6, depth + 1, SpriteType.Simple), UIManager.DEFAULT_ICON_NAME);
        card.frame = ItemArt.Use(layout.Sprite(root, "Frame", ItemArt.Front, 0, 0, size, size, depth + 2), ItemArt.Front);
        var corner = (size / 2f) - 9;
        var mark = Math.Max(size / 4, 12);
        card.reciptIcon = ItemArt.Use(layout.Sprite(root, "Recipt", "blueprint_1", corner - 2, -corner + 2, mark, mark, depth + 3, SpriteType.Simple), "blueprint_1");
        card.weaponIcon = ItemArt.Use(layout.Sprite(root, "Class", "class_d", -corner + 2, corner - 2, mark, mark, depth + 3, SpriteType.Simple), "class_d");
        card.attirbuteIcon = RobotArt.Use(layout.Sprite(root, "Attribute", "", corner - 2, corner - 2, mark, mark, depth + 3, SpriteType.Simple), "");
        card.questionMark = layout.Label(root, "Question", "?", 0, 0, size / 2, depth + 3);
        card.questionMark.Effect = LabelEffect.Outline;
        card.questionMark.EffectColor = new Color(0, 0, 0, 200);
        card.questionMark.SceneObject.SetActive(false);
        card.coreReinforceLabel = Outlined(layout.Label(root, "Core", "", -corner + 6, size >= 56 ? -corner + 22 : -corner + 6, Math.Max(size / 5, 12), depth + 4));
        card.lockMark = ItemArt.Use(layout.Sprite(root, "Lock", ItemArt.LockOn, corner - 4, -corner + 4, mark, mark, depth + 4, SpriteType.Simple), ItemArt.LockOn).SceneObject;
        card.brokenMark = Outlined(layout.Label(root, "Broken", "X", 0, 0, size / 2, depth + 4)).SceneObject;
        card.brokenMark.GetComponent<UILabel>()!.Color = UIManager.TextColor_Red;
        card.brokenMark.SetActive(false);
        card.optionSlotGridUI = OptionWidgetLayouts.Markers(layout, root, (size / 2f) - Math.Max(size / 12f, 4) - 2, 0, Math.Max(size / 9, 6), depth + 4);
        if (size >= 56)
            card.starUI = Stars(layout, root, 0, (-size / 2f) + 8, 7, 12, size - 12, depth + 4);
        root.AddComponent<UIButton>().OnClickHandlers.Add(card.OnClickInfo);
        return card;
    }

    /// <summary>A lock switch: its icon on a small button.</summary>
    public static PartsLockToggleBtn LockButton(WindowLayout layout, SceneObject parent, float x, float y, int size, int depth)
    {
        var icon = ItemArt.Use(layout.Sprite(parent, "LockBtn", ItemArt.LockOff, x, y, size, size, depth, SpriteType.Simple), ItemArt.LockOff);
        var button = icon.SceneObject.AddComponent<PartsLockToggleBtn>();
        button.lockIcon = icon;
        icon.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(button.OnClickBtn);
        icon.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>A centred row of <paramref name="cells"/> stars over their backgrounds, each cell <paramref name="cell"/> wide.</summary>
    public static StarUI Stars(WindowLayout layout, SceneObject parent, float x, float y, int cells, int cell, float maxWidth, int depth)
    {
        var root = layout.Add(parent, "Stars", x, y);
        var row = layout.Add(root, "Grid", 0, 0);
        var grid = row.AddComponent<UIGrid>();
        grid.CellWidth = cell;
        grid.CellHeight = cell;
        grid.Pivot = Pivot.Center;
        for (var i = 0; i < cells; i++)
        {
            var background = ItemArt.Use(layout.Sprite(row, "StarBG_" + i, ItemArt.StarBG, 0, 0, cell, cell, depth, SpriteType.Simple), ItemArt.StarBG);
            ItemArt.Use(layout.Sprite(background.SceneObject, "Star", ItemArt.Star, 0, 0, cell, cell, depth + 1, SpriteType.Simple), ItemArt.Star);
        }
        var stars = root.AddComponent<StarUI>();
        stars.starGrid = grid;
        stars.maxWidthVal = maxWidth;
        root.SetActive(false);
        return stars;
    }

    /// <summary>
    /// A reward of <paramref name="size"/> units: the currency icon, the item card and the robot card in
    /// one place, the amount under it, optionally the name beside it and the drop-rate button.
    /// </summary>
    public static RewardUI Reward(WindowLayout layout, SceneObject parent, string name, float x, float y, int size, int depth, bool withName, bool withDropInfo)
    {
        var back = ItemArt.Use(layout.Sprite(parent, name, ItemArt.CardBack, x, y, size, size, depth), ItemArt.CardBack);
        back.IsHitTarget = true;
        var root = back.SceneObject;
        var reward = root.AddComponent<RewardUI>();
        reward.icon = ShellArt.Use(layout.Sprite(root, "Icon", ShellArt.DefaultIcon, 0, 0, size - 16, size - 16, depth + 1, SpriteType.Simple), ShellArt.DefaultIcon);
        reward.itemUI = Icon(layout, root, "Item", 0, 0, size, depth + 1);
        reward.itemUI.SceneObject.GetComponent<UIButton>()!.OnClickHandlers.Clear();
        reward.itemUI.SceneObject.GetComponent<UIButton>()!.OnClickHandlers.Add(reward.OnClick);
        reward.itemUI.SceneObject.SetActive(false);
        var robot = RobotWidgetLayouts.Card(layout, root, "Robot", 0, 0, depth + 1);
        var scale = size / (float)RobotWidgetLayouts.CardHeight;
        robot.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        robot.On_Click += _ => reward.OnClick();
        robot.SceneObject.SetActive(false);
        reward.robotUI = robot;
        reward.countLabel = Outlined(layout.Label(root, "Count", "", 0, (-size / 2f) - 12, 16, depth + 6));
        if (withName)
        {
            reward.nameLabel = layout.Label(root, "Name", "", 0, (-size / 2f) - 32, 15, depth + 6, size + 40);
            reward.nameLabel.MaxLineCount = 2;
        }
        if (withDropInfo)
        {
            var info = layout.Button(root, "DropInfo", "?", (size / 2f) - 4, (size / 2f) - 4, 28, UIArt.ButtonBlue, reward.OnClickInfo);
            info.GetComponent<UISprite>()!.SetDimensions(28, 28);
            info.GetComponent<UISprite>()!.Depth = depth + 7;
            info.SceneObject.GetComponentInChildren<UILabel>()!.Depth = depth + 8;
            reward.dropInfoBtn = info.SceneObject;
            info.SceneObject.SetActive(false);
        }
        root.AddComponent<UIButton>().OnClickHandlers.Add(reward.OnClick);
        return reward;
    }

    /// <summary>The large card: frame, icon, type icon, name, description and a star row.</summary>
    public static CardUI Card(WindowLayout layout, SceneObject parent, float x, float y, int width, int height, int depth)
    {
        var frame = ItemArt.Use(layout.Sprite(parent, "Card", ItemArt.CardFrameEquip, x, y, width, height, depth), ItemArt.CardFrameEquip);
        var root = frame.SceneObject;
        var card = root.AddComponent<CardUI>();
        card.frame = frame;
        var top = height / 2f;
        card.icon = ItemArt.Use(layout.Sprite(root, "Icon", UIManager.DEFAULT_ICON_NAME, 0, top - 80, 96, 96, depth + 1, SpriteType.Simple), UIManager.DEFAULT_ICON_NAME);
        card.typeIcon = ItemArt.Use(layout.Sprite(root, "TypeIcon", "", (width / 2f) - 26, top - 26, 28, 28, depth + 1, SpriteType.Simple), "");
        card.typeIcon.SceneObject.SetActive(false);
        card.starUI = Stars(layout, root, 0, top - 144, 7, 20, width - 40, depth + 1);
        card.nameLabel = Outlined(layout.Label(root, "Name", "", 0, top - 176, 22, depth + 1, width - 24));
        card.nameLabel.Color = UIManager.TextColor_Yellow;
        card.descLabel = layout.Label(root, "Desc", "", 0, top - 214, 16, depth + 1, width - 32);
        card.descLabel.Color = new Color(190, 200, 220);
        return card;
    }

    private static UILabel Outlined(UILabel label)
    {
        label.Effect = LabelEffect.Outline;
        label.EffectColor = new Color(0, 0, 0, 200);
        return label;
    }
}
