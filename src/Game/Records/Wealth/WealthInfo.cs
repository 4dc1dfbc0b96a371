namespace Vortane.QX;

/// <summary>An amount of one currency: a price, a refund or a payout.</summary>
public readonly record struct WealthInfo(VNWealth.WealthType wealthType, long wealth);
