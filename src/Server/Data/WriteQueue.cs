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

    public Task<T> Enqueue<T>(Func<Session, T> work) => Add(new Write<T>(work, alone: false));

    /// <summary>
    /// Runs <paramref name="work"/> on the writer between two transactions, outside any: after the writes
    /// queued before it are committed, before those queued after it begin.
    /// </summary>
    public Task<T> Between<T>(Func<Session, T> work) => Add(new Write<T>(work, alone: true));

    private Task<T> Add<T>(Write<T> write)
    {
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
            IWrite? next = first;
            while (next is not null)
            {
                if (next.Alone)
                {
                    RunAlone(next);
                    break;
                }
                batch.Clear();
                batch.Add(next);
                next = null;
                while (batch.Count < MaxBatch && queue.TryTake(out var taken))
                {
                    if (taken.Alone)
                    {
                        next = taken;
                        break;
                    }
                    batch.Add(taken);
                }
                Commit(batch);
            }
        }
    }

    private void RunAlone(IWrite write)
    {
        try
        {
            write.Run(session);
            write.Answer();
        }
        catch (Exception e)
        {
            write.Fail(e);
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
        /// <summary>Runs outside the batches' transactions, on its own.</summary>
        bool Alone { get; }

        /// <summary>Runs the work; false when it was refused, which then rolls back its savepoint.</summary>
        bool Run(Session session);
        void Answer();
        void Fail(Exception e);
    }

    private sealed class Write<T>(Func<Session, T> work, bool alone) : IWrite
    {
        private T? result;
        private Exception? refusal;

        public bool Alone => alone;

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
