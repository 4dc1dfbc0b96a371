/*
 * Turns HTTP calls on rows, transactions and action logs into calls on the row store and the log
 * store. Each handler first resolves the caller through Caller.Account and passes that account's
 * id on, so a request cannot name whose rows it means. Table names are checked here, column names
 * in RowFilter and RowStore, and a refusal is thrown as an API error, not returned.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Server.Backend.Accounts;
using Server.Hosting;
using Server.Intake;

namespace Server.Backend.Rows;

/// <summary>The caller's own rows: read by filter and page, insert, update, transactions of updates.</summary>
internal static class RowEndpoints
{
    public static void Map(IEndpointRouteBuilder backend, ServiceContext service)
    {
        backend.MapGet("/rows/{table}", (HttpContext context, string table) =>
        {
            var account = Caller.Account(context, service);
            var query = context.Request.Query;
            // A missing query value arrives as null: no filter, the store's default page of 10
            // rows, and a start at the oldest row.
            var (rows, firstKey) = service.Rows.Read(account.Id, Names.Table(table), RowFilter.Parse(query["where"]), Limit(query["limit"]), query["firstKey"]);
            var reply = new JsonObject { ["rows"] = rows };
            if (firstKey is not null)
                reply["firstKey"] = firstKey;
            return Results.Json(reply);
        });
        backend.MapPost("/rows/{table}", async (HttpContext context, string table) =>
        {
            var account = Caller.Account(context, service);
            var columns = await JsonBody.ReadObjectAsync(context.Request);
            return Results.Json(new JsonObject { ["inDate"] = await service.Rows.InsertAsync(account.Id, Names.Table(table), columns) });
        });
        backend.MapPut("/rows/{table}/{inDate}", async (HttpContext context, string table, string inDate) =>
        {
            var account = Caller.Account(context, service);
            var columns = await JsonBody.ReadObjectAsync(context.Request);
            // Runs as a transaction of one; with a single entry the store puts no "entry 0:"
            // before a refusal.
            await service.Rows.UpdateAsync(account.Id, [new RowUpdate(Names.Table(table), inDate, columns)]);
            return AccountEndpoints.Ok();
        });
        backend.MapPost("/transactions", async (HttpContext context) =>
        {
            var account = Caller.Account(context, service);
            var body = await JsonBody.ReadObjectAsync(context.Request);
            if (body["entries"] is not JsonArray entries)
                throw ApiErrors.Bad("'entries' must be a list");
            // Select passes each entry's index to Parse, which names it in a refusal. ToList
            // parses the whole list before the store checks its length and starts the write.
            await service.Rows.UpdateAsync(account.Id, entries.Select(RowUpdate.Parse).ToList());
            return AccountEndpoints.Ok();
        });
        backend.MapPost("/logs", async (HttpContext context) =>
        {
            var account = Caller.Account(context, service);
            var body = await JsonBody.ReadObjectAsync(context.Request);
            // A missing member and a JSON null both read as null, so either is logged as an empty
            // object.
            var parameters = body["params"] switch
            {
                null => new JsonObject(),
                JsonObject map => map,
                _ => throw ApiErrors.Bad("'params' must be an object"),
            };
            await service.Logs.InsertAsync(account.Id, JsonBody.RequiredText(body, "type"), parameters);
            return AccountEndpoints.Ok();
        }).Limited(IntakeLimit.ActionLogs);
    }

    /// <summary>
    /// Takes digits only: "25" gives 25, while "-1", " 5" and a number past int's range are refused
    /// here. "0" parses and is refused by the store's range check.
    /// </summary>
    private static int? Limit(string? text) =>
        string.IsNullOrEmpty(text) ? null
        : int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var limit) ? limit
        : throw ApiErrors.Bad("limit must be a whole number");
}
