namespace Vortane.QX;

/// <summary>
/// A scrolling grid of part cards, six to a row, over its view: the parts that fit the view's slot
/// (type <see cref="GridType.Normal"/>) or the view's sell choice in the order chosen (<see cref="GridType.Sell"/>).
/// </summary>
public sealed class PartsListGrid : ListGridBase
{
    public GridType gridType;
    public PartsListView? parentView;
    public int rowCount = 6;
    public Engine.SceneObject? emptyObj;
    public Engine.Widgets.UILabel? emptyLabel;

    public enum GridType
    {
        Normal = 0,
        Sell = 1,
    }

    public bool isShow => SceneObject.ActiveInHierarchy;

    public void ShowUI() => UpdateData(_GetList(), -1);

    /// <summary>Redraws the drawn cells in place.</summary>
    public void Refresh() => SetAllItemImgLoad();

    public void RefreshItemList()
    {
        Reload(_GetList());
    }

    public void SelectData(PartsItem part)
    {
        if (parentView is not { } view)
            return;
        if (gridType == GridType.Sell)
        {
            if (view.viewType == PartsListView.ViewType.Sell)
                view.RemoveSellList(part);
            return;
        }
        if (view.viewType == PartsListView.ViewType.Sell)
        {
            if (view.sellList.Contains(part))
                view.RemoveSellList(part);
            else
                view.AddSellList(part);
        }
        else if (!ReferenceEquals(view.selectItem, part))
        {
            view.SelectItem(part);
        }
    }

    public bool IsSelected(PartsItem part) =>
        gridType == GridType.Normal && parentView is { } view
        && (view.viewType == PartsListView.ViewType.Sell ? view.sellList.Contains(part) : ReferenceEquals(view.selectItem, part));

    public bool IsEquiped(PartsItem part) => parentView?.targetSlot?.item is { } worn && ReferenceEquals(worn, part);

    /// <summary>The parts shown, cut into rows; the empty mark follows.</summary>
    public List<ListDataBase> _GetList()
    {
        List<PartsItem> parts = gridType == GridType.Sell ? [.. parentView?.sellList ?? []] : parentView?.ListParts() ?? [];
        var rows = new List<ListDataBase>();
        for (var start = 0; start < parts.Count; start += rowCount)
        {
            var row = new PartsItem?[rowCount];
            for (var i = 0; i < rowCount && start + i < parts.Count; i++)
                row[i] = parts[start + i];
            rows.Add(new PartsScrollData(row));
        }
        emptyObj?.SetActive(rows.Count == 0);
        if (rows.Count == 0 && emptyLabel is not null && parentView is not null)
            emptyLabel.Text = UIText.Term(parentView.EmptyListTerm());
        return rows;
    }
}
