namespace Vortane.QX;

/// <summary>
/// A modding popup about one part: it redraws when that part's options change, and closing it lets the
/// windows beneath redraw what the modding changed.
/// </summary>
public abstract class PartOptionPopup : UIPopup
{
    /// <summary>The part whose options this popup shows, if any.</summary>
    protected abstract PartsItem? ShownPart { get; }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    public override void HideUI()
    {
        base.HideUI();
        UIManager.Instance?.Refresh();
    }

    protected override void OnSubscribe(bool on)
    {
        if (VNRecord.itemRecord?.partsInv is not { } parts)
            return;
        if (on)
            parts.OnChangePartsOption += OnChangePartsOption;
        else
            parts.OnChangePartsOption -= OnChangePartsOption;
    }

    private void OnChangePartsOption(PartsItem part)
    {
        if (ReferenceEquals(part, ShownPart))
            Refresh();
    }
}
