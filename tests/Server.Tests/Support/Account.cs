using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Server.Tests.Support;

/// <summary>A signed-in player talking to the backend with its access token.</summary>
public sealed class Account(HttpClient http, JsonObject session)
{
    public string AccessToken { get; } = (string)session["accessToken"]!;
    public string RefreshToken => (string)session["refreshToken"]!;
    public string InDate => (string)session["inDate"]!;
    public JsonObject Session => session;

    public static async Task<Account> SignUpAsync(HttpClient http)
    {
        var reply = await http.PostAsJsonAsync("/backend/auth/guest", new JsonObject());
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return new Account(http, (await reply.Content.ReadFromJsonAsync<JsonObject>())!);
    }

    public Task<Reply> GetAsync(string path) => SendAsync(HttpMethod.Get, path, null);
    public Task<Reply> PostAsync(string path, JsonNode body) => SendAsync(HttpMethod.Post, path, body);
    public Task<Reply> PutAsync(string path, JsonNode body) => SendAsync(HttpMethod.Put, path, body);

    public async Task<string> InsertAsync(string table, JsonObject columns)
    {
        var reply = await PostAsync("/backend/rows/" + table, columns);
        Assert.Equal(200, reply.Status);
        return (string)reply.Body["inDate"]!;
    }

    public async Task<Reply> SendAsync(HttpMethod method, string path, JsonNode? body)
    {
        using var request = new HttpRequestMessage(method, path);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", AccessToken);
        if (body is not null)
            request.Content = JsonContent.Create(body);
        return await Reply.ReadAsync(await http.SendAsync(request));
    }
}
