/*
 * Reads a request body into memory, parses it strictly into a JSON object and picks typed members
 * from it, turning bad input into API errors. Endpoints call ReadObjectAsync once, then the member
 * helpers on its result.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Server.Backend;

/// <summary>Reads request bodies as JSON objects with clear refusals for anything else.</summary>
internal static class JsonBody
{
    /// <summary>
    /// Also the depth limit for receipt payloads, so changing it affects both.
    /// </summary>
    public const int MaxDepth = 32;

    public static async Task<JsonObject> ReadObjectAsync(HttpRequest request)
    {
        var bytes = await ReadBytesAsync(request);
        JsonNode? node;
        try
        {
            node = StrictJson.Parse(bytes, MaxDepth);
        }
        catch (JsonException e)
        {
            throw ApiErrors.Bad("the request body is not valid JSON: " + e.Message);
        }
        // Arrays, plain values and a literal null all fail the cast and are refused here.
        return node as JsonObject ?? throw ApiErrors.Bad("the request body must be a JSON object");
    }

    /// <summary>The whole body; a body the connection cannot deliver (a broken chunk) answers 400, one past the limit 413.</summary>
    public static async Task<byte[]> ReadBytesAsync(HttpRequest request)
    {
        using var buffer = new MemoryStream();
        try
        {
            await request.Body.CopyToAsync(buffer, request.HttpContext.RequestAborted);
        }
        catch (BadHttpRequestException)
        {
            // BadHttpRequestException derives from IOException, so without this clause the next
            // one would turn its own status, such as 413, into 400.
            throw;
        }
        catch (IOException e)
        {
            throw ApiErrors.Bad("the request body could not be read: " + e.Message);
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Missing, null, non-text and "" are refused; text of only spaces passes.
    /// </summary>
    public static string RequiredText(JsonObject body, string name) =>
        body[name] is JsonValue value && value.TryGetValue<string>(out var text) && !string.IsNullOrEmpty(text)
            ? text
            : throw ApiErrors.Bad($"'{name}' is required and must be text");

    /// <summary>
    /// An absent member and an explicit null both give null, while "" comes back unchanged.
    /// </summary>
    public static string? OptionalText(JsonObject body, string name) =>
        body[name] switch
        {
            null => null,
            JsonValue value when value.TryGetValue<string>(out var text) => text,
            _ => throw ApiErrors.Bad($"'{name}' must be text"),
        };

    public static JsonObject RequiredObject(JsonObject body, string name) =>
        body[name] as JsonObject ?? throw ApiErrors.Bad($"'{name}' is required and must be an object");
}
