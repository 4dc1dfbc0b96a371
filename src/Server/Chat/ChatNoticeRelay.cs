namespace Server.Chat;

/// <summary>Hands the notices operators post from the command line (into the database) to every client, once a second.</summary>
internal sealed class ChatNoticeRelay : IAsyncDisposable
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly ChatTicker ticker;

    public ChatNoticeRelay(ChatStore store, ChatHub hub)
    {
        var last = store.LastNoticeId();
        ticker = new ChatTicker(Interval, () =>
        {
            foreach (var notice in store.NoticesAfter(last))
            {
                hub.Notice(notice.Subject, notice.Text);
                last = notice.Id;
            }
        });
    }

    public ValueTask DisposeAsync() => ticker.DisposeAsync();
}
