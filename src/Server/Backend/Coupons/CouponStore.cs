/*
 * Stores coupon codes and hands out each code's reward at most once per account. AddAsync checks
 * and inserts a coupon; RedeemAsync looks the code up, runs its refusals in a fixed order, records
 * the use and returns the reward for the caller to answer with. The rows of coupon_uses are the
 * only record of redemption: they show both whether an account has used a code and how many uses
 * are gone.
 */
using System.Text.RegularExpressions;
using Server.Data;

namespace Server.Backend.Coupons;

/// <summary>
/// Coupon codes and their rewards (operator data). An account redeems a code once; a code may have a
/// number of uses in all and an expiry. Refusals carry the texts the game tells apart.
/// </summary>
internal sealed partial class CouponStore(Database database, ServiceClock clock)
{
    /// <summary>
    /// Feeds only the refusal text in AddAsync; the pattern at the end of the class holds its own
    /// 32, so change both together.
    /// </summary>
    public const int MaxCodeLength = 32;

    /// <summary>The game shows "wrong number" for this.</summary>
    public const string UnknownText = "틀린 번호입니다";

    /// <summary>The game shows "all used up" for this.</summary>
    public const string UsedUpText = "쿠폰이 전부 사용되었습니다";

    /// <summary>The game shows "already used" for this.</summary>
    public const string AlreadyUsedText = "이미 사용하신 쿠폰입니다";

    public const string ExpiredText = "this coupon has expired";

    /// <summary>
    /// A null MaxUses means no limit on uses, and a null Until means the code never expires.
    /// </summary>
    public sealed record Coupon(string Code, Reward Reward, int? MaxUses, DateTimeOffset? Until);

    public static bool IsWellFormed(string? code) => code is not null && CodePattern().IsMatch(code);

    public Task AddAsync(Coupon coupon)
    {
        if (!IsWellFormed(coupon.Code))
            throw new ArgumentException($"A coupon code is 1 to {MaxCodeLength} letters, digits or '-', not '{coupon.Code}'.");
        // A null MaxUses does not match "is <= 0", so an unlimited coupon passes while 0 or -1 is
        // refused.
        if (coupon.Reward.Count <= 0 || coupon.MaxUses is <= 0)
            throw new ArgumentException("A coupon needs an item count above 0 and, when limited, uses above 0.");
        return database.WriteAsync(s =>
        {
            try
            {
                return s.Command("""
                    INSERT INTO coupons (code, item_type, item_id, item_count, max_uses, expires_at, created_at)
                    VALUES ($code, $type, $id, $count, $uses, $until, $now);
                    """)
                    .With("$code", coupon.Code).With("$type", coupon.Reward.ItemType).With("$id", coupon.Reward.ItemId).With("$count", coupon.Reward.Count)
                    .With("$uses", coupon.MaxUses).With("$until", coupon.Until is { } until ? ServiceClock.Format(until) : null).With("$now", clock.Text)
                    .ExecuteNonQuery();
            }
            catch (Microsoft.Data.Sqlite.SqliteException e) when (SqliteErrors.IsConstraintViolation(e))
            {
                // The insert itself detects a duplicate, so no lookup is needed first; a
                // constraint violation is reported as a code that exists.
                throw new ArgumentException($"The coupon code '{coupon.Code}' exists already.", e);
            }
        });
    }

    /// <summary>Redeems a code for the account: its reward, once.</summary>
    public Task<Reward> RedeemAsync(long accountId, string? code)
    {
        // A malformed or null code gets the same answer as an unknown one, without touching the
        // database.
        if (!IsWellFormed(code))
            throw ApiErrors.Missing("coupon: " + UnknownText);
        return database.WriteAsync(s =>
        {
            long couponId;
            Reward reward;
            long? maxUses;
            string? until;
            using (var reader = s.Command("SELECT id, item_type, item_id, item_count, max_uses, expires_at FROM coupons WHERE code = $code;").With("$code", code).ExecuteReader())
            {
                if (!reader.Read())
                    throw ApiErrors.Missing("coupon: " + UnknownText);
                couponId = reader.GetInt64(0);
                reward = new Reward(reader.GetInt32(1), reader.GetInt32(2), reader.GetInt64(3));
                maxUses = reader.IsDBNull(4) ? null : reader.GetInt64(4);
                until = reader.IsDBNull(5) ? null : reader.GetString(5);
            }
            // Comes before the expiry and limit checks, so an account that has redeemed the code
            // hears "already used" even when it has since expired or run out.
            if (s.Command("SELECT 1 FROM coupon_uses WHERE coupon_id = $coupon AND account_id = $account;").With("$coupon", couponId).With("$account", accountId).ExecuteScalar() is not null)
                throw ApiErrors.Conflict(AlreadyUsedText);
            // Compares times as text, which holds only while ServiceClock.Format yields text that
            // sorts in time order. A coupon whose expiry equals the present time is already
            // expired.
            if (until is not null && string.CompareOrdinal(until, clock.Text) <= 0)
                throw ApiErrors.Bad(ExpiredText);
            // With a limit of 1, the first account counts 0 uses and passes; the next counts 1 and
            // is refused.
            if (maxUses is { } limit && (long)s.Command("SELECT count(*) FROM coupon_uses WHERE coupon_id = $coupon;").With("$coupon", couponId).ExecuteScalar()! >= limit)
                throw ApiErrors.Bad(UsedUpText);
            // Stays in the same write callback as the checks above, since this row is what later
            // calls test and count.
            s.Command("INSERT INTO coupon_uses (coupon_id, account_id, used_at) VALUES ($coupon, $account, $now);")
                .With("$coupon", couponId).With("$account", accountId).With("$now", clock.Text).ExecuteNonQuery();
            return reward;
        });
    }

    [GeneratedRegex("^[A-Za-z0-9-]{1,32}$", RegexOptions.CultureInvariant)]
    private static partial Regex CodePattern();
}
