using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Server.Hosting;

namespace Server.Backend.Receipts;

/// <summary>
/// Receipt validation of store purchases (signed): the receipt's signature must check and name the
/// product asked about; each transaction belongs to the account that showed it first. Forged or
/// mismatched answers 400, another account's replay 409; the same account's replay is accepted again
/// with "repeat" true.
/// </summary>
internal static class ReceiptEndpoints
{
    public static void Map(IEndpointRouteBuilder backend, ServiceContext service)
    {
        var key = Encoding.UTF8.GetBytes(service.StoreReceiptKey);
        backend.MapPost("/receipts", async (HttpContext context) =>
        {
            var account = Caller.Account(context, service);
            var body = await JsonBody.ReadObjectAsync(context.Request);
            var productId = JsonBody.RequiredText(body, "productId");
            var receipt = StoreReceipt.Verify(JsonBody.RequiredText(body, "token"), key);
            if (receipt.ProductId != productId)
                throw ApiErrors.Bad("the receipt is for another product");
            var accepted = await service.Receipts.AcceptAsync(account.Id, receipt);
            return Results.Json(new JsonObject
            {
                ["receiptId"] = accepted.Id,
                ["repeat"] = accepted.Repeat,
                ["productId"] = receipt.ProductId,
                ["transactionId"] = receipt.TransactionId,
            });
        });
    }
}
