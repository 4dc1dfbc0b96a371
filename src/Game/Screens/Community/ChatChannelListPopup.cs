/*
 * Shows the public channels as a grid and turns a tap on a cell into a join. The popup owns the
 * shared state, selectChannel: cells find the popup among their parents, read the selection when
 * they paint, and change it through SelectChannelItem, which repaints the rows. The grid cuts the
 * chat manager's listing into rows of three, and each row object hands its cells one channel or
 * null. A plain Refresh repaints the data already held; the grid's ShowUI and RefreshItemList read
 * the listing again.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The public channels in rows of three; the player picks one and joins it with the confirm button.</summary>
public sealed class ChatChannelListPopup : UIPopup
{
    public Color enableColor = new(255, 255, 255, 255);
    public Color disableColor = new(106, 106, 106, 255);
    public ChannelNodeObject? selectChannel;
    public ChannelListGrid? grid;

    private static ChatManager? Chat => ChatManager.HasInstance ? ChatManager.Instance : null;

    public override void ShowUI(object[] datas)
    {
        // Set before the base call, so any painting it starts already finds the joined channel
        // lit. It is null when there is no manager or no public channel has been joined yet.
        selectChannel = Chat?.currentChannleNode;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (grid is null)
            return;
        // The first refresh loads the listing into the grid; once isShow is set, later ones only
        // repaint the existing rows.
        if (!grid.isShow)
            grid.ShowUI();
        else
            grid.Refresh();
    }

    public void SelectChannelItem(ChannelListItem cell)
    {
        selectChannel = cell.item;
        // The whole grid is repainted, not just this cell, because the cell selected before has to
        // lose its highlight.
        Refresh();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    public void OnClickConfirmBtn()
    {
        if (selectChannel is not { } channel)
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        if (Chat is not { } chat)
        {
            HideUI();
            return;
        }
        // The callback may run at once, when the player is already in the channel, or frames
        // later, after the old channel is left. The popup stays open until then, and after a
        // failure too, so another channel can be picked.
        chat.JoinChannel(channel, ok =>
        {
            if (ok)
            {
                Log.Info("Chat", "Joined " + channel.alias);
                HideUI();
            }
            else
            {
                UISound.Fail();
            }
        });
    }
}

/// <summary>One row of the channel grid: up to <see cref="ChannelListGrid.rowCount"/> channels, missing places empty.</summary>
public sealed class ChannelNodeDatas(ChannelNodeObject?[] datas) : ListDataBase
{
    public ChannelNodeObject?[] datas { get; } = datas;
}

/// <summary>The channel list: rows of three channels from the chat service's listing, in its order.</summary>
public sealed class ChannelListGrid : ListGridBase
{
    public const int rowCount = 3;

    public bool isShow;
    public ChatChannelListPopup? parentView;
    public SceneObject? emptyObj;

    public void ShowUI()
    {
        isShow = true;
        setData(_GetList(), -1);
    }

    public void Refresh()
    {
        // The first and last row objects are held in fields of their own, so they are appended to
        // the list here; OfType drops those that are null.
        foreach (var line in mListObjectList.Append(mFirstListObject).Append(mLastListObject).OfType<ListObjectBase>())
            line.setLoad();
    }

    public void RefreshItemList()
    {
        var rows = _GetList();
        // With an unchanged row count the data is swapped under the existing row objects. Going
        // from 7 to 8 channels is such a case: both make three rows.
        if (rows.Count == mDataList.Count)
        {
            mDataList = rows;
            foreach (var line in mListObjectList.Append(mFirstListObject).Append(mLastListObject).OfType<ListObjectBase>())
            {
                // A row object whose index lies outside the data gets null, which makes setLoad
                // empty its cells.
                line.SetData(line.index >= 0 && line.index < rows.Count ? rows[line.index] : null);
                line.setLoad();
            }
            return;
        }
        // The last row's index is passed when at most two rows follow the current one. With 10
        // rows, currentIndex 7 gives 10 - 1 - 7 = 2 and passes 9, while currentIndex 6 gives 3 and
        // passes -1.
        setData(rows, rows.Count - 1 - currentIndex <= 2 ? rows.Count - 1 : -1);
    }

    public List<ListDataBase> _GetList()
    {
        var channels = ChatManager.HasInstance ? ChatManager.Instance!.ListedChannels.ToList() : [];
        // Each row array is padded to rowCount with nulls: 7 channels become chunks of 3, 3 and 1,
        // the last followed by two nulls.
        var rows = channels.Chunk(rowCount)
            .Select(chunk => (ListDataBase)new ChannelNodeDatas([.. chunk, .. new ChannelNodeObject?[rowCount - chunk.Length]]))
            .ToList();
        emptyObj?.SetActive(rows.Count == 0);
        return rows;
    }
}

/// <summary>A row object of the channel grid: its three cells.</summary>
public sealed class ChannelListItems : ListObjectBase
{
    public ChannelListItem[] items = [];

    public override void setLoad()
    {
        var row = data as ChannelNodeDatas;
        for (var i = 0; i < items.Length; i++)
        {
            // SetData comes before Show, because Show paints from the item that SetData stores and
            // returns early when there is none.
            items[i].SetData(row is not null && i < row.datas.Length ? row.datas[i] : null);
            items[i].Show();
        }
    }
}

/// <summary>One channel cell: its name, lit when it is the popup's selection.</summary>
public sealed class ChannelListItem : ListObjectBase
{
    public UILabel? channelName;
    public UISprite? frame;
    private ChatChannelListPopup? mParentView;

    public ChannelNodeObject? item => data as ChannelNodeObject;

    public ChatChannelListPopup? parentView => mParentView ??= GetComponentInParent<ChatChannelListPopup>();

    public override void SetData(ListDataBase? element)
    {
        base.SetData(element);
        // Hides the padding places of a short last row.
        SceneObject.SetActive(element is ChannelNodeObject);
    }

    public override void Show()
    {
        if (item is not { } channel)
            return;
        base.Show();
        // A new listing updates known channel nodes in place, so a selection made earlier still
        // matches its cell.
        var selected = parentView?.selectChannel == channel;
        if (channelName is not null)
        {
            channelName.SupportEncoding = false;
            channelName.Text = channel.alias + "  " + channel.participants;
            // The selection can only match when a parent was found, since channel is not null
            // here; that is why the parent is dereferenced without a check. With no parent the
            // name is white.
            channelName.Color = selected ? parentView!.enableColor : parentView?.disableColor ?? Color.White;
        }
        if (frame is not null)
            ShellArt.Use(frame, selected ? ShellArt.NeonFrame : ShellArt.NeonFrameGray);
    }

    public void OnClickItem()
    {
        if (item is null)
            return;
        UISound.Button();
        parentView?.SelectChannelItem(this);
    }
}
