using System.Text.Json.Nodes;

namespace Server.Backend.Rows;

/// <summary>One update of a transaction: a row of the caller's table and the columns to set in it.</summary>
internal sealed record RowUpdate(string Table, string InDate, JsonObject Columns)
{
    public static RowUpdate Parse(JsonNode? entry, int index)
    {
        if (entry is not JsonObject item)
            throw ApiErrors.Bad($"entry {index} must be an object");
        try
        {
            return new RowUpdate(Names.Table(JsonBody.OptionalText(item, "table")), JsonBody.RequiredText(item, "inDate"), JsonBody.RequiredObject(item, "columns"));
        }
        catch (ApiException e)
        {
            throw new ApiException(e.Status, e.ErrorCode, $"entry {index}: {e.Message}");
        }
    }
}
