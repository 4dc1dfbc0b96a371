using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// The action logs of economy operations. A log goes out only through a connected gateway: an
/// operation that has already paid must never fail for want of one.
/// </summary>
public static class EconomyLog
{
    /// <summary>Raised for every log written, whether or not a gateway takes it.</summary>
    public static event Action<string, BackendParams>? OnSend;

    internal static void Reset() => OnSend = null;

    public static void Send(string logType, BackendParams param)
    {
        OnSend?.Invoke(logType, param);
        if (BackendManager.HasInstance && BackendManager.Instance is { IsConnected: true } gateway)
            gateway.SendLog(logType, param);
    }

    /// <summary>"prev_{0}", "spend_{0}" and "remain_{0}" of one currency paid.</summary>
    public static BackendParams AddSpend(BackendParams param, WealthInfo price, long prev, long remain) => param
        .Add("prev_" + Name(price), prev)
        .Add("spend_" + Name(price), price.wealth)
        .Add("remain_" + Name(price), remain);

    public static string Name(WealthInfo wealth) => EnumHelper.FastToString(wealth.wealthType);

    /// <summary>Pays a price that was checked; answers the balances before and after.</summary>
    public static (long Prev, long Remain) Pay(VNWealth wealth, WealthInfo price)
    {
        var prev = wealth.GetWealth(price.wealthType);
        wealth.SpendWealth(price);
        return (prev, wealth.GetWealth(price.wealthType));
    }
}
