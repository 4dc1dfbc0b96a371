using System.Text.Json.Nodes;

namespace Server.Tests.Support;

/// <summary>A backend reply: status and JSON body.</summary>
public sealed record Reply(int Status, JsonObject Body)
{
    public string ErrorCode => (string?)Body["errorCode"] ?? "";
    public string Message => (string?)Body["message"] ?? "";
    public JsonArray Rows => (JsonArray)Body["rows"]!;

    public static async Task<Reply> ReadAsync(HttpResponseMessage response)
    {
        var text = await response.Content.ReadAsStringAsync();
        var body = text.Length == 0 ? new JsonObject() : JsonNode.Parse(text) as JsonObject ?? new JsonObject();
        return new Reply((int)response.StatusCode, body);
    }
}
