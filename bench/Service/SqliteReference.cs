/*
 * Builds a new database on each call, seeds it, then commits randomly chosen writes one at a time
 * until the duration has passed. The local Insert and Update share three prepared commands, one
 * running number and a list of row keys per account, so they depend on the setup order in Run.
 * ServiceLoad calls it before and after its measured load and merges the two results.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Bench.Service;

/// <summary>
/// The yardstick of the service's write figures, run in the same process and on the same machine: the
/// load's mix (a row insert, a one-row update, a five-row update) straight on SQLite, one connection,
/// each write committed on its own into the write-ahead log, with the service's journal settings (WAL,
/// synchronous NORMAL, no checkpoint at commit: the service copies its log in off the writer's path,
/// so the yardstick's commits pay for no copy either) and SQLite's defaults otherwise. Commits per
/// second and each commit's latency; no HTTP, no JSON parsing.
/// </summary>
internal static class SqliteReference
{
    /// <summary>
    /// Equals the default client count of ServiceLoad, but does not follow its --clients option.
    /// </summary>
    private const int Accounts = 50;

    /// <summary>
    /// Returns the commit rate and the latencies in ascending order. The folder must already exist.
    /// </summary>
    public static (double CommitsPerSecond, double[] Latencies) Run(string folder, TimeSpan duration)
    {
        var path = Path.Combine(folder, "reference.db");
        // A second call in the same folder would otherwise fail on creating the table; the log and
        // shared-memory files go too, so no old log is left beside a new database. Deleting a
        // missing file does nothing.
        foreach (var file in new[] { path, path + "-wal", path + "-shm" })
            File.Delete(file);
        // The fixed seed repeats the same sequence of choices in each call, though a faster run
        // gets further along it.
        var random = new Random(42);
        var latencies = new List<double>();
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
        {
            connection.Open();
            // The journal mode cannot change inside a transaction, so this runs before the first
            // one begins. The index covers the columns that the find command filters on and the
            // load's owner lookups need.
            Execute(connection, """
                PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0;
                CREATE TABLE player_rows (
                    id INTEGER PRIMARY KEY, in_date TEXT NOT NULL UNIQUE, table_name TEXT NOT NULL,
                    account_id INTEGER NOT NULL, data TEXT NOT NULL, updated_at TEXT NOT NULL);
                CREATE INDEX player_rows_owner ON player_rows(account_id, table_name, id);
                """);
            // Parameter names are listed in the order in which Run receives their values; changing
            // one list means changing the other.
            using var insert = Prepare(connection, "INSERT INTO player_rows (in_date, table_name, account_id, data, updated_at) VALUES ($inDate, 'Load', $account, $data, $now);", "$inDate", "$account", "$data", "$now");
            using var find = Prepare(connection, "SELECT id, data FROM player_rows WHERE account_id = $account AND table_name = 'Load' AND in_date = $inDate;", "$account", "$inDate");
            using var update = Prepare(connection, "UPDATE player_rows SET data = $data, updated_at = $now WHERE id = $id;", "$data", "$now", "$id");
            var rows = Enumerable.Range(0, Accounts).Select(_ => new List<string>()).ToArray();
            // Supplies both row keys and counter values, so keys stay unique but may skip: after
            // the 250 seeded rows, an update takes 251 and the next insert becomes 000000000252.
            long next = 0;
            string Insert(int account)
            {
                var inDate = (++next).ToString("D12", System.Globalization.CultureInfo.InvariantCulture);
                Run(insert, inDate, account, $$"""{"counter":{{next}},"text":"load row"}""", inDate);
                rows[account].Add(inDate);
                return inDate;
            }
            // Looks the row up by owner and key, then writes by primary key. The row must exist,
            // which holds because callers take keys from that account's list.
            void Update(int account, string inDate, long value)
            {
                find.Parameters["$account"].Value = account;
                find.Parameters["$inDate"].Value = inDate;
                long id;
                using (var reader = find.ExecuteReader())
                {
                    reader.Read();
                    id = reader.GetInt64(0);
                    // The stored text is read and dropped, so the lookup includes the cost of
                    // fetching it.
                    _ = reader.GetString(1);
                }
                Run(update, $$"""{"counter":{{value}},"text":"load row"}""", inDate, id);
            }

            // Seeds five rows for each account in a single commit, outside the timed loop. The
            // five-row case below needs at least that many distinct rows to finish.
            using (var seed = connection.BeginTransaction())
            {
                // Microsoft.Data.Sqlite refuses to execute a command whose transaction is not the
                // connection's current one, so all three are reassigned for each new transaction.
                foreach (var command in new[] { insert, find, update })
                    command.Transaction = seed;
                for (var account = 0; account < Accounts; account++)
                    for (var i = 0; i < 5; i++)
                        Insert(account);
                seed.Commit();
            }
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < duration)
            {
                // Timing starts before the transaction opens and stops after it is committed and
                // disposed, so one latency covers the whole write.
                var started = Stopwatch.GetTimestamp();
                var account = random.Next(Accounts);
                using (var transaction = connection.BeginTransaction())
                {
                    foreach (var command in new[] { insert, find, update })
                        command.Transaction = transaction;
                    var mine = rows[account];
                    switch (random.Next(3))
                    {
                        case 0:
                            Insert(account);
                            break;
                        case 1:
                            Update(account, mine[random.Next(mine.Count)], ++next);
                            break;
                        default:
                            var value = ++next;
                            var chosen = new HashSet<string>();
                            // The set drops repeated draws, so this goes on until five different
                            // rows are held; all five then get the same counter value.
                            while (chosen.Count < 5)
                                chosen.Add(mine[random.Next(mine.Count)]);
                            foreach (var inDate in chosen)
                                Update(account, inDate, value);
                            break;
                    }
                    transaction.Commit();
                }
                latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
            // The last write can run past the duration, so the rate uses the real elapsed time,
            // taken before sorting adds to it.
            var elapsed = clock.Elapsed.TotalSeconds;
            latencies.Sort();
            SqliteConnection.ClearAllPools();
            return (latencies.Count / elapsed, latencies.ToArray());
        }
    }

    /// <summary>
    /// Creates the parameters once with empty values, so later executions only fill them in and
    /// reuse the command.
    /// </summary>
    private static SqliteCommand Prepare(SqliteConnection connection, string sql, params string[] names)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in names)
            command.Parameters.Add(new SqliteParameter(name, null));
        return command;
    }

    /// <summary>
    /// Fills parameters by position, not by name: for the update command that means data, time,
    /// then id.
    /// </summary>
    private static void Run(SqliteCommand command, params object[] values)
    {
        for (var i = 0; i < values.Length; i++)
            command.Parameters[i].Value = values[i];
        command.ExecuteNonQuery();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
