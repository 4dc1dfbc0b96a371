using Microsoft.Data.Sqlite;

namespace Server.Data;

/// <summary>
/// One open connection with its prepared commands kept by SQL text, so a statement is compiled once
/// per connection and then only rebound. Used by one caller at a time.
/// </summary>
internal sealed class Session : IDisposable
{
    private readonly Dictionary<string, SqliteCommand> commands = new(StringComparer.Ordinal);

    public Session(SqliteConnection connection) => Connection = connection;

    public SqliteConnection Connection { get; }

    /// <summary>The open transaction of a write batch; commands join it.</summary>
    public SqliteTransaction? Transaction { get; set; }

    /// <summary>The command of <paramref name="sql"/>, its parameters cleared, in the current transaction.</summary>
    public SqliteCommand Command(string sql)
    {
        if (!commands.TryGetValue(sql, out var command))
        {
            command = Connection.CreateCommand();
            command.CommandText = sql;
            commands[sql] = command;
        }
        command.Parameters.Clear();
        command.Transaction = Transaction;
        return command;
    }

    /// <summary>A command of SQL built per call (filters), not kept.</summary>
    public SqliteCommand OneOff(string sql)
    {
        var command = Connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = Transaction;
        return command;
    }

    public void Dispose()
    {
        foreach (var command in commands.Values)
            command.Dispose();
        Connection.Dispose();
    }
}
