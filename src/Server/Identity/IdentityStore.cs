using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Server.Backend;
using Server.Data;

namespace Server.Identity;

/// <summary>The local people a player may sign in as, per kind, with one default identity each.</summary>
internal sealed class IdentityStore(Database database, ServiceClock clock)
{
    public const int MaxNameLength = 40;

    public JsonArray List(string kind)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT subject, name, is_default FROM identities WHERE kind = $kind ORDER BY created_at, subject;";
        command.Parameters.AddWithValue("$kind", kind);
        using var reader = command.ExecuteReader();
        var list = new JsonArray();
        while (reader.Read())
            list.Add(new JsonObject { ["subject"] = reader.GetString(0), ["name"] = reader.GetString(1), ["default"] = reader.GetInt64(2) != 0 });
        return list;
    }

    public string Create(string kind, string name, bool isDefault = false)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Length > MaxNameLength)
            throw ApiErrors.Bad($"name must be 1 to {MaxNameLength} characters");
        var subject = Secrets.NewToken(16);
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO identities (kind, subject, name, is_default, created_at) VALUES ($kind, $subject, $name, $default, $now);";
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$subject", subject);
        command.Parameters.AddWithValue("$name", name);
        command.Parameters.AddWithValue("$default", isDefault ? 1 : 0);
        command.Parameters.AddWithValue("$now", clock.Text);
        command.ExecuteNonQuery();
        return subject;
    }

    public bool Exists(string kind, string subject)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1 FROM identities WHERE kind = $kind AND subject = $subject;";
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$subject", subject);
        return command.ExecuteScalar() is not null;
    }

    /// <summary>The kind's default identity, made on first request.</summary>
    public string Default(string kind)
    {
        if (FindDefault(kind) is { } subject)
            return subject;
        try
        {
            return Create(kind, "Local " + kind + " player", isDefault: true);
        }
        catch (SqliteException e) when (Database.IsConstraintViolation(e))
        {
            // Another request made it first.
            return FindDefault(kind)!;
        }
    }

    private string? FindDefault(string kind)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT subject FROM identities WHERE kind = $kind AND is_default = 1;";
        command.Parameters.AddWithValue("$kind", kind);
        return command.ExecuteScalar() as string;
    }
}
