using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Picks how many copies of a skill to sell, with the light stones they bring; the count wraps between
/// 0 and the held copies. The sell button sells them, credits the stones and saves the records.
/// </summary>
public sealed class SkillSellPopup : UIPopup
{
    public UILabel? countLabel;
    public UILabel? sellCountLabel;
    public UILabel? getLSLabel;
    public UIButton? buyBtn;
    public Skill? skill;
    public int m_sellCount;

    public int maxSellCount => skill?.quantity ?? 0;

    /// <summary>Below 0 wraps to the held copies, above them to 0; the sell button works above 0.</summary>
    public int sellCount
    {
        get => m_sellCount;
        set
        {
            var held = maxSellCount;
            m_sellCount = value < 0 ? held : value > held ? 0 : value;
            if (buyBtn is not null)
                buyBtn.IsEnabled = m_sellCount > 0;
        }
    }

    public override void ShowUI(object[] datas)
    {
        skill = datas.Length > 0 ? datas[0] as Skill : null;
        sellCount = 1;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (skill is null)
            return;
        if (maxSellCount < m_sellCount)
            sellCount = maxSellCount;
        if (countLabel is not null)
            countLabel.Text = UIText.Format("{0}", maxSellCount);
        if (sellCountLabel is not null)
            sellCountLabel.Text = UIText.Format("{0}", m_sellCount);
        var price = skill.GetSellPrice(m_sellCount);
        if (getLSLabel is not null)
            getLSLabel.Text = price > 0 ? UIText.Format("+{0}", price) : UIText.Format("{0}", 0);
    }

    public void OnClickPlus()
    {
        UISound.Button();
        sellCount = m_sellCount + 1;
        Refresh();
    }

    public void OnClickMinus()
    {
        UISound.Button();
        sellCount = m_sellCount - 1;
        Refresh();
    }

    public void OnClickClose()
    {
        UISound.Button();
        HideUI();
    }

    /// <summary>Sells the chosen copies once: the stones are credited and saved; with no copy left the popup closes.</summary>
    public void OnClickSell()
    {
        if (skill is null)
            return;
        UISound.Button();
        if (m_sellCount <= 0)
            return;
        var stones = skill.Sell(m_sellCount);
        if (stones > 0)
        {
            VNRecord.wealth?.IncreaseWealth(VNWealth.WealthType.lightStone, stones, true, false);
            UISound.Play("cash_sound");
            VNRecord.SaveData(false);
        }
        Engine.Log.Info($"[SkillSellPopup] Sold for {stones} light stones; {skill.quantity} left");
        if (skill.quantity <= 0)
        {
            HideUI();
            return;
        }
        sellCount = Math.Min(m_sellCount, skill.quantity);
        Refresh();
        UIManager.Instance?.Refresh();
    }
}
