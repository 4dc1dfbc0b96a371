/*
 * Answers the calls on an account's stored data in three steps: OpenAsync finds the account and
 * unwraps the parameters, the handler calls the account store or the coupon service, and
 * GameServerEndpoints.Reply seals the result. GameServerEndpoints.Map calls Map to register the
 * routes. A broken envelope ends in a plain 400, an expected refusal goes back inside the envelope
 * as success false, and other refusals are thrown.
 */
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Server.Backend;
using Server.Backend.Accounts;
using Server.Hosting;

namespace Server.GameServer;

/// <summary>
/// The game server's calls on an account's own data: backup, restore and deletion of the game data,
/// the account move, coupons and the confirmation of a delivered store purchase. Each is signed with
/// the caller's access token, which names the account; an id the caller sends must be its own (403).
/// </summary>
internal static class AccountDataEndpoints
{
    public static void Map(IEndpointRouteBuilder app, ServiceContext service)
    {
        app.MapPost("/user/dataBackup", async (HttpContext context) =>
        {
            // The pattern does not match a null tuple, so past this check account and parameters
            // are both set.
            if (await OpenAsync(context, service) is not var (account, parameters))
                return GameServerEndpoints.Refused();
            // Both fields are decoded before SaveAsync is called, so a bad pvpInfo is refused
            // without touching the stored backup. info is the new backup number: 1 at first, then
            // 2, 3 and so on.
            var version = await service.AccountData.SaveAsync(account.Id, Decoded(parameters, "data"), Decoded(parameters, "pvpInfo"));
            return GameServerEndpoints.Reply(service, new JsonObject { ["info"] = version });
        });
        app.MapPost("/user/dataRestore", async (HttpContext context) =>
        {
            if (await OpenAsync(context, service) is not var (account, parameters))
                return GameServerEndpoints.Refused();
            Own(account, Text(parameters, "uid"));
            // Having no backup is an expected answer: the reply carries code 404 and an empty
            // result, while the HTTP status stays 200.
            if (service.AccountData.Load(account.Id) is not { } backup)
                return GameServerEndpoints.Reply(service, false, StatusCodes.Status404NotFound, new JsonObject());
            return GameServerEndpoints.Reply(service, new JsonObject
            {
                ["info"] = backup.Version,
                ["data"] = Encoded(backup.Data),
                ["pvpInfo"] = Encoded(backup.Pvp),
                ["score"] = 0,
            });
        });
        app.MapPost("/user/dataDelete", async (HttpContext context) =>
        {
            if (await OpenAsync(context, service) is not var (account, _))
                return GameServerEndpoints.Refused();
            // info is the number of rows deleted, and 0 counts as success too. The backup number
            // goes with the row, so the next backup starts at 1 again.
            return GameServerEndpoints.Reply(service, new JsonObject { ["info"] = await service.AccountData.DeleteAsync(account.Id) });
        });
        app.MapPost("/user/uidChange", async (HttpContext context) =>
        {
            if (await OpenAsync(context, service) is not var (account, parameters))
                return GameServerEndpoints.Refused();
            Own(account, Text(parameters, "targetId"));
            // It takes a JSON true to overwrite; a missing flag, the text "true" or the number 1
            // leaves this false.
            var overwrite = parameters["overwrite"] is JsonValue flag && flag.TryGetValue<bool>(out var wanted) && wanted;
            // With backup 3 stored and no overwrite, the reply is code 409 with info 3 and nothing
            // is written; with overwrite, the save below replaces it and returns 4.
            if (!overwrite && service.AccountData.Load(account.Id) is { } kept)
                return GameServerEndpoints.Reply(service, false, StatusCodes.Status409Conflict, new JsonObject { ["info"] = kept.Version });
            var version = await service.AccountData.SaveAsync(account.Id, Decoded(parameters, "data"), Decoded(parameters, "pvpInfo"));
            return GameServerEndpoints.Reply(service, new JsonObject { ["info"] = version });
        });
        app.MapPost("/user/coupon", async (HttpContext context) =>
        {
            if (await OpenAsync(context, service) is not var (account, parameters))
                return GameServerEndpoints.Refused();
            try
            {
                var reward = await service.Coupons.RedeemAsync(account.Id, Text(parameters, "code"));
                var item = reward.Item();
                item["itemCount"] = reward.Count;
                // The item travels as JSON text inside the JSON reply, so the reader has to parse
                // it a second time.
                return GameServerEndpoints.Reply(service, new JsonObject { ["item"] = item.ToJsonString() });
            }
            catch (ApiException refused) when (refused.Status is 400 or 404 or 409)
            {
                // These three statuses become a refusal inside the envelope; the filter lets an
                // ApiException with another status pass up the pipeline.
                return GameServerEndpoints.Reply(service, false, refused.Status, new JsonObject { ["message"] = refused.Message });
            }
        });
        app.MapPost("/verifyReceipt/receive", async (HttpContext context) =>
        {
            if (await OpenAsync(context, service) is not var (account, parameters))
                return GameServerEndpoints.Refused();
            // The id must be a JSON integer that fits a long: 12 passes, while "12", 1.5 or a
            // missing value is refused.
            if (parameters["receiptId"] is not JsonValue id || !id.TryGetValue<long>(out var receiptId))
                throw ApiErrors.Bad("receiptId is not a whole number");
            await service.AccountData.DeliverAsync(account.Id, receiptId);
            return GameServerEndpoints.Reply(service, new JsonObject { ["receiptId"] = receiptId });
        });
    }

    /// <summary>The signed-in caller and the parameters; null for a broken envelope. A missing or dead token is a 401.</summary>
    private static async Task<(AccountInfo, JsonObject)?> OpenAsync(HttpContext context, ServiceContext service)
    {
        // The account is resolved first, so a token error is reported before the body is read.
        var account = Caller.Account(context, service);
        return await GameServerEndpoints.OpenAsync(context.Request, service) is { } parameters ? (account, parameters) : null;
    }

    private static void Own(AccountInfo account, string? named)
    {
        // The comparison is ordinal, so letter case counts. A missing or non-string id arrives
        // here as null.
        if (named != account.InDate)
            throw ApiErrors.NotYours("account id");
    }

    private static string? Text(JsonObject parameters, string name) =>
        parameters[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    /// <summary>UTF-8 text sent as Base64; absent is empty, anything not Base64 is refused.</summary>
    private static string Decoded(JsonObject parameters, string name)
    {
        if (Text(parameters, name) is not { Length: > 0 } text)
            return "";
        try
        {
            // The second argument makes invalid UTF-8 throw instead of becoming replacement
            // characters. "QUI=" gives "AB"; "/w==" is valid Base64, but its single byte FF is not
            // UTF-8, so it is refused.
            return new UTF8Encoding(false, true).GetString(Convert.FromBase64String(text));
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            throw ApiErrors.Bad(name + " is not Base64 of UTF-8 text");
        }
    }

    private static string Encoded(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
}
