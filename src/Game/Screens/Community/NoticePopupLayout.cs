/*
 * Builds the notice window, the title row its list repeats, and the menu button that leads to it.
 * The reading pane's widgets belong to the popup's content but are stored in the NoticeScrollView,
 * so the list component holds both the titles and the pane that shows a notice. Build and Row
 * share the row size constants, and each tree wires its clicks to the component it creates.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The notice popup (titles left, reading pane right), its title row and the side menu's notice button.</summary>
public static class NoticePopupLayout
{
    public const string RowTemplate = "UI/Parts/NoticeScrollItem";
    private const int Width = 900;
    private const int Height = 540;
    private const int RowWidth = 300;
    private const int RowHeight = 64;
    /// <summary>
    /// Measured from the window's centre: the 300 wide list spans -430 to -130 and the 540 wide
    /// pane -110 to 430, leaving 20 between them and 20 to each window edge.
    /// </summary>
    private const float ListX = -280;
    private const float PaneX = 160;
    private const int PaneWidth = 520;

    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<NoticePopup>("NoticePopup", Width, Height, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        layout.TitleAndClose(content, UIText.Term("NoticeTitle"), Width, Height, popup.OnClickCloseButton);

        var list = CommunityLists.Build<NoticeScrollView>(layout, content, ListX, -24, RowWidth, RowHeight, Height - 110, RowTemplate, window);

        var pane = layout.Sprite(content, "Pane", UIArt.Frame, PaneX, -24, PaneWidth + 20, Height - 110, 3);
        pane.Color = new Color(40, 50, 80);
        list.titleLabel = layout.Label(content, "NoticeTitle", "", PaneX, 170, 22, 5, width: PaneWidth - 20);
        list.titleLabel.Color = UIManager.TextColor_Yellow;
        list.dateLabel = layout.Label(content, "Date", "", PaneX, 138, 16, 5, width: PaneWidth - 20);
        list.dateLabel.Color = UIManager.TextColor_Beige;
        list.contentLabel = layout.Label(content, "Content", "", PaneX, 112, 18, 5, width: PaneWidth - 20);
        // With a top pivot the body hangs from 112, below the date at 138, and extends downwards
        // as the text gets longer.
        list.contentLabel.Pivot = Pivot.Top;
        list.imageSprite = layout.Sprite(content, "Image", UIArt.White, PaneX, -180, 1, 1, 4, SpriteType.Simple);
        // The image, like the link button below, starts hidden, so the pane shows neither before a
        // notice is put into it.
        list.imageSprite.SceneObject.SetActive(false);
        var link = layout.Button(content, "LinkBtn", "", PaneX, -(Height / 2f) + 64, 220, UIArt.ButtonBlue, list.OnClickLink, out var linkLabel);
        list.linkBtn = link.SceneObject;
        list.linkLabel = linkLabel;
        list.linkBtn.SetActive(false);
        list.emptyObj = CommunityLists.EmptyLine(layout, content, "NoticeEmpty", -24, 6);
        // NoticePopup passes the held notices to this list on ShowUI and Refresh; without the link
        // the window would stay unfilled.
        popup.messageView = list;
        return layout.Root;
    }

    public static SceneObject Row()
    {
        var layout = new WindowLayout("NoticeScrollItem");
        // The component comes first because the row's background takes its OnClickItem as click
        // handler.
        var row = layout.Root.AddComponent<NoticeScrollItem>();
        CommunityLists.RowBack(layout, UIArt.ButtonBlue, RowWidth, RowHeight, row.OnClickItem);
        row.titleLabel = layout.Label(layout.Root, "Title", "", 0, 0, 18, 5, width: RowWidth - 50);
        row.checkMark = layout.Sprite(layout.Root, "Check", UIArt.Select, 0, 0, RowWidth + 4, RowHeight - 4, 6).SceneObject;
        // The dot sits at 150 - 14 = 136, so at 10 wide it stays inside the row's right edge at
        // 150.
        var dot = layout.Sprite(layout.Root, "New", UIArt.White, (RowWidth / 2) - 14, 16, 10, 10, 7, SpriteType.Simple);
        dot.Color = new Color(230, 40, 40);
        row.newMark = dot.SceneObject;
        return layout.Root;
    }

    /// <summary>The side menu's notice button.</summary>
    public static NoticeBtn Button(WindowLayout layout, SceneObject parent, float x, float y, int width)
    {
        var area = layout.Sprite(parent, "NoticeBtn", UIArt.ButtonBlue, x, y, width, 44, 32);
        var button = area.SceneObject.AddComponent<NoticeBtn>();
        // The unread state is not read here; the button starts with the off icon and
        // NoticeBtn.Refresh chooses the right one. The x is taken from the left edge: a width of
        // 120 gives -60 + 12 = -48.
        button.menuIcon = ShellArt.Use(layout.Sprite(area.SceneObject, "Icon", NoticeBtn.IconOff, -(width / 2) + 12, 14, 16, 16, 33, SpriteType.Simple), NoticeBtn.IconOff);
        button.menuLabel = layout.Label(area.SceneObject, "Name", "", 0, 0, 16, 33);
        button.menuLabel.Effect = LabelEffect.Shadow;
        // The click area is the background sprite's own object, which also carries the NoticeBtn
        // whose handler is added here.
        area.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(button.OnClickBtn);
        return button;
    }
}
