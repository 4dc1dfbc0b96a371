using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The code layouts of the option widgets: the marker column of a card (<see cref="OptionSlotGridUI"/>),
/// the slot chips of a detail panel (<see cref="ExtraStatusUI"/>), a full slot row with its buttons
/// (<see cref="OptionSlotUI"/>) and a bare option (<see cref="ModOptionUI"/>).
/// </summary>
public static class OptionWidgetLayouts
{
    /// <summary>A column of one marker per slot position, centred on (x, y), each <paramref name="size"/> square.</summary>
    public static OptionSlotGridUI Markers(WindowLayout layout, SceneObject parent, float x, float y, int size, int depth)
    {
        ItemArt.Ensure();
        var root = layout.Add(parent, "OptionSlots", x, y);
        var markers = root.AddComponent<OptionSlotGridUI>();
        var grid = root.AddComponent<UIGrid>();
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellWidth = size;
        grid.CellHeight = size + 2;
        grid.Pivot = Pivot.Center;
        markers.grid = grid;
        for (var i = 0; i < GameConfig.partsMaxOptionCnt; i++)
        {
            var marker = ItemArt.Use(layout.Sprite(root, "Option_" + i, ModOptionUI.TierSprite(ModOptionUI.EmptyColour), 0, 0, size, size, depth, SpriteType.Simple), ModOptionUI.TierSprite(ModOptionUI.EmptyColour));
            var option = marker.SceneObject.AddComponent<ModOptionUI>();
            option.tierFrame = marker;
            marker.SceneObject.SetActive(false);
            markers.slotUIs.Add(option);
        }
        root.SetActive(false);
        return markers;
    }

    /// <summary>A row of slot chips (marker with its grade and the option's name) of <paramref name="width"/>, with the empty text.</summary>
    /// <summary>An option chip's height: two lines of its name at the smallest readable size.</summary>
    public const int ChipHeight = 30;

    public static ExtraStatusUI Chips(WindowLayout layout, SceneObject parent, float x, float y, int width, int depth)
    {
        ItemArt.Ensure();
        var root = layout.Add(parent, "ExtraStatus", x, y);
        var extra = root.AddComponent<ExtraStatusUI>();
        var count = GameConfig.partsMaxOptionCnt;
        var chip = width / count;
        var first = -(chip * (count - 1) / 2f);
        for (var i = 0; i < count; i++)
        {
            var slotRoot = layout.Add(root, "Slot_" + i, first + (i * chip), 0);
            var slot = slotRoot.AddComponent<OptionSlotUI>();
            var option = slotRoot.AddComponent<ModOptionUI>();
            option.frame = ItemArt.Use(layout.Sprite(slotRoot, "Frame", ModOptionUI.FrameSprite(ModOptionUI.EmptyColour), 0, 0, chip - 4, ChipHeight, depth), ModOptionUI.FrameSprite(ModOptionUI.EmptyColour));
            option.tierFrame = ItemArt.Use(layout.Sprite(slotRoot, "Tier", ModOptionUI.TierSprite(ModOptionUI.EmptyColour), (-chip / 2f) + 15, 0, 20, 20, depth + 1), ModOptionUI.TierSprite(ModOptionUI.EmptyColour));
            option.tierLabel = Outlined(layout.Label(slotRoot, "Grade", "", (-chip / 2f) + 15, 0, 11, depth + 2));
            option.lockIcon = ItemArt.Use(layout.Sprite(slotRoot, "Lock", ItemArt.OptionLock, (-chip / 2f) + 15, 0, 14, 14, depth + 3, SpriteType.Simple), ItemArt.OptionLock).SceneObject;
            // A long name wraps onto a second line rather than shrinking out of reach.
            option.nameLabel = WindowLayout.Readable(layout.Label(slotRoot, "Name", "", 10, 0, 12, depth + 1), 2);
            option.nameLabel.SetDimensions(chip - 36, ChipHeight - 6);
            slot.optionUI = option;
            extra.slotUIs.Add(slot);
        }
        var empty = layout.Label(root, "Empty", UIText.Term("ModdingNoSlotText"), 0, 0, 14, depth + 1);
        empty.Color = UIManager.TextColor_Beige;
        extra.emptyLabel = empty.SceneObject;
        return extra;
    }

    /// <summary>
    /// A slot row of (width x 96): the option's neon frame, its grade mark with the lock, name and
    /// description, and when given handlers the modding and export buttons at the right.
    /// </summary>
    public static OptionSlotUI SlotRow(WindowLayout layout, SceneObject parent, string name, float x, float y, int width, int depth, bool withButtons)
    {
        ItemArt.Ensure();
        var root = layout.Add(parent, name, x, y);
        var slot = root.AddComponent<OptionSlotUI>();
        slot.optionUI = Option(layout, root, width, 88, depth, withButtons ? width - 250 : width - 90);
        if (!withButtons)
            return slot;
        var buttons = layout.Add(root, "Buttons", (width / 2f) - 138, 0);
        var modding = layout.Button(buttons, "ModdingBtn", "", OptionSlotUI.WidePosition.X, 0, OptionSlotUI.WideWidth, UIArt.ButtonMain, slot.OnClickModdingBtn, out var label);
        modding.GetComponent<UISprite>()!.SetDimensions(OptionSlotUI.WideWidth, OptionSlotUI.ButtonHeight);
        modding.GetComponent<UISprite>()!.Depth = depth + 4;
        label.Depth = depth + 5;
        slot.moddingBtn = modding;
        slot.moddingBtnLabel = Fitted(label, OptionSlotUI.NarrowWidth - 14, 60);
        slot.moddingBtnLabel.FontSize = 18;
        slot.moddingBtnLabel.MaxLineCount = 2;
        var export = layout.Button(buttons, "ExportBtn", UIText.Term("OptionExportBtn"), 66, 0, 120, UIArt.ButtonBlue, slot.OnClickExportBtn, out var exportLabel);
        export.GetComponent<UISprite>()!.SetDimensions(120, OptionSlotUI.ButtonHeight);
        export.GetComponent<UISprite>()!.Depth = depth + 4;
        exportLabel.Depth = depth + 5;
        exportLabel.FontSize = 18;
        slot.exportBtn = export.SceneObject;
        export.SceneObject.SetActive(false);
        return slot;
    }

    /// <summary>A bare option of (width x height): frame, grade mark with the lock, name over description within <paramref name="textWidth"/>.</summary>
    public static ModOptionUI Option(WindowLayout layout, SceneObject root, int width, int height, int depth, int textWidth)
    {
        var option = root.AddComponent<ModOptionUI>();
        var frame = ModOptionUI.FrameSprite(ModOptionUI.EmptyColour);
        option.frame = ItemArt.Use(layout.Sprite(root, "Frame", frame, 0, 0, width - 8, height, depth), frame);
        option.frame.IsHitTarget = true;
        var left = (-width / 2f) + 10;
        var mark = Math.Min(height - 24, 56);
        var tier = ModOptionUI.TierSprite(ModOptionUI.EmptyColour);
        option.tierFrame = ItemArt.Use(layout.Sprite(root, "Tier", tier, left + (mark / 2f) + 6, 0, mark, mark, depth + 1), tier);
        option.tierLabel = Outlined(layout.Label(root, "Grade", "", left + (mark / 2f) + 6, 0, mark / 2, depth + 2));
        option.lockIcon = ItemArt.Use(layout.Sprite(root, "Lock", ItemArt.OptionLock, left + (mark / 2f) + 6, 0, mark / 2, mark / 2, depth + 3, SpriteType.Simple), ItemArt.OptionLock).SceneObject;
        var textX = left + mark + 18;
        option.nameLabel = Fitted(layout.Label(root, "Name", "", textX, 14, 20, depth + 1), textWidth, 24);
        option.nameLabel.Pivot = Pivot.Left;
        option.nameLabel.Alignment = TextAlignment.Left;
        option.nameLabel.Color = UIManager.TextColor_Yellow;
        option.descLabel = Fitted(layout.Label(root, "Desc", "", textX, -14, 16, depth + 1), textWidth, 20);
        option.descLabel.Pivot = Pivot.Left;
        option.descLabel.Alignment = TextAlignment.Left;
        option.descLabel.Color = new Color(190, 200, 220);
        return option;
    }

    private static UILabel Fitted(UILabel label, int width, int height)
    {
        label.Overflow = LabelOverflow.ShrinkContent;
        label.MaxLineCount = 1;
        label.SetDimensions(width, height);
        return label;
    }

    private static UILabel Outlined(UILabel label)
    {
        label.Effect = LabelEffect.Outline;
        label.EffectColor = new Color(0, 0, 0, 220);
        return label;
    }
}
