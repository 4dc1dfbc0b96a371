/*
 * Turns the JSON text of a request's filter into SQL conditions for reading rows. Parse checks the
 * text and keeps a list of column and value terms; Sql later writes one condition per term and
 * binds its path and value to the command it is given. The returned SQL names parameters of that
 * command, so it only works as part of that command's text.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Server.Backend.Rows;

/// <summary>
/// A row filter: a JSON object of column to value, every one of which a row must equal. Column names
/// pass the name check and reach SQL only as parameters of <c>json_extract</c>.
/// </summary>
internal sealed class RowFilter
{
    private readonly List<(string Column, object? Value)> terms = [];

    public static RowFilter Parse(string? text)
    {
        var filter = new RowFilter();
        // No filter text gives no terms, so Sql returns an empty string and the query is not
        // narrowed.
        if (string.IsNullOrWhiteSpace(text))
            return filter;
        JsonObject where;
        try
        {
            where = StrictJson.Parse(System.Text.Encoding.UTF8.GetBytes(text), maxDepth: 4) as JsonObject
                ?? throw ApiErrors.Bad("the row filter must be a JSON object");
        }
        catch (JsonException e)
        {
            throw ApiErrors.Bad("the row filter is not valid JSON: " + e.Message);
        }
        foreach (var (column, value) in where)
            filter.terms.Add((Names.Column(column), Scalar(column, value)));
        return filter;
    }

    /// <summary>Appends " AND ..." terms for the rows table's <c>data</c> column.</summary>
    public string Sql(SqliteCommand command)
    {
        var sql = new System.Text.StringBuilder();
        for (var i = 0; i < terms.Count; i++)
        {
            var (column, value) = terms[i];
            command.Parameters.AddWithValue($"$path{i}", "$." + column);
            if (value is null)
            {
                // json_extract gives SQL NULL both for a JSON null and for an absent column, and =
                // never matches NULL. json_type tells them apart: only a column present with a
                // JSON null gives the text 'null'.
                sql.Append($" AND json_type(data, $path{i}) = 'null'");
                continue;
            }
            command.Parameters.AddWithValue($"$value{i}", value);
            sql.Append($" AND json_extract(data, $path{i}) = $value{i}");
        }
        return sql.ToString();
    }

    private static object? Scalar(string column, JsonNode? value)
    {
        if (value is null)
            return null;
        if (value is not JsonValue plain)
            throw ApiErrors.Bad($"the filter of '{column}' must be a text, number or boolean");
        // json_extract returns true and false as 1 and 0, so booleans are bound as those integers;
        // 5 is bound as a long and 1.5 as a double.
        return plain.GetValueKind() switch
        {
            JsonValueKind.String => plain.GetValue<string>(),
            JsonValueKind.True => 1L,
            JsonValueKind.False => 0L,
            JsonValueKind.Number when plain.TryGetValue<long>(out var whole) => whole,
            JsonValueKind.Number => plain.GetValue<double>(),
            _ => throw ApiErrors.Bad($"the filter of '{column}' must be a text, number or boolean"),
        };
    }
}
