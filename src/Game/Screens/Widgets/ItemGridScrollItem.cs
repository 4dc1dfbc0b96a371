/*
 * Shows one item in a grid cell and turns touches on it into calls to the grid's parent. SetParent
 * has to come before SetData, as setLoad does it, because SetData asks the parent for sell mode,
 * marks and chosen count while it draws. The cell keeps only the item shown and a long-press flag;
 * selection and sell counts belong to the parent. Taps, long presses and the plus and minus
 * buttons therefore report to the parent and leave the cell's own marks unchanged.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One cell of an item grid: the item's card, its count, the marks its owner decides and, in sell
/// mode, the chosen count with plus and minus for items other than parts.
/// </summary>
public sealed class ItemGridScrollItem : ListObjectBase
{
    public const int MaxShownCount = 999;

    public IItemGridParent? parentView;
    public PartsUI? itemUI;
    public UILabel? countLabel;
    public SceneObject? selectObj;
    public SceneObject? equipObj;
    public SceneObject? deselectObj;
    public SceneObject? sellObj;
    public UILabel? sellCountLabel;
    public SceneObject? badgeObj;

    /// <summary>
    /// Written only by SetData; null means an empty cell, which every touch handler checks first.
    /// </summary>
    private Item? shown;
    /// <summary>
    /// Set by a long press, so that the click raised on its release is swallowed; cleared by that
    /// click or by the next press.
    /// </summary>
    private bool longPressed;

    public Item? item => shown;

    public void SetParent(IItemGridParent? parent) => parentView = parent;

    /// <summary>"+{0}" of a quantity, capped at 999 for display.</summary>
    public static string CountText(int quantity) => string.Format(CultureInfo.InvariantCulture, "+{0}", Math.Min(quantity, MaxShownCount));

    public override void SetData(ListDataBase? element)
    {
        base.SetData(element);
        // Null or data of another type counts as empty: the cell is hidden and its old marks stay
        // untouched until an item arrives.
        shown = element as Item;
        if (shown is not { } cell)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        itemUI?.ShowUI([cell]);
        if (IsPart(cell))
        {
            countLabel?.SceneObject.SetActive(false);
            sellObj?.SetActive(false);
            if (sellCountLabel is not null)
                sellCountLabel.Text = "";
        }
        else
        {
            if (countLabel is not null)
            {
                countLabel.SceneObject.SetActive(true);
                countLabel.Text = CountText(cell.quantity);
            }
            sellObj?.SetActive(parentView?.IsSell() == true);
        }
        if (sellCountLabel is not null)
            sellCountLabel.Text = (parentView?.GetSpendInfo(cell)?.spendCount ?? 0).ToString(CultureInfo.InvariantCulture);
        // Comparing with true makes a missing parent read as no, so a cell without one shows none
        // of these three marks.
        selectObj?.SetActive(parentView?.IsSelect(cell) == true);
        equipObj?.SetActive(parentView?.IsEquip(cell) == true);
        deselectObj?.SetActive(parentView?.IsDeselect(cell) == true);
        badgeObj?.SetActive(cell.isNew);
    }

    /// <summary>A new touch on the card: its release is a tap again.</summary>
    public void OnPressItem(bool down)
    {
        // Only the press down resets the flag. The release must leave it alone, as the click that
        // follows still has to see it.
        if (down)
            longPressed = false;
    }

    /// <summary>A tap; the release that ends a long press is none.</summary>
    public void OnClickItem()
    {
        if (longPressed)
        {
            longPressed = false;
            return;
        }
        if (shown is not { } cell)
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        // In sell mode an item that is not a part is counted with plus and minus, so a tap on it
        // only sounds; a part is selected by the tap itself.
        if (parentView?.IsSell() == true && !IsPart(cell))
            return;
        parentView?.Select(cell);
    }

    public void LongPress()
    {
        if (shown is not { } cell)
        {
            UISound.Fail();
            return;
        }
        longPressed = true;
        UISound.Button();
        parentView?.LongPress(cell);
    }

    public void OnClickMinus()
    {
        if (SellCounted() is not { } cell)
            return;
        UISound.Button();
        // The parent cannot be null here, because SellCounted returns an item only when the parent
        // reports sell mode.
        parentView!.Deselect(cell);
    }

    public void OnClickPlus()
    {
        if (SellCounted() is not { } cell)
            return;
        UISound.Button();
        parentView!.Select(cell);
    }

    public void OnPressMinus() => OnClickMinus();

    public void OnPressPlus() => OnClickPlus();

    /// <summary>
    /// Gate for both count buttons: null unless the cell holds an item, the parent is in sell mode
    /// and the item is not a part.
    /// </summary>
    private Item? SellCounted() => shown is { } cell && parentView?.IsSell() == true && !IsPart(cell) ? cell : null;

    private static bool IsPart(Item item) => item.itemType == ItemTable.ItemType.Parts;
}
