using Microsoft.Data.Sqlite;

namespace Server.Chat;

/// <summary>Hands the notices operators post from the command line (into the database) to every client, once a second.</summary>
internal sealed class ChatNoticeRelay : IAsyncDisposable
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly CancellationTokenSource stopping = new();
    private readonly Task running;

    public ChatNoticeRelay(ChatStore store, ChatHub hub)
    {
        var last = store.LastNoticeId();
        running = Task.Run(async () =>
        {
            using var timer = new PeriodicTimer(Interval);
            try
            {
                while (await timer.WaitForNextTickAsync(stopping.Token))
                {
                    try
                    {
                        foreach (var notice in store.NoticesAfter(last))
                        {
                            hub.Notice(notice.Subject, notice.Text);
                            last = notice.Id;
                        }
                    }
                    catch (SqliteException)
                    {
                        // A busy or closing database: the next tick tries again.
                    }
                }
            }
            catch (OperationCanceledException)
            {
            }
        });
    }

    public async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync();
        await running;
        stopping.Dispose();
    }
}
