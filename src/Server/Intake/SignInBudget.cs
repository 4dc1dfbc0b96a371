using System.Globalization;
using Microsoft.AspNetCore.Http;
using Server.Backend;

namespace Server.Intake;

/// <summary>
/// What sign-in and sign-up attempts a caller may make. Every player of a service shared on one host
/// arrives from one address, so an attempt counts first against what it names (the account it signs in
/// to, the device it signs up from) and only then against its address: a flood aimed at one account,
/// or from one device, runs that budget out and is refused before it costs the address anything. The
/// address's budget, well above what a host full of players spends, bounds a flood spread over many
/// names. Past either, 429 with Retry-After.
/// </summary>
internal sealed class SignInBudget
{
    /// <summary>Attempts on one account (right or wrong), as a player signs in at launch and refreshes every few hours.</summary>
    public static readonly IntakeLimit PerAccount = new("sign-ins to this account", Burst: 10, PerSecond: 1.0 / 6, MaxBodyBytes: 1024);

    /// <summary>Sign-in attempts from one address, whatever they name.</summary>
    public static readonly IntakeLimit PerAddress = new("sign-ins", Burst: 1000, PerSecond: 100, MaxBodyBytes: 1024) { RatedByEndpoint = true };

    /// <summary>New accounts one device makes: a first launch, and another after a withdrawal.</summary>
    public static readonly IntakeLimit SignUpsPerDevice = new("sign-ups of this device", Burst: 5, PerSecond: 1.0 / 60, MaxBodyBytes: 1024);

    /// <summary>New accounts from one address, whatever device they name.</summary>
    public static readonly IntakeLimit SignUpsPerAddress = new("sign-ups", Burst: 200, PerSecond: 20, MaxBodyBytes: 1024);

    private readonly TokenBuckets buckets = new();

    /// <summary>Takes a sign-in to the account named by <paramref name="account"/> (a guest id, a federated identity, a stored sign-in token).</summary>
    public void TakeSignIn(HttpContext context, string account) => Take(context, PerAccount, "account " + account, PerAddress);

    /// <summary>Takes a sign-up from <paramref name="device"/> (the kit's device id), or from the address alone when none is named.</summary>
    public void TakeSignUp(HttpContext context, string? device)
    {
        if (string.IsNullOrEmpty(device))
            TakeAddress(context, SignUpsPerAddress);
        else
            Take(context, SignUpsPerDevice, "device " + device, SignUpsPerAddress);
    }

    /// <summary>Takes an attempt that names nothing it could be counted by (a federation token that does not check), from the address alone.</summary>
    public void TakeAddress(HttpContext context, IntakeLimit limit)
    {
        if (!buckets.TryTake(limit, "address " + context.Connection.RemoteIpAddress, out var retryAfter))
            throw TooMany(context, limit, retryAfter);
    }

    private void Take(HttpContext context, IntakeLimit named, string name, IntakeLimit address)
    {
        if (!buckets.TryTake(named, name, out var retryAfter))
            throw TooMany(context, named, retryAfter);
        TakeAddress(context, address);
    }

    private static ApiException TooMany(HttpContext context, IntakeLimit limit, TimeSpan retryAfter)
    {
        IntakeLimitMiddleware.SetRetryAfter(context, retryAfter);
        return new ApiException(StatusCodes.Status429TooManyRequests, IntakeLimitMiddleware.TooManyRequests, $"too many requests for {limit.Name}; try again later");
    }
}
