/*
 * Counts purchases of one product under the product's reset id, so a changed id restarts the
 * count. ShopRecord and RandomShopRecord keep the counts in dictionaries keyed by product id and
 * reach them through Entry, which hands back a live object to read or increase. ExportBucket and
 * ImportBucket turn such a dictionary into its saved array and back.
 */
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

public sealed partial class ShopRecord
{
    /// <summary>A purchase count and the reset id of the product when it was counted.</summary>
    public sealed class BuyCountInfo : BackendEntity
    {
        public BuyCountInfo(int resetID, int buyCount)
        {
            this.resetID = resetID;
            this.buyCount = buyCount;
        }

        public BuyCountInfo(JsonNode? data)
        {
            ImportData(data);
        }

        public int resetID { get; private set; }

        public int buyCount { get; private set; }

        public void SetBuyCount(int count) => buyCount = count;

        public void IncreaseBuyCount(int increase) => buyCount += increase;

        public void ResetData(int newResetID)
        {
            resetID = newResetID;
            buyCount = 0;
        }

        /// <summary>The entry of a product in a bucket: made when missing, restarted under another reset id.</summary>
        public static BuyCountInfo Entry(Dictionary<int, BuyCountInfo> bucket, ProductData product)
        {
            // Even a plain lookup adds a zero entry for a product not counted yet. A count of 3
            // stored under reset id 1 becomes 0 under reset id 2 once the product carries 2.
            if (!bucket.TryGetValue(product.id, out var info))
                bucket[product.id] = info = new BuyCountInfo(product.resetID, 0);
            else if (info.resetID != product.resetID)
                info.ResetData(product.resetID);
            return info;
        }

        public override bool ImportData(JsonNode? data)
        {
            resetID = data.GetInt("resetID");
            buyCount = data.GetInt("buyCount");
            return data is JsonObject;
        }

        public override JsonObject ExportDataDic(bool isAll) => new()
        {
            ["resetID"] = resetID,
            ["buyCount"] = buyCount,
        };

        /// <summary>A bucket as its saved array of {"id", "count"}.</summary>
        public static JsonArray ExportBucket(Dictionary<int, BuyCountInfo> bucket) =>
            new(bucket.Select(e => (JsonNode)new JsonObject { ["id"] = e.Key, ["count"] = e.Value.ExportDataDic(true) }).ToArray());

        public static void ImportBucket(Dictionary<int, BuyCountInfo> bucket, JsonNode? saved)
        {
            // Clearing first makes the saved array replace the bucket instead of merging into it.
            // A value that does not unwrap to an array leaves the bucket empty, and of two entries
            // with one id the later wins.
            bucket.Clear();
            foreach (var entry in LitJsonExtentions.Unwrap(saved) is JsonArray list ? list : [])
                bucket[entry.GetInt("id")] = new BuyCountInfo(entry.GetJSONObject("count"));
        }
    }
}
