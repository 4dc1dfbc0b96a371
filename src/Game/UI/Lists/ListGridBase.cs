using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane;

/// <summary>
/// The recycling list: shows a list of elements, one per fixed-size line along the scroll view's
/// axis, with only as many line objects as fit in the view plus two spares on each side and a first
/// and a last object fixed on lines 0 and count − 1 (so the content always spans the whole list).
/// A fill draws one line per frame at most every 0.07 s of scaled time with scrolling off; while idle
/// each frame recycles lines that left the view to the other side. Line objects are pooled, never
/// destroyed, so the cost of a frame does not grow with the element count.
/// </summary>
public partial class ListGridBase : SubscribingComponent
{
    public const float DefaultStrength = 13f;

    public UIScrollView? mScrollView;
    public UIPanel? mPanel;
    public Transform? mPanelTrans;
    public Transform mTrans = null!;
    public SceneObject? mDefaultArea;
    public float cellWidth = 100;
    public float cellHeight = 100;
    public float mScrollWidth;
    public float mScrollHeight;
    public SceneObject? listItem;
    public SceneObject? endLineObject;
    public readonly List<ListObjectBase> mListObjectList = [];
    public readonly List<ListObjectBase> mCashListObjectList = [];
    public List<ListDataBase> mDataList = [];
    public ListObjectBase? mFirstListObject;
    public ListObjectBase? mLastListObject;
    public int mIndex;
    public Vector3 mPanelPosition;
    public Action? mSetItemEndAction;
    public Status mStatus = Status.Idle;
    public double mListDrawDelayTime;
    public float mAddSlotTime = 0.07f;
    public int mDumpItemN = 2;
    public int mItemN;
    public int mDataN;
    public int mShowItemN;
    public int mSetListSequence_i;

    public UIScrollView? scrollView => mScrollView;

    public Movement currentMovement => mScrollView?.Movement ?? Movement.Vertical;

    private bool IsVertical => currentMovement != Movement.Horizontal;

    private float Cell => IsVertical ? cellHeight : cellWidth;

    private float ViewLength => IsVertical ? mScrollHeight : mScrollWidth;

    private int Count => mDataList.Count;

    /// <summary>The scroll offset in lines, not rounded.</summary>
    public float currentIndex_float => mPanelTrans is null ? 0f
        : IsVertical ? mPanelTrans.LocalPosition.Y / cellHeight : -mPanelTrans.LocalPosition.X / cellWidth;

    /// <summary>The scroll offset in lines, rounded down.</summary>
    public int currentIndex => (int)MathF.Floor(currentIndex_float);

    private bool setUp;

    protected override void Awake() => SetUp();

    /// <summary>The creation set-up, also run by a fill asked for before the component's creation calls (while a scene is built).</summary>
    private void SetUp()
    {
        if (setUp)
            return;
        setUp = true;
        mTrans = Transform;
        mScrollView = GetComponentInParent<UIScrollView>();
        mPanel = mScrollView?.GetComponent<UIPanel>();
        mPanelTrans = mPanel?.Transform;
        if (mPanel is null)
            return;
        ReadViewSize();
        PlaceGrid();
        mDefaultArea ??= mPanelTrans!.Find("DefaultArea")?.SceneObject ?? MakeDefaultArea();
    }

    /// <summary>Re-reads the view size and re-places the grid and the drag background after the panel changed size.</summary>
    public void UpdateDefaultInfo()
    {
        if (mPanel is null)
            return;
        ReadViewSize();
        PlaceGrid();
        if (mDefaultArea is null)
            return;
        mDefaultArea = mPanelTrans!.Find("DefaultArea")?.SceneObject ?? mDefaultArea;
        var c = mPanel.BaseClipRegion;
        mDefaultArea.Transform.LocalPosition = new Vector3(c.X, c.Y, 0);
        if (mDefaultArea.GetComponent<UIWidget>() is { } widget)
            widget.SetDimensions(RoundEven(mScrollWidth), RoundEven(mScrollHeight));
    }

    /// <summary>A full fill from scratch, drawn one line at a time; index ≠ 0 scrolls to that line when it ends.</summary>
    public void setData(List<ListDataBase> list, float index)
    {
        SetUp();
        mFirstListObject ??= MakeLine();
        mFirstListObject?.Hide();
        mLastListObject ??= MakeLine();
        mLastListObject?.Hide();
        foreach (var line in mListObjectList)
        {
            if (!mCashListObjectList.Contains(line))
                mCashListObjectList.Add(line);
            line.Hide();
        }
        mListObjectList.Clear();
        mDataList = list;
        mIndex = 0;
        if (mPanelTrans is { } panelTrans)
        {
            var p = panelTrans.LocalPosition;
            mPanelPosition = IsVertical ? p with { Y = 0 } : p with { X = 0 };
        }
        mSetItemEndAction = index != 0 ? () => SetSelectedIndex(index, 0, DefaultStrength) : null;
        if (mScrollView is { } view && mPanel is { } panel)
        {
            view.Enabled = true;
            SpringPanel.Stop(panel.SceneObject);
            view.RestrictWithinBounds(true);
            panel.ClipOffset = Vector2.Zero;
            panel.Transform.LocalPosition = mPanelPosition;
            view.UpdateScrollbars(false);
        }
        mShowItemN = (int)MathF.Ceiling(ViewLength / Cell);
        mItemN = Math.Min(mShowItemN + (2 * mDumpItemN) + 2, Count);
        mDataN = Count;
        _SetList();
    }

    /// <summary>Starts the fill; the user cannot scroll until it ends.</summary>
    private void _SetList()
    {
        mStatus = Status.Start;
        if (mScrollView is not null)
            mScrollView.Enabled = false;
    }

    /// <summary>Springs the list so that line <paramref name="index"/> is shown (align 0: at the view's start, as near as the content allows).</summary>
    public void SetSelectedIndex(float index, int align, float strength)
    {
        if (mDataN == 0 || mPanel is null)
            return;
        index = Math.Clamp(index, 0, mDataN - 1);
        var clip = mPanel.FinalClipRegion;
        var view = IsVertical ? clip.W : clip.Z;
        var s = !mPanel.IsClipping ? 0f : IsVertical ? mPanel.ClipSoftness.Y / 2 : -mPanel.ClipSoftness.X / 2;
        var content = Cell * Count;
        var offset = content <= view ? 0f : Math.Clamp((index * Cell) - (align * (s + ((view - Cell) / 2))), 0f, content - view);
        var p = mPanel.Transform.LocalPosition;
        SpringPanel.Begin(mPanel.SceneObject, IsVertical ? new Vector3(p.X, offset, 0) : new Vector3(-offset, p.Y, 0), strength);
    }

    public void GoScrollTop() => SetSelectedIndex(0, 0, DefaultStrength);

    /// <summary>Places the middle objects in list order on lines 1, 2, 3 …</summary>
    public void ResetPosition()
    {
        for (var i = 0; i < mListObjectList.Count; i++)
            Place(mListObjectList[i], i + 1);
    }

    protected override void Update()
    {
        switch (mStatus)
        {
            case Status.Idle:
                _SetIndex(currentIndex);
                mScrollView?.UpdateScrollbars(false);
                break;
            case Status.Start:
                _SetListSequence0();
                mSetListSequence_i = 0;
                mListDrawDelayTime = Time.ScaledTime;
                mStatus = Status.Drawing;
                break;
            case Status.Drawing:
                DrawStep();
                break;
            case Status.End:
                var end = mSetItemEndAction;
                mSetItemEndAction = null;
                mStatus = Status.Idle;
                end?.Invoke();
                break;
        }
    }

    private void DrawStep()
    {
        if (Time.ScaledTime <= mListDrawDelayTime)
            return;
        mListDrawDelayTime = Time.ScaledTime + mAddSlotTime;
        if (mSetListSequence_i < mItemN)
        {
            SetListSequence2(mSetListSequence_i);
            return;
        }
        if (mScrollView is not null)
        {
            mScrollView.Enabled = true;
            mScrollView.UpdateScrollbars(false);
        }
        _SetIndex(currentIndex - 1);
        mStatus = Status.End;
        mScrollView?.UpdateScrollbars(true);
    }

    private void _SetListSequence0()
    {
        if (listItem is null)
        {
            Log.e("listItem is Null");
            return;
        }
        if (mPanel is not { IsClipping: true } panel || endLineObject is null)
            return;
        var marker = SceneObject.Instantiate(endLineObject, mTrans);
        marker.Transform.LocalScale = Vector3.One;
        var clip = panel.FinalClipRegion;
        marker.Transform.LocalPosition = IsVertical ? new Vector3(0, -clip.W, 0) : new Vector3(-clip.Z, 0, 0);
    }

    private void SetListSequence2(int i)
    {
        var last = i == mItemN - 1 && i > 0;
        var line = i == 0 ? mFirstListObject : last ? mLastListObject : i - 1 < mCashListObjectList.Count ? mCashListObjectList[i - 1] : MakeLine();
        mSetListSequence_i++;
        if (line is null)
            return;
        line.Show();
        if (i == 0)
        {
            Place(line, 0);
        }
        else if (last)
        {
            Place(line, Count - 1);
        }
        else
        {
            Place(line, i);
            mListObjectList.Add(line);
        }
        _SetItemData(line, true);
    }

    private ListObjectBase? MakeLine()
    {
        if (listItem is null)
            return null;
        var made = SceneObject.Instantiate(listItem, mTrans);
        made.Transform.LocalScale = Vector3.One;
        return made.GetComponent<ListObjectBase>();
    }

    private void ReadViewSize()
    {
        var clip = mPanel!.FinalClipRegion;
        mScrollWidth = clip.Z;
        mScrollHeight = clip.W;
    }

    /// <summary>Line 0 centred just inside the view's start edge.</summary>
    private void PlaceGrid()
    {
        var s = mPanel!.IsClipping ? mPanel.ClipSoftness : Vector2.Zero;
        var c = mPanel.BaseClipRegion;
        mTrans.LocalPosition = IsVertical
            ? new Vector3(0, MathF.Max(c.Y + (mScrollHeight / 2) - (cellHeight / 2) - s.Y, 0), 0)
            : new Vector3(c.X - MathF.Max((mScrollWidth / 2) - (cellWidth / 2) - s.X, 0), 0, 0);
    }

    /// <summary>The drag background: drags that start on empty list space scroll the list.</summary>
    private SceneObject MakeDefaultArea()
    {
        var area = new SceneObject("DefaultArea", mPanelTrans) { Layer = SceneObject.Layer, Tag = SceneObject.Tag };
        var c = mPanel!.BaseClipRegion;
        area.Transform.LocalPosition = new Vector3(c.X, c.Y, 0);
        var widget = area.AddComponent<UIWidget>();
        widget.SetDimensions(RoundEven(mScrollWidth), RoundEven(mScrollHeight));
        widget.Depth = -4;
        area.AddComponent<UIDragScrollView>().ScrollView = mScrollView;
        return area;
    }

    /// <summary>A view size in whole units, halves to even.</summary>
    internal static int RoundEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private Vector3 LinePosition(int line) => IsVertical ? new Vector3(0, -line * cellHeight, 0) : new Vector3(line * cellWidth, 0, 0);

    private void Place(ListObjectBase line, int k) => line.TransformCached.LocalPosition = LinePosition(k);

    /// <summary>The line an object sits on, from its position, truncated toward zero.</summary>
    private int LineOf(ListObjectBase line)
    {
        var p = line.TransformCached.LocalPosition;
        return (int)(IsVertical ? -p.Y / cellHeight : p.X / cellWidth);
    }

    public enum Status
    {
        Idle = 0,
        Start = 1,
        Drawing = 2,
        End = 3,
    }
}
