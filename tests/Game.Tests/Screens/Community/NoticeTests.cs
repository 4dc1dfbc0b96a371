/*
 * Tests the notice popup and the notice button against the gateway's noticeList and the read marks
 * in VNRecord.showNoticeList. Most cases fill noticeList by hand through OpenWith, which then
 * opens the popup on it; the last one posts a notice to the service and lets the button fetch it.
 * Selecting a row fills the text pane and records the notice's uuid as read, and the new marks,
 * the unread flag and the button's icon follow from that record.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Screens.Community;

/// <summary>The notice popup and the side menu's notice button over notices an operator posts.</summary>
public sealed class NoticeTests : CommunityFixture
{
    /// <summary>
    /// The double dollar sign makes {{uuid}} an insertion while single braces stay JSON. Values go
    /// in unescaped, so a quote or backslash in an argument would break the parse.
    /// </summary>
    private static NoticeData Notice(string uuid, string posted = "2024-03-05T09:30:00Z", string link = "", string linkName = "") =>
        new(JsonNode.Parse($$"""{"title":"T {{uuid}}","content":"C {{uuid}}","postingDate":"{{posted}}","uuid":"{{uuid}}","linkUrl":"{{link}}","linkButtonName":"{{linkName}}"}"""));

    /// <summary>
    /// Replaces the gateway's list before the popup opens, so the rows are exactly the given
    /// notices in the given order. No arguments means an empty list.
    /// </summary>
    private NoticePopup OpenWith(params NoticeData[] notices)
    {
        game.Gateway.noticeList.Clear();
        game.Gateway.noticeList.AddRange(notices);
        return Open<NoticePopup>(UIManager.UIWindowType.NoticePopup);
    }

    [Fact]
    public void Opening_selects_and_reads_the_first_notice_and_writes_its_date_with_dots()
    {
        var view = OpenWith(Notice("a"), Notice("b"), Notice("c")).messageView!;

        Assert.Equal("T a", view.titleLabel!.Text);
        Assert.Equal("Posted 2024.03.05", view.dateLabel!.Text);
        Assert.Equal("C a", view.contentLabel!.Text);
        // Opening alone counts as reading the first notice: its uuid is recorded and its new mark
        // is off, while "b" and "c" stay new.
        Assert.Equal(["a"], VNRecord.showNoticeList);
        var rows = Rows<NoticeScrollItem>(view);
        Assert.Equal([true, false, false], rows.Select(r => r.checkMark!.ActiveSelf));
        Assert.Equal([false, true, true], rows.Select(r => r.newMark!.ActiveSelf));
        Assert.False(view.emptyObj!.ActiveSelf);
    }

    [Fact]
    public void Tapping_another_row_moves_the_check_and_clears_its_new_mark_and_the_selected_row_does_nothing()
    {
        var view = OpenWith(Notice("a"), Notice("b")).messageView!;
        var rows = Rows<NoticeScrollItem>(view);

        // Row 0 was already selected by opening, so this tap must not record "a" a second time.
        rows[0].OnClickItem();
        Assert.Equal(["a"], VNRecord.showNoticeList);
        rows[1].OnClickItem();

        Assert.Equal(("T b", "C b"), (view.titleLabel!.Text, view.contentLabel!.Text));
        Assert.Equal([false, true], rows.Select(r => r.checkMark!.ActiveSelf));
        Assert.Equal([false, false], rows.Select(r => r.newMark!.ActiveSelf));
        Assert.Equal(["a", "b"], VNRecord.showNoticeList);
        // Both uuids are now in showNoticeList, so nothing is left unread.
        Assert.False(game.Gateway.IsUnreadNotice);
    }

    [Fact]
    public void A_refresh_of_every_window_keeps_the_notice_being_read_and_one_taken_down_returns_to_the_first()
    {
        var popup = OpenWith(Notice("a"), Notice("b"), Notice("c"));
        var view = popup.messageView!;
        Rows<NoticeScrollItem>(view)[2].OnClickItem();

        // Refreshing through the manager redraws the popup while "c" is selected; the selection
        // must survive instead of jumping back to the first row.
        UIManager.Instance!.Refresh();
        Assert.Equal(("T c", "C c"), (view.titleLabel!.Text, view.contentLabel!.Text));
        Assert.Equal([false, false, true], Rows<NoticeScrollItem>(view).Select(r => r.checkMark!.ActiveSelf));

        // Index 2 is "c", the notice being read. With it gone there is nothing to stay on, so the
        // refresh falls back to "a".
        game.Gateway.noticeList.RemoveAt(2);
        popup.Refresh();
        Assert.Equal(("T a", "C a"), (view.titleLabel.Text, view.contentLabel.Text));
    }

    /// <summary>
    /// A null in the third column means the notice names no button, so the label falls back to the
    /// NoticeLink term. The file address still shows its button, but pressing it opens nothing; an
    /// empty link hides the button.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/event", "Event page", "Event page", true)]
    [InlineData("https://example.org/event", "", null, true)]
    [InlineData("file:///etc/passwd", "Open", "Open", false)]
    [InlineData("", "", null, false)]
    public void A_notice_with_a_link_shows_its_button_named_by_the_notice_which_opens_only_web_addresses(string link, string name, string? shown, bool opens)
    {
        var view = OpenWith(Notice("linked", link: link, linkName: name), Notice("plain")).messageView!;

        Assert.Equal(link.Length > 0, view.linkBtn!.ActiveSelf);
        if (link.Length > 0)
            Assert.Equal(shown ?? UIText.Term("NoticeLink"), view.linkLabel!.Text);
        // Called even when the button is hidden, so the handler itself must cope with an empty
        // link.
        view.OnClickLink();
        Assert.Equal(opens ? [new Uri(link)] : [], game.Host.OpenedUrls);

        // The second notice has no link, so selecting it must hide the button left over from the
        // first.
        Rows<NoticeScrollItem>(view)[1].OnClickItem();
        Assert.False(view.linkBtn.ActiveSelf);
    }

    [Fact]
    public void Without_notices_the_pane_is_empty_and_the_empty_mark_shows()
    {
        var view = OpenWith().messageView!;
        Assert.Equal(["", "", ""], new[] { view.titleLabel!.Text, view.dateLabel!.Text, view.contentLabel!.Text });
        Assert.True(view.emptyObj!.ActiveSelf);
        Assert.Empty(Rows<NoticeScrollItem>(view));
    }

    [Fact]
    public async Task The_notice_button_fetches_opens_the_popup_and_goes_dark_once_all_are_read()
    {
        // Posted on the service and not put in noticeList, so the popup can show it only if the
        // button really fetches.
        await game.OperateAsync("notice", "add", "--title", "Maintenance", "--content", "Tonight");
        var layout = new WindowLayout("Side");
        var button = NoticePopupLayout.Button(layout, layout.Root, 0, 0, 76);

        button.OnClickBtn();
        // The fetch is asynchronous: wait for the window to exist, then give it a second to settle
        // before reading its labels.
        await game.RunUntilAsync(() => UIManager.Instance!.GetWindow(UIManager.UIWindowType.NoticePopup) is not null);
        await game.StepForAsync(1f);
        var popup = UIManager.Instance!.GetWindow(UIManager.UIWindowType.NoticePopup)!.GetComponent<NoticePopup>()!;
        Assert.Equal("Maintenance", popup.messageView!.titleLabel!.Text);

        button.Refresh();
        Assert.Equal(NoticeBtn.IconOff, button.menuIcon!.SpriteName);
        // Added straight to the list without a fetch; Refresh compares it with the read record and
        // lights the icon again.
        game.Gateway.noticeList.Add(Notice("unread"));
        button.Refresh();
        Assert.Equal(NoticeBtn.IconOn, button.menuIcon.SpriteName);
    }
}
