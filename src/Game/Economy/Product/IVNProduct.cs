namespace Vortane.QX;

/// <summary>What the shop screens and purchase popups need of anything they sell.</summary>
public interface IVNProduct
{
    long GetPrice(int cnt);

    VNWealth.WealthType GetPriceType();

    bool Buy(Action<bool, List<DropResult>>? callBack, int buyCount, int addBonus);

    bool IsCanBuy(int cnt);

    string BuyText();

    string BuyCompleteText();
}
