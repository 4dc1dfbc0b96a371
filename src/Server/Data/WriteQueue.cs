using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Server.Data;

/// <summary>
/// The one writer of the database, on a thread of its own. Callers queue their writes; the writer takes
/// what is waiting, runs each under its own savepoint inside one transaction and commits them together,
/// then answers each caller with its own result once the commit is written. A refused write rolls back
/// only itself.
/// </summary>
internal sealed class WriteQueue : IDisposable
{
    private const int MaxBatch = 256;

    private readonly BlockingCollection<IWrite> queue = new(new ConcurrentQueue<IWrite>());
    private readonly Session session;
    private readonly Thread worker;

    public WriteQueue(Session session)
    {
        this.session = session;
        worker = new Thread(Run) { IsBackground = true, Name = "Database writer" };
        worker.Start();
    }

    public Task<T> Enqueue<T>(Func<Session, T> work)
    {
        var write = new Write<T>(work);
        try
        {
            queue.Add(write);
        }
        catch (InvalidOperationException e)
        {
            throw new ObjectDisposedException("The database is closed.", e);
        }
        return write.Completion.Task;
    }

    private void Run()
    {
        var batch = new List<IWrite>(MaxBatch);
        foreach (var first in queue.GetConsumingEnumerable())
        {
            batch.Clear();
            batch.Add(first);
            while (batch.Count < MaxBatch && queue.TryTake(out var next))
                batch.Add(next);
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
                session.Command("SAVEPOINT w;").ExecuteNonQuery();
                if (!write.Run(session))
                    session.Command("ROLLBACK TO w;").ExecuteNonQuery();
                session.Command("RELEASE w;").ExecuteNonQuery();
            }
            transaction.Commit();
        }
        catch (Exception e)
        {
            // The batch did not reach the disk: nobody in it is told of a success, and the writer goes on.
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

    public void Dispose()
    {
        queue.CompleteAdding();
        worker.Join();
        queue.Dispose();
        session.Dispose();
    }

    private interface IWrite
    {
        /// <summary>Runs the work; false when it was refused, which then rolls back its savepoint.</summary>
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
