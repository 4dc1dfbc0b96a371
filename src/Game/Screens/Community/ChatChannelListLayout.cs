/*
 * Assembles the channel popup in code. Build creates the window, the clipped scroll list with its
 * grid, the empty notice and the buttons, and returns the root. Row creates a single grid line by
 * calling Cell for each column. The window's buttons call the popup, whereas a cell's click goes
 * to its own ChannelListItem.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The channel list popup: a grid of channel cells, three to a row, a confirm button and the close cross.</summary>
public static class ChatChannelListLayout
{
    public const int Width = 640;
    public const int Height = 420;
    /// <summary>
    /// Three cells with gaps of 12 take 3 * 180 + 2 * 12 = 564, which fits the list width of 600.
    /// </summary>
    public const int CellWidth = 180;
    public const int RowHeight = 70;

    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<ChatChannelListPopup>("ChatChannelListPopup", Width, Height, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        var title = layout.Label(content, "Title", UIText.Term("ChannelListTitle"), 0, (Height / 2f) - 32, 26, 3);
        title.Color = UIManager.TextColor_Yellow;
        var clip = layout.Add<UIPanel>(content, "List", 0, 20);
        clip.Depth = 5;
        clip.SortingOrder = 5;
        clip.Clipping = UIClipping.SoftClip;
        clip.ClipSoftness = new Vector2(0, 6);
        // The view is 240 high, so a little over three rows of 70 show at once and the rest is
        // scrolled to.
        clip.BaseClipRegion = new Vector4(0, 0, Width - 40, 240);
        window.childPanel.Add(clip);
        clip.SceneObject.AddComponent<UIScrollView>();
        // The grid's fields are filled inside this scope, so creation calls held back by it find
        // them set.
        using (SceneObject.DeferCreationCalls())
        {
            popup.grid = layout.Add<ChannelListGrid>(clip.SceneObject, "Grid", 0, 0);
            popup.grid.parentView = popup;
            popup.grid.cellHeight = RowHeight;
            popup.grid.cellWidth = Width - 40;
            // A template must be registered at this path; a null result would throw at SetActive
            // below.
            popup.grid.listItem = Resources.Instantiate(ChatPopupLayout.ChannelRowTemplate)!;
            popup.grid.listItem.SetActive(false);
        }
        var empty = layout.Label(content, "Empty", UIText.Term("NotConnectChannel"), 0, 20, 20, 4);
        popup.grid.emptyObj = empty.SceneObject;
        empty.SceneObject.SetActive(false);
        layout.Button(content, "ConfirmBtn", UIText.Term("btn_confirm"), 0, -(Height / 2f) + 48, 220, UIArt.ButtonMain, popup.OnClickConfirmBtn);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        return layout.Root;
    }

    /// <summary>A grid row: three channel cells side by side.</summary>
    public static SceneObject Row()
    {
        // Row can be called without Build, so it makes sure of the atlas itself before Cell uses a
        // sprite from it.
        ShellArt.Ensure();
        var layout = new WindowLayout("ChannelListItems");
        var row = layout.Root.AddComponent<ChannelListItems>();
        row.items = [.. Enumerable.Range(0, ChannelListGrid.rowCount).Select(i => Cell(layout, i))];
        return layout.Root;
    }

    /// <summary>
    /// Columns are centred on index 1 with a step of 192, giving x = -192, 0 and 192 for i = 0, 1
    /// and 2. Another column count would need a new offset.
    /// </summary>
    private static ChannelListItem Cell(WindowLayout layout, int i)
    {
        var frame = ShellArt.Use(layout.Sprite(layout.Root, "Cell" + i, ShellArt.NeonFrameGray, (i - 1) * (CellWidth + 12), 0, CellWidth, RowHeight - 12, 6), ShellArt.NeonFrameGray);
        frame.IsHitTarget = true;
        var cell = frame.SceneObject.AddComponent<ChannelListItem>();
        cell.frame = frame;
        frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(cell.OnClickItem);
        // The cell takes the touches over its area, so it passes drags on to the scroll view.
        frame.SceneObject.AddComponent<UIDragScrollView>();
        cell.channelName = layout.Label(frame.SceneObject, "Name", "", 0, 0, 18, 7);
        return cell;
    }
}
