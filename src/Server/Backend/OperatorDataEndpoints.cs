/*
 * Maps the HTTP routes for notices, mail, coupons and rank boards onto the stores held by the
 * service context. Each handler resolves the caller through Caller.Account before it reads a body
 * or query number, so a refused caller learns nothing about the rest of the request. The stores do
 * the checking and the storing; the handlers shape replies, and refusals leave as thrown API
 * errors.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Server.Hosting;

namespace Server.Backend;

/// <summary>What operators publish and players read or claim: notices, mail, coupons and rank tables.</summary>
internal static class OperatorDataEndpoints
{
    public static void Map(IEndpointRouteBuilder backend, ServiceContext service)
    {
        backend.MapGet("/notices", (HttpContext context) =>
        {
            // The account is not used, but the call must stay: it is what refuses callers without
            // a valid token and blocked accounts.
            Caller.Account(context, service);
            return Results.Json(new JsonObject { ["rows"] = service.Notices.List(Number(context, "limit", 10)) });
        });

        // The "fromUser" list is always empty, matching the user-post route below that answers
        // every claim as missing.
        backend.MapGet("/posts", (HttpContext context) =>
            Results.Json(new JsonObject { ["fromAdmin"] = service.Posts.List(Caller.Account(context, service).Id), ["fromUser"] = new JsonArray() }));
        backend.MapPost("/posts/receive-all", async (HttpContext context) =>
        {
            // An empty mailbox gives an empty "posts" array, not an error.
            var received = await service.Posts.ReceiveAllAsync(Caller.Account(context, service).Id);
            return Results.Json(new JsonObject
            {
                ["posts"] = new JsonArray(received.Select(p => (JsonNode)Received(p.InDate, p.Reward)).ToArray()),
            });
        });
        backend.MapGet("/notices/temp", (HttpContext context) =>
        {
            Caller.Account(context, service);
            // Read once into a local, so "isUse" and "contents" describe the same text.
            var text = service.Operator.TempNotice;
            return Results.Json(new JsonObject { ["isUse"] = text.Length > 0, ["contents"] = text });
        });
        // Players cannot post to each other here, so no user post exists to receive.
        backend.MapPost("/posts/user/{inDate}/receive", (HttpContext context, string inDate) =>
        {
            Caller.Account(context, service);
            throw ApiErrors.Missing("post");
        });
        // The post's id comes from the path and is echoed in the reply; ReceiveAsync throws when
        // the post is not open to this account.
        backend.MapPost("/posts/{inDate}/receive", async (HttpContext context, string inDate) =>
            Results.Json(Received(inDate, await service.Posts.ReceiveAsync(Caller.Account(context, service).Id, inDate))));

        backend.MapPost("/coupons/redeem", async (HttpContext context) =>
        {
            var account = Caller.Account(context, service);
            var body = await JsonBody.ReadObjectAsync(context.Request);
            // A body without "code" passes null on, which RedeemAsync answers like an unknown
            // code; a code that is not text is refused here.
            var reward = await service.Coupons.RedeemAsync(account.Id, JsonBody.OptionalText(body, "code"));
            // The count's key is "itemsCount" here but "itemCount" in mail replies.
            return Results.Json(new JsonObject { ["items"] = reward.Item(), ["itemsCount"] = reward.Count });
        });

        backend.MapGet("/boards", (HttpContext context) =>
        {
            Caller.Account(context, service);
            return Results.Json(new JsonObject { ["rows"] = service.Boards.List() });
        });
        backend.MapGet("/boards/{uuid}/ranks", (HttpContext context, string uuid) =>
        {
            Caller.Account(context, service);
            return Results.Json(service.Boards.Page(uuid, Number(context, "limit", 10), Number(context, "offset", 0)));
        });
        backend.MapGet("/boards/{uuid}/ranks/mine", (HttpContext context, string uuid) =>
            Results.Json(service.Boards.Mine(uuid, Caller.Account(context, service).Id, Number(context, "gap", 0))));
        backend.MapPut("/boards/{uuid}/score", async (HttpContext context, string uuid) =>
        {
            // The account comes from the token and never from the body, so the score is written
            // under the caller's own id.
            var account = Caller.Account(context, service);
            var body = await JsonBody.ReadObjectAsync(context.Request);
            // "table" may be absent and goes through Rows.Names.Table, while "inDate" and
            // "columns" are required.
            await service.Boards.WriteScoreAsync(uuid, account.Id, Rows.Names.Table(JsonBody.OptionalText(body, "table")),
                JsonBody.RequiredText(body, "inDate"), JsonBody.RequiredObject(body, "columns"));
            return Results.Json(new JsonObject());
        });
        backend.MapGet("/boards/{uuid}/rewards", (HttpContext context, string uuid) =>
        {
            Caller.Account(context, service);
            return Results.Json(new JsonObject { ["row"] = service.Boards.Rewards(uuid) });
        });
    }

    /// <summary>
    /// Shared by both mail claim routes, so a single claim and each entry of a claim of all have
    /// the same form.
    /// </summary>
    private static JsonObject Received(string inDate, Reward reward) =>
        new() { ["inDate"] = inDate, ["item"] = reward.Item(), ["itemCount"] = reward.Count };

    /// <summary>
    /// Reads a whole number from the query, or the fallback when it is absent or empty. Only digits
    /// are accepted, so "-1", "+5" and " 5" are refused, as is "3000000000", which overflows an
    /// int; the result of a parse is thus never negative. A name given twice is joined as "1,2" and
    /// refused too. Upper limits are left to the callee, as NoticeStore.List does for "limit".
    /// </summary>
    private static int Number(HttpContext context, string name, int fallback)
    {
        var text = context.Request.Query[name].ToString();
        return string.IsNullOrEmpty(text) ? fallback
            : int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number
            : throw ApiErrors.Bad($"{name} must be a whole number");
    }
}
