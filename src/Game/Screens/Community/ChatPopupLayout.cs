/*
 * Builds the chat window and its history row in code, and holds the sizes and template paths that
 * go with them. Chat creates the widgets, stores them in the fields of ChatPopup and connects the
 * buttons to its handlers. It also instantiates one row through RowTemplate, the path that the
 * window catalogue binds to Row, so that entry has to be in place before the window is built.
 * ChannelRowTemplate is bound there to a builder of the channel list.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The chat window and its history row, and the channel list with its row of three cells.</summary>
public static class ChatPopupLayout
{
    public const string RowTemplate = "UI/Chat/ChatListItem";
    public const string ChannelRowTemplate = "UI/Chat/ChannelListItems";
    public const int Width = 760;
    public const int Height = 560;
    public const int ListWidth = 700;
    public const int ListHeight = 380;

    public static SceneObject Chat()
    {
        var layout = WindowLayout.Popup<ChatPopup>("ChatPopup", Width, Height, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        var title = layout.Label(content, "Title", UIText.Term("ChatTitle"), 0, (Height / 2f) - 32, 26, 3);
        title.Color = UIManager.TextColor_Yellow;

        // The click handler is a lambda because popup.channelBtn is only assigned on the next
        // line: it is looked up at the click, whereas a direct method reference would need the
        // component now.
        var channel = layout.Button(content, "ChannelBtn", "", -(Width / 2f) + 160, (Height / 2f) - 32, 280, UIArt.ButtonBlue, () => popup.channelBtn!.OnCllickBtn(), out var channelLabel);
        popup.channelBtn = channel.SceneObject.AddComponent<ChannelBtn>();
        popup.channelBtn.currentChannel = channelLabel;
        channelLabel.FontSize = 18;

        layout.Sprite(content, "ListFrame", UIArt.Field, 0, 10, ListWidth + 16, ListHeight + 16, 2);
        var clip = layout.Add<UIPanel>(content, "List", 0, 10);
        clip.Depth = 5;
        clip.SortingOrder = 5;
        clip.Clipping = UIClipping.SoftClip;
        clip.ClipSoftness = new Vector2(0, 6);
        clip.BaseClipRegion = new Vector4(0, 0, ListWidth, ListHeight);
        // Registers the clip panel with the window, so that ChatPopup.UpdateAlpha fades the
        // history along with the rest.
        window.childPanel.Add(clip);
        clip.SceneObject.AddComponent<UIScrollView>();
        // Creation calls are held back for this block, so the table already has its padding, item
        // count and row prefab when they run.
        using (SceneObject.DeferCreationCalls())
        {
            // ListHeight / 2 is 190, the top edge of the 380 high clip region, so the table's
            // origin lies on that edge.
            popup.listView = layout.Add<VNListTable>(clip.SceneObject, "Table", 0, ListHeight / 2f);
            popup.listView.padding = 6;
            popup.listView.maxItemCount = 16;
            popup.listView.itemPrefab = Resources.Instantiate(RowTemplate)!;
            // The instantiated row is a real object in the scene that serves only as the pattern
            // for the others, so it is switched off.
            popup.listView.itemPrefab.SetActive(false);
        }

        var field = layout.Sprite(content, "InputField", UIArt.Field, -90, -(Height / 2f) + 50, 540, 48, 3);
        // The field is 540 wide, so its left edge is at -270; a left pivot at -260 leaves a margin
        // of 10.
        var text = layout.Label(field.SceneObject, "Text", "", -260, 0, 20, 4);
        text.Pivot = Pivot.Left;
        text.Alignment = TextAlignment.Left;
        // Typed text is shown literally, without its bracket codes being taken as label markup.
        text.SupportEncoding = false;
        popup.inputText = field.SceneObject.AddComponent<UIInput>();
        popup.inputText.Label = text;
        popup.inputText.DefaultText = UIText.Term("NullMsg");
        // Submitting from the input and pressing the send button run the same method, so both get
        // the same checks and sounds.
        popup.inputText.OnSubmit += _ => popup.OnClickSend();
        layout.Button(content, "SendBtn", UIText.Term("btn_send"), 270, -(Height / 2f) + 50, 160, UIArt.ButtonMain, popup.OnClickSend);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        return layout.Root;
    }

    /// <summary>A history row: the speech box with the sender over the text, centred on the row by the row itself.</summary>
    public static SceneObject Row()
    {
        // The chat atlas has to exist before ChatArt.Use points the speech box at it below.
        ChatArt.Ensure();
        var layout = new WindowLayout("ChatListItem");
        var item = layout.Root.AddComponent<ChatListItem>();
        item.widget = layout.Root.AddComponent<UIWidget>();
        item.boxCollider = layout.Root.AddComponent<BoxCollider2D>();
        item.textWidget = layout.Add<UIWidget>(layout.Root, "TextWidget", 0, 0);
        var offset = layout.Add(layout.Root, "Offset", 0, 0);
        item.offset = offset.Transform;
        item.textFrame = ChatArt.Use(layout.Sprite(offset, "TextFrame", ChatArt.TextBoxWhite, 0, 0, ListWidth - 8, 60, 6), ChatArt.TextBoxWhite);
        item.textFrame.IsHitTarget = true;
        // A speech box keeps its colour under the pointer: the box tells whose line it is.
        var tap = item.textFrame.SceneObject.AddComponent<UIButton>();
        tap.TintsOnTouch = false;
        tap.OnClickHandlers.Add(item.OnClickItem);
        item.textFrame.SceneObject.AddComponent<UIDragScrollView>();
        item.nickName = RowLabel(layout, offset, "NickName", 17, UIManager.TextColor_DarkBlue);
        item.descLabel = RowLabel(layout, offset, "Desc", 19, new Color(40, 44, 56, 255));
        return layout.Root;
    }

    /// <summary>
    /// Both labels hang from their top left corner, so longer text grows downwards, and wrap at
    /// 660, which is 40 less than the list width. Encoding is off because names and lines come from
    /// players and must appear as written.
    /// </summary>
    private static UILabel RowLabel(WindowLayout layout, SceneObject parent, string name, int size, Color color)
    {
        var label = layout.Label(parent, name, "", 0, 0, size, 7, ListWidth - 40);
        label.Pivot = Pivot.TopLeft;
        label.Alignment = TextAlignment.Left;
        label.SupportEncoding = false;
        label.Color = color;
        return label;
    }
}
