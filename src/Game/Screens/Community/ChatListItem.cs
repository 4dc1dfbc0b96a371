using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One history row: the sender over the text in a speech box that grows with the text.</summary>
public sealed class ChatListItem : ListTableItemBase
{
    public const int TextMargin = 20;

    public UILabel? nickName;
    public UILabel? descLabel;
    public UISprite? textFrame;
    public UIWidget? widget;
    public BoxCollider2D? boxCollider;
    public Transform? offset;
    public UIWidget? textWidget;

    public ChatItem? chatItem => data as ChatItem;

    protected override void _ItemRefresh()
    {
        if (chatItem is not { } item)
            return;
        base._ItemRefresh();
        var width = (int)MathF.Floor(parentTable?.Panel?.BaseClipRegion.Z ?? 600);
        // Only the width: a taller widget would pad every row's bounds past its speech box.
        textWidget?.SetDimensions(width, 2);
        // The box's button keeps the line's box as its normal sprite, or a hover or a press would put back the row's first one.
        if (textFrame is not null)
            ButtonFrame.Set(textFrame, item.IsRemote || item.isNotification ? ChatArt.TextBoxWhite : ChatArt.TextBoxGreen);
        // Other players' names and texts are shown as typed: no colour markup is read from them.
        if (nickName is not null)
            Show(nickName, item.Nickname, width);
        if (descLabel is not null)
            Show(descLabel, item.Contents, width);
        if (textFrame is not null && nickName is not null && descLabel is not null)
        {
            var height = (int)(nickName.PrintedSize.Y + descLabel.PrintedSize.Y) + 24;
            textFrame.SetDimensions(width - 8, height);
            nickName.Transform.LocalPosition = new Vector3(-(width / 2f) + 14, (height / 2f) - 8, 0);
            descLabel.Transform.LocalPosition = new Vector3(-(width / 2f) + 14, (height / 2f) - 12 - nickName.PrintedSize.Y, 0);
        }
    }

    protected override void _UpdateWidget()
    {
        base._UpdateWidget();
        widget?.SetDimensions(2, 2);
        if (offset is not null)
        {
            var content = UIMath.CalculateRelativeWidgetBounds(offset, offset);
            offset.LocalPosition -= content.Center;
        }
        var whole = UIMath.CalculateRelativeWidgetBounds(Transform, Transform);
        var extents = whole.Size / 2f;
        bounds = (whole.Center, extents);
        if (boxCollider is not null)
        {
            boxCollider.Offset = new Vector2(whole.Center.X, whole.Center.Y);
            boxCollider.Size = new Vector2(MathF.Floor(extents.X * 2), MathF.Floor(extents.Y * 2));
        }
        widget?.SetDimensions((int)MathF.Floor(extents.X * 2), (int)MathF.Floor(extents.Y * 2));
    }

    public void OnClickItem() => parentTable?.Refresh(dataIndex);

    private static void Show(UILabel label, string text, int width)
    {
        label.SupportEncoding = false;
        label.SetDimensions(width - TextMargin - 8, label.Height);
        label.Text = text;
        label.ProcessText();
    }
}
