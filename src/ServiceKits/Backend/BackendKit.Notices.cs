using System.Globalization;
using System.Text.Json.Nodes;

namespace ServiceKits.Backend;

/// <summary>Notices, the mailbox and coupons. Every call is signed and queued.</summary>
public sealed partial class BackendKit
{
    /// <summary>
    /// The notices showing now, newest first, at most <paramref name="limit"/> (1 to 100). The reply's JSON
    /// holds "rows": "uuid", "inDate", "title", "content", "postingDate", "imageKey", "linkUrl",
    /// "linkButtonName", "author", "isPublic". No notice answers 404 with "not found" in the message.
    /// </summary>
    public void GetNoticeList(int limit, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Get, "/backend/notices?limit=" + limit.ToString(CultureInfo.InvariantCulture), null, callback);

    /// <summary>
    /// The mailbox. The reply's JSON holds "fromAdmin": the open posts, oldest first, each with "inDate",
    /// "title", "content", "senderInDate" (only when the operator named a sender), "expirationDate" (UTC),
    /// "item" {"itemType", "itemId"} (texts) and "itemCount"; and "fromUser", always empty.
    /// </summary>
    public void GetPostList(Action<BackendReply>? callback) => Queue(HttpMethod.Get, "/backend/posts", null, callback);

    /// <summary>
    /// Receives one post by its "inDate": the reply's JSON holds "inDate", "item" and "itemCount", once;
    /// a post already received (also by a claim at the same moment), expired or unknown answers 404.
    /// </summary>
    public void ReceivePost(string inDate, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Post, "/backend/posts/" + Escape(inDate) + "/receive", null, callback);

    /// <summary>Receives one post another player sent, by its "inDate"; answered as <see cref="ReceivePost"/>.</summary>
    public void ReceiveUserPost(string inDate, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Post, "/backend/posts/user/" + Escape(inDate) + "/receive", null, callback);

    /// <summary>The temporary notice: the reply's JSON holds "isUse" (bool) and "contents" (text).</summary>
    public void GetTempNotice(Action<BackendReply>? callback) => Queue(HttpMethod.Get, "/backend/notices/temp", null, callback);

    /// <summary>Receives every open post; the reply's JSON holds "posts", each as <see cref="ReceivePost"/> answers.</summary>
    public void ReceiveAllPosts(Action<BackendReply>? callback) => Queue(HttpMethod.Post, "/backend/posts/receive-all", null, callback);

    /// <summary>
    /// Redeems a coupon code. Success: "items" {"itemType", "itemId"} (texts) and "itemsCount". Refusals'
    /// messages: an unknown or malformed code contains "틀린 번호", a code whose uses are all taken
    /// contains "전부", a code this account used contains "사용하신"; an expired code says "expired".
    /// </summary>
    public void UseCoupon(string code, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Post, "/backend/coupons/redeem", new JsonObject { ["code"] = code }, callback);
}
