using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A filter tab of a parts list: one part type, lit while the list shows it.</summary>
public sealed class PartsListViewFilterTap : UIParts
{
    public ItemTable.PartsType tapType;
    public PartsListView? partsListView;
    public UILabel? nameLabel;
    public UISprite? frame;

    public bool isSelected => partsListView?.filterType == tapType;

    public override void Refresh()
    {
        if (nameLabel is not null)
            nameLabel.Text = UIText.Term(EnumHelper.FastToString(tapType)).ToUpperInvariant();
        if (frame is null)
            return;
        frame.SpriteName = isSelected ? PartsArt.TapOn : PartsArt.TapOff;
        // The tab's button puts its normal sprite back after a hover or press: it is the lit one while selected.
        if (frame.GetComponent<UIButton>() is { } button)
            button.NormalSprite = frame.SpriteName;
    }

    public void OnClickTap()
    {
        UISound.Button();
        partsListView?.ChangeFilter(tapType);
    }
}
