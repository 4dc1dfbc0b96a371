using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane;

/// <summary>
/// A list of rows of differing sizes along the scroll axis: a fixed ring of at most
/// <see cref="maxItemCount"/> rows made at creation, stacked with <see cref="padding"/> between their
/// edges (downward, or to the right). While the view moves, the row that left it on one side moves
/// to the other end of the ring and shows the next element. Between the ends of the list the view
/// scrolls freely over the ring; with an end element in the ring the content is kept in the panel.
/// </summary>
public partial class VNListTable : Component
{
    public const float SpringStrength = 6f;

    public int maxItemCount = 10;
    public float padding;
    public SceneObject? itemPrefab;
    public bool ignoreOnMove;
    public List<ListDataBase> mDataList = [];
    private readonly List<ListTableItemBase> _itemList = [];
    private readonly List<ListTableItemBase> _itemPool = [];
    private UIScrollView? _scrollView;
    private UIPanel? _panel;
    public SceneObject? mDefaultArea;
    public float scrollWidth;
    public float scrollHeight;
    private ListTableItemBase? _firstItem;
    private ListTableItemBase? _lastItem;
    private bool made;

    public int DataSize { get; private set; } = -1;

    public ListTableItemBase? FirstItem => _firstItem;

    public ListTableItemBase? LastItem => _lastItem;

    public IReadOnlyList<ListTableItemBase> Items => _itemList;

    public UIScrollView? ScrollView => _scrollView ??= GetComponentInParent<UIScrollView>();

    public UIPanel? Panel => _panel ??= ScrollView?.GetComponent<UIPanel>();

    public bool IsHorScroll => _panel is null || ScrollView?.Movement == Movement.Horizontal;

    /// <summary>The panel's clip size across the scroll axis; 0 without a scroll view.</summary>
    public float PanelSize => _scrollView is null || Panel is not { } panel ? 0f
        : IsHorScroll ? panel.BaseClipRegion.W : panel.BaseClipRegion.Z;

    protected override void Awake() => SetUp();

    protected override void OnDestroy()
    {
        if (Panel is { } panel)
            panel.OnClipMove -= OnMove;
    }

    /// <summary>Makes the ring's rows; also run by a first list given before the creation calls (while a scene is built).</summary>
    private void SetUp()
    {
        if (made)
            return;
        made = true;
        InitItems();
        if (Panel is { } panel)
            panel.OnClipMove += OnMove;
    }

    private void InitItems()
    {
        if (itemPrefab is null)
            return;
        for (var i = 0; i < maxItemCount; i++)
        {
            var copy = SceneObject.Instantiate(itemPrefab, Transform);
            copy.Layer = SceneObject.Layer;
            copy.Name = itemPrefab.Name + i;
            var row = copy.GetComponent<ListTableItemBase>()!;
            row.index = i;
            row.Hide();
            _itemPool.Add(row);
        }
        _itemPool.Reverse();
    }

    public void SpawnNewList<T>(List<T> list, int index) where T : ListDataBase
    {
        SetUp();
        mDataList = [.. list];
        if (DataSize == mDataList.Count)
            Refresh(index);
        else
            Resize(mDataList.Count, index);
    }

    public ListDataBase? GetData(int dataIndex) => dataIndex >= 0 && dataIndex < mDataList.Count ? mDataList[dataIndex] : null;

    public ListTableItemBase? FindItem(int dataIndex) => _itemList.FirstOrDefault(r => r.dataIndex == dataIndex);

    public ListTableItemBase? FindItem(ListDataBase data) => _itemList.FirstOrDefault(r => ReferenceEquals(r.data, data));

    /// <summary>The ring row <paramref name="offset"/> places from <paramref name="row"/>, wrapped once.</summary>
    public ListTableItemBase GetNearbyItem(ListTableItemBase row, int offset)
    {
        var at = row.index + offset;
        if (at < 0)
            at += _itemList.Count;
        else if (at >= _itemList.Count)
            at -= _itemList.Count;
        return _itemList[at];
    }

    /// <summary>Adapts the ring to a new element count, then lays it out.</summary>
    public void Resize(int size, int index)
    {
        DataSize = Math.Max(size, 0);
        if (_itemList.Count > DataSize)
        {
            _itemList.Sort((a, b) => a.dataIndex.CompareTo(b.dataIndex));
            for (var i = 0; i < _itemList.Count; i++)
                _itemList[i].index = i;
            for (var i = _itemList.Count - 1; i >= DataSize; i--)
            {
                var row = _itemList[i];
                row.Hide();
                _itemPool.Add(row);
                _itemList.RemoveAt(i);
            }
            if (_firstItem is not null && !_itemList.Contains(_firstItem))
                _firstItem = _itemList.FirstOrDefault();
        }
        while (_itemPool.Count > 0 && _itemList.Count < DataSize)
        {
            var row = _itemPool[^1];
            _itemPool.RemoveAt(_itemPool.Count - 1);
            row.Show();
            _itemList.Add(row);
        }
        Refresh(index);
    }
}
