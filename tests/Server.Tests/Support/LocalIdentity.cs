using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Server.Tests.Support;

/// <summary>An identity of the service's local provider, held by its secret as the sign-in kit holds it.</summary>
public sealed record LocalIdentity(string Kind, string Subject, string Secret)
{
    public static async Task<LocalIdentity> CreateAsync(HttpClient http, string kind, string name = "Player")
    {
        var reply = await Reply.ReadAsync(await http.PostAsJsonAsync("/idp/identities", new JsonObject { ["kind"] = kind, ["name"] = name }));
        Assert.Equal(200, reply.Status);
        return new LocalIdentity(kind, (string)reply.Body["subject"]!, (string)reply.Body["secret"]!);
    }

    public async Task<string> TokenAsync(HttpClient http)
    {
        var reply = await Reply.ReadAsync(await http.PostAsJsonAsync("/idp/token", new JsonObject { ["kind"] = Kind, ["secret"] = Secret }));
        Assert.Equal(200, reply.Status);
        return (string)reply.Body["token"]!;
    }
}
