/*
 * Carries the filter values that the bag's grid reads and draws itself by whether that grid has
 * chosen it. The grid must be handed over through SetGrid first; a tap then passes this tab to
 * SelectFilter, and the owner redraws the tabs.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A tab of the bag: an item kind (or a grade); lit while its grid has chosen it, badged while its kind has new items.</summary>
public sealed class InventoryFilterTap : UIParts, IItemFilter
{
    public const string TAP_ON = "lab_tab_on";
    public const string TAP_OFF = "lab_tab_off";

    public enum TapType
    {
        Grade = 0,
        ItemType = 1,
    }

    public SceneObject? badge;
    /// <summary>
    /// The bag compares grades only when this is above 0, so -1 lets every grade through.
    /// </summary>
    public int filter_Grade = -1;
    public ItemTable.ItemType filter_ItemType;
    public TapType tapType = TapType.ItemType;
    public UILabel? nameLabel;
    public UISprite? frame;

    public IItemGridParent? itemGrid { get; private set; }

    public int grade => filter_Grade;

    public ItemTable.ItemType itemType => filter_ItemType;

    /// <summary>
    /// Fixed at the value the bag treats as no limit, as is the slot below, so a tab narrows by
    /// kind and grade alone.
    /// </summary>
    public ItemTable.WeaponType weaponType => ItemTable.WeaponType.all;

    public ItemTable.PartsType partsType => ItemTable.PartsType.All;

    /// <summary>
    /// Compares by reference, so two tabs with equal filter values are not both lit.
    /// </summary>
    public bool isSelected => itemGrid?.selectFilter is { } chosen && ReferenceEquals(chosen, this);

    public void SetGrid(IItemGridParent grid) => itemGrid = grid;

    public override void Refresh()
    {
        if (nameLabel is not null)
        {
            nameLabel.Text = tapType == TapType.ItemType
                ? UIText.Term(EnumHelper.FastToString(filter_ItemType))
                : UIText.Term(string.Format(CultureInfo.InvariantCulture, "Grade_{0}", filter_Grade));
            nameLabel.Color = isSelected ? UIManager.TextColor_White : UIManager.TextColor_Beige;
        }
        if (frame is not null)
            ShellArt.Use(frame, isSelected ? TAP_ON : TAP_OFF);
        badge?.SetActive(VNRecord.itemRecord?.IsNewItem(filter_ItemType) ?? false);
    }

    public void OnClickTap()
    {
        // Does nothing until a grid has been set.
        if (itemGrid is null)
            return;
        UISound.Button();
        itemGrid.SelectFilter(this, true);
    }
}
