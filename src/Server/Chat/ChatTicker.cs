using Microsoft.Data.Sqlite;

namespace Server.Chat;

/// <summary>Runs a piece of chat's work on a timer of its own until disposed; a tick that meets a busy or closing database is tried again at the next.</summary>
internal sealed class ChatTicker : IAsyncDisposable
{
    private readonly CancellationTokenSource stopping = new();
    private readonly Task running;

    public ChatTicker(TimeSpan interval, Action tick)
    {
        running = Task.Run(async () =>
        {
            using var timer = new PeriodicTimer(interval);
            try
            {
                while (await timer.WaitForNextTickAsync(stopping.Token))
                {
                    try
                    {
                        tick();
                    }
                    catch (SqliteException)
                    {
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
