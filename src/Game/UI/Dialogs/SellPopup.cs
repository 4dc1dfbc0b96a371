/*
 * Asks the player to confirm a sale. A caller fills the popup through one of the SetData forms,
 * and both end in Finish, which lays out the grids, sets the OK caption and stores the action. The
 * buttons both close through CloseThen, and only OK passes the stored action on.
 */
using Engine.Widgets;
using Vortane.QX;

namespace Vortane;

/// <summary>A sale confirmation with its price views: one price, or the ranges a sale may pay per currency.</summary>
public sealed class SellPopup : UIPopup
{
    public UILabel? textLabel;
    public List<PriceUI> priceUI = [];
    public List<PriceUI> coreStoneUI = [];
    public List<UIGrid> grid = [];
    public UILabel? okLabel;
    public Action? m_okAction;

    public void SetData(string text, WealthInfo price, string okText, Action? okAction)
    {
        SetText(text);
        for (var i = 0; i < priceUI.Count; i++)
        {
            // With the two views that DialogLayouts builds, the first gets the price and the
            // second is hidden.
            if (i == 0)
                priceUI[i].ShowUI([price]);
            else
                priceUI[i].HideUI();
        }
        foreach (var view in coreStoneUI)
            view.HideUI();
        Finish(okText, okAction);
    }

    /// <summary>The ranges are the caller's to show; the price views stay as they are.</summary>
    public void SetData(string text, Dictionary<VNWealth.WealthType, ValueRange> prices, string okText, Action? okAction)
    {
        SetText(text);
        Finish(okText, okAction);
    }

    public override void ShowUI(object[] datas)
    {
        UISound.Play("mechanic_effect");
        base.ShowUI(datas);
    }

    public void OnOkButtonPressed() => CloseThen(m_okAction);

    public void OnNoButtonPressed() => CloseThen(null);

    private void SetText(string text)
    {
        if (textLabel is not null)
            textLabel.Text = text;
    }

    private void Finish(string okText, Action? okAction)
    {
        foreach (var g in grid)
            g.RepositionNow = true;
        // An empty caption falls back to the btn_confirm term; any other is shown as passed,
        // without a lookup.
        if (okLabel is not null)
            okLabel.Text = okText.Length > 0 ? okText : UIText.Term("btn_confirm");
        m_okAction = okAction;
    }
}
