using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Server.Data;

/// <summary>
/// The one writer of the database. Callers queue their writes; the writer takes what is waiting, runs
/// each under its own savepoint inside one transaction and commits them together, then answers each
/// caller with its own result once the commit is on disk. A refused write rolls back only itself.
/// </summary>
internal sealed class WriteQueue : IAsyncDisposable
{
    private const int MaxBatch = 256;
    private const string SavePoint = "w";

    private readonly Channel<IWrite> channel = Channel.CreateUnbounded<IWrite>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Session session;
    private readonly Task worker;

    public WriteQueue(Session session)
    {
        this.session = session;
        worker = Task.Run(RunAsync);
    }

    public Task<T> Enqueue<T>(Func<Session, T> work)
    {
        var write = new Write<T>(work);
        if (!channel.Writer.TryWrite(write))
            throw new ObjectDisposedException(nameof(WriteQueue), "The database is closed.");
        return write.Completion.Task;
    }

    private async Task RunAsync()
    {
        var batch = new List<IWrite>(MaxBatch);
        while (await channel.Reader.WaitToReadAsync())
        {
            batch.Clear();
            while (batch.Count < MaxBatch && channel.Reader.TryRead(out var write))
                batch.Add(write);
            Commit(batch);
        }
    }

    private void Commit(List<IWrite> batch)
    {
        try
        {
            using var transaction = session.Connection.BeginTransaction();
            session.Transaction = transaction;
            foreach (var write in batch)
            {
                transaction.Save(SavePoint);
                if (write.Run(session))
                {
                    transaction.Release(SavePoint);
                }
                else
                {
                    transaction.Rollback(SavePoint);
                    transaction.Release(SavePoint);
                }
            }
            transaction.Commit();
        }
        catch (SqliteException e)
        {
            // The batch did not reach the disk: nobody in it is told of a success.
            foreach (var write in batch)
                write.Fail(e);
            return;
        }
        finally
        {
            session.Transaction = null;
        }
        foreach (var write in batch)
            write.Answer();
    }

    public async ValueTask DisposeAsync()
    {
        channel.Writer.TryComplete();
        await worker;
        session.Dispose();
    }

    private interface IWrite
    {
        /// <summary>Runs the work; false when it threw, which then rolls back its savepoint.</summary>
        bool Run(Session session);
        void Answer();
        void Fail(Exception e);
    }

    private sealed class Write<T>(Func<Session, T> work) : IWrite
    {
        private T? result;
        private Exception? refusal;

        public TaskCompletionSource<T> Completion { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public bool Run(Session session)
        {
            try
            {
                result = work(session);
                return true;
            }
            catch (Exception e) when (e is not SqliteException { SqliteErrorCode: SqliteErrors.Full or SqliteErrors.IoError })
            {
                refusal = e;
                return false;
            }
        }

        public void Answer()
        {
            if (refusal is not null)
                Completion.TrySetException(refusal);
            else
                Completion.TrySetResult(result!);
        }

        public void Fail(Exception e) => Completion.TrySetException(e);
    }
}
