/*
 * Gives the table one widget with a collider that passes drags to the scroll view. scrollWidth and
 * scrollHeight hold the last measured inner view size, which placement reads and a refresh
 * compares against, so both methods store the size before placing the area.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane;

// The drag background: drags that start on empty table space scroll the table.
public partial class VNListTable
{
    public void _CreateDefaultArea()
    {
        if (mDefaultArea is not null || ScrollView is not { } view || Panel is not { } panel)
            return;
        // An area already under the panel is adopted as it stands, leaving the stored size
        // untouched.
        mDefaultArea = panel.Transform.Find("DefaultArea")?.SceneObject;
        if (mDefaultArea is not null)
            return;
        (scrollWidth, scrollHeight) = InnerViewSize(panel);
        mDefaultArea = new SceneObject("DefaultArea", panel.Transform) { Layer = SceneObject.Layer, Tag = SceneObject.Tag };
        PlaceDefaultArea(view);
        var widget = mDefaultArea.AddComponent<UIWidget>();
        widget.SetDimensions(ListGridBase.RoundEven(scrollWidth), ListGridBase.RoundEven(scrollHeight));
        widget.Depth = -10;
        mDefaultArea.AddComponent<BoxCollider2D>().Size = new Vector2(widget.Width, widget.Height);
        mDefaultArea.AddComponent<UIDragScrollView>().ScrollView = view;
    }

    public void RefreshDafaultArea()
    {
        if (mDefaultArea is null || ScrollView is not { } view || Panel is not { } panel)
            return;
        var size = InnerViewSize(panel);
        // An unchanged size ends the refresh before any placement or widget work.
        if (size == (scrollWidth, scrollHeight))
            return;
        (scrollWidth, scrollHeight) = size;
        PlaceDefaultArea(view);
        mDefaultArea.GetComponent<UIWidget>()?.SetDimensions(ListGridBase.RoundEven(scrollWidth), ListGridBase.RoundEven(scrollHeight));
    }

    /// <summary>The final clip size less the softness on both sides (soft clip only).</summary>
    private static (float Width, float Height) InnerViewSize(UIPanel panel)
    {
        var clip = panel.FinalClipRegion;
        var soft = panel.IsClipping ? panel.ClipSoftness : Vector2.Zero;
        // A clipping panel of 400 by 600 with softness (0, 10) gives 400 by 580.
        return (clip.Z - (2 * soft.X), clip.W - (2 * soft.Y));
    }

    /// <summary>
    /// Shifts by half the stored size only along axes that scroll: a vertical-only view 580 high
    /// gives (0, −290).
    /// </summary>
    private void PlaceDefaultArea(UIScrollView view) => mDefaultArea!.Transform.LocalPosition = new Vector3(
        view.CanMoveHorizontally ? scrollWidth / 2 : 0,
        view.CanMoveVertically ? -scrollHeight / 2 : 0,
        0);
}
