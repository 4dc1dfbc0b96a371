/*
 * Builds two separate trees: the mailbox window with its scrolling list, and a single mail row.
 * The list is given the row's template path and size, and Row uses the same size constants, so
 * spacing and artwork agree. Texts left blank here are written by MessageScrollItem when a mail is
 * loaded into the row.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The mailbox popup and its mail row.</summary>
public static class MessagePopupLayout
{
    public const string RowTemplate = "UI/Parts/MessageScrollItem";
    private const int Width = 760;
    private const int Height = 520;
    private const int RowWidth = 700;
    private const int RowHeight = 96;

    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<MessagePopup>("MessagePopup", Width, Height, out var popup, out var content);
        // The list builder needs the window component, which must already be on the root that
        // Popup returned.
        var window = layout.Root.GetComponent<UIWindow>()!;
        layout.TitleAndClose(content, UIText.Term("Message"), Width, Height, popup.OnClickCloseButton);

        var list = CommunityLists.Build<MessageScrollView>(layout, content, 0, -24, RowWidth, RowHeight, Height - 110, RowTemplate, window);
        list.emptyObj = CommunityLists.EmptyLine(layout, content, "MessageEmpty", -24);
        // The popup reaches its list only through this field; while it is null, ShowUI and Refresh
        // fill nothing.
        popup.messageView = list;
        return layout.Root;
    }

    public static SceneObject Row()
    {
        var layout = new WindowLayout("MessageScrollItem");
        CommunityLists.RowBack(layout, UIArt.Frame, RowWidth, RowHeight);
        // Added before the widgets, because they are stored in its fields and the accept button
        // binds its handler.
        var row = layout.Root.AddComponent<MessageScrollItem>();
        row.rewardUI = WorldMapLayout.Reward(layout, layout.Root, -300, 0);
        row.rewardUI.countLabel = layout.Label(row.rewardUI.SceneObject, "Count", "", 0, -34, 16, 11);
        // Left-pivoted at -250 and 250 wide, the title ends at 0; the sender runs from 10 to 200,
        // short of the accept button around 270.
        row.titleLabel = LineLabel(layout.Label(layout.Root, "Title", "", -250, 28, 20, 5, width: 250));
        row.titleLabel.Color = UIManager.TextColor_Yellow;
        row.senderLabel = LineLabel(layout.Label(layout.Root, "Sender", "", 10, 28, 16, 5, width: 190));
        row.senderLabel.Color = UIManager.TextColor_Beige;
        row.nameLabel = LineLabel(layout.Label(layout.Root, "Text", "", -250, 0, 18, 5, width: 440));
        row.timeLabel = layout.Label(layout.Root, "Time", "", -250, -28, 16, 5, width: 400);
        row.timeLabel.Pivot = Pivot.Left;
        row.timeLabel.Color = UIManager.TextColor_Beige;
        row.acceptBtn = layout.Button(layout.Root, "AcceptBtn", UIText.Term("MessageAccept"), 270, 0, 130, UIArt.ButtonMain, row.OnClickAccept);
        return layout.Root;
    }

    /// <summary>A left-aligned line of text, cut to its width.</summary>
    private static UILabel LineLabel(UILabel label)
    {
        label.Pivot = Pivot.Left;
        label.Alignment = TextAlignment.Left;
        // Clamping keeps a long title, sender or text from running into its neighbour.
        label.Overflow = LabelOverflow.ClampContent;
        return label;
    }
}
