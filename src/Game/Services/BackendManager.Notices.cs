using System.Text.RegularExpressions;

namespace Vortane.QX;

public sealed partial class BackendManager
{
    public const int NoticeLimit = 100;
    public const int MaxCouponLength = 32;
    public const string CouponFailSound = "btn_fail";

    private static readonly TimeSpan FetchThrottle = TimeSpan.FromMinutes(1);

    /// <summary>The coupon codes the service knows: letters, digits and "-".</summary>
    private static readonly Regex CouponCode = new("^[A-Za-z0-9-]+$", RegexOptions.CultureInvariant);

    /// <summary>The notices of the last fetch.</summary>
    public List<NoticeData> noticeList { get; } = [];

    /// <summary>The mailbox of the last fetch; a claimed post leaves it at once.</summary>
    public List<VNMessage> messageList { get; } = [];

    public bool IsUnreadNotice => noticeList.Exists(n => !n.IsRead);

    /// <summary>
    /// Fetches the notices, at most once a minute (a throttled call answers true at once through a
    /// completed request). No notice at all ("not found") is an empty success.
    /// </summary>
    public BackendRequestCallback GetNotice(Action<bool>? callback)
    {
        if (Throttled(GetNoticeTIme, callback) is { } done)
            return done;
        var request = new BackendRequestCallback(reply =>
        {
            IsLoading = false;
            noticeList.Clear();
            if (_CheckDefaultError(reply))
            {
                callback?.Invoke(false);
                return;
            }
            if (!reply.IsSuccess())
            {
                callback?.Invoke(reply.Message.Contains("not found", StringComparison.Ordinal));
                return;
            }
            GetNoticeTIme = Timef.time;
            foreach (var row in reply.Rows)
                noticeList.Add(new NoticeData(row));
            callback?.Invoke(true);
        });
        IsLoading = true;
        Kit.GetNoticeList(NoticeLimit, request.CompleteFunc);
        return request;
    }

    /// <summary>Fetches the mailbox, at most once a minute; a failure keeps the posts held.</summary>
    public BackendRequestCallback MessageGet(Action<bool>? callback)
    {
        if (Throttled(GetMessageTime, callback) is { } done)
            return done;
        var request = new BackendRequestCallback(reply =>
        {
            IsLoading = false;
            if (_CheckDefaultError(reply))
            {
                callback?.Invoke(false);
                return;
            }
            if (reply.IsSuccess())
            {
                messageList.Clear();
                foreach (var row in reply.Json.GetJSONList("fromAdmin"))
                {
                    if (VNMessage.Read(row) is { } message)
                        messageList.Add(message);
                }
                GetMessageTime = Timef.time;
            }
            callback?.Invoke(reply.IsSuccess());
        });
        IsLoading = true;
        Kit.GetPostList(request.CompleteFunc);
        return request;
    }

    /// <summary>Receives one post; on success it leaves the mailbox. Paying is the post's own <see cref="VNMessage.confirm"/>.</summary>
    public void MessageReceive(VNMessage message, Action<bool>? callback)
    {
        var id = message.messageId;
        IsLoading = true;
        Action<string, Action<ServiceKits.Backend.BackendReply>?> receive = message.messageType == 0 ? Kit.ReceivePost : Kit.ReceiveUserPost;
        receive(id, reply =>
        {
            IsLoading = false;
            var ok = !_CheckDefaultError(reply) && reply.IsSuccess();
            if (ok && messageList.FindIndex(m => m.messageId == id) is var index and >= 0)
                messageList.RemoveAt(index);
            callback?.Invoke(ok);
        });
    }

    /// <summary>
    /// The temporary notice: (true, its text) while the service shows one, (true, "") when it is off,
    /// (false, "") for a failure or a reply without "isUse" and "contents".
    /// </summary>
    public void GetTempNotice(Action<bool, string> callback)
    {
        IsLoading = true;
        Kit.GetTempNotice(reply =>
        {
            IsLoading = false;
            var text = reply.IsSuccess() ? reply.Json?.ToJsonString() ?? "" : "";
            var notice = text.Length > 0 ? new JSONObject(text) : null;
            if (notice?.Get("isUse") is bool isUse && notice.Get("contents") is string contents)
                callback(true, isUse ? contents : "");
            else
                callback(false, "");
        });
    }

    /// <summary>Receives every post; on success the mailbox is emptied.</summary>
    public void MessageReceiveAll(Action<bool>? callback)
    {
        IsLoading = true;
        Kit.ReceiveAllPosts(reply =>
        {
            IsLoading = false;
            var ok = !_CheckDefaultError(reply) && reply.IsSuccess();
            if (ok)
                messageList.Clear();
            callback?.Invoke(ok);
        });
    }

    /// <summary>
    /// Redeems a coupon code: (true, 0, its reward) or false with the code of the refusal: 3 a wrong
    /// or used code, 2 a code whose uses are all taken, 4 anything else (a reply without a readable
    /// reward too). The code is trimmed; an empty one, or one the service cannot know (over 32
    /// characters, or other than letters, digits and "-"), is refused here without asking it.
    /// </summary>
    public void UseCoupon(string couponCode, Action<bool, int, List<RewardData>>? callback)
    {
        var code = couponCode.Trim();
        if (code.Length == 0)
        {
            SoundManager.instance?.PlaySound(CouponFailSound, false, 0.3f);
            callback?.Invoke(false, CouponWrong, []);
            return;
        }
        if (code.Length > MaxCouponLength || !CouponCode.IsMatch(code))
        {
            callback?.Invoke(false, CouponWrong, []);
            return;
        }
        Kit.UseCoupon(code, reply =>
        {
            if (_CheckDefaultError(reply))
            {
                callback?.Invoke(false, CouponOther, []);
                return;
            }
            if (!reply.IsSuccess())
            {
                callback?.Invoke(false, CouponFailure(reply.Message), []);
                return;
            }
            if (ServiceReward.Read(reply.Json.GetJSONObject("items"), reply.Json.GetLong("itemsCount")) is not { } reward)
            {
                Log.e("[BackendManager] A coupon reply without a readable item: " + reply);
                callback?.Invoke(false, CouponOther, []);
                return;
            }
            callback?.Invoke(true, 0, [reward]);
        });
    }

    /// <summary>The code of a refused coupon by the service's text, tested in this order.</summary>
    public static int CouponFailure(string message) =>
        message.Contains("틀린 번호", StringComparison.Ordinal) ? CouponWrong
        : message.Contains("전부", StringComparison.Ordinal) ? CouponAllUsed
        : message.Contains("사용하신", StringComparison.Ordinal) ? CouponWrong
        : CouponOther;

    private const int CouponAllUsed = 2;
    private const int CouponWrong = 3;
    private const int CouponOther = 4;

    private static BackendRequestCallback? Throttled(DateTime lastFetch, Action<bool>? callback)
    {
        if (Timef.time > lastFetch + FetchThrottle)
            return null;
        var done = new BackendRequestCallback(null);
        done.SetComplete(true);
        callback?.Invoke(true);
        return done;
    }
}
