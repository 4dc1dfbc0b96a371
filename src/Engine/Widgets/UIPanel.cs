using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Draws the widgets below it (down to the next panel) in depth order, with its alpha multiplied into
/// every one, and among them the <see cref="IPanelDrawable"/>s given a panel depth. Panels draw by sorting order, then depth. A clipping panel shows only its region:
/// <see cref="BaseClipRegion"/> (centre and size in the panel's space) moved by <see cref="ClipOffset"/>.
/// A scroll view moves the panel and shifts the offset the other way, so the region stays on screen
/// while the content moves under it. Soft clipping fades a widget as its centre crosses the softness band.
/// </summary>
public sealed class UIPanel : Renderable
{
    private readonly List<IUIDrawable> drawables = [];
    private long[] sortKeys = [];
    private IUIDrawable[] sortItems = [];
    private UIDrawContext? drawContext;
    private Vector2 clipOffset;
    // The drawables gathered by CoversView for the frame and camera it was asked about, and the first to draw.
    private int gatheredFrame = -1;
    private Camera? gatheredFor;
    private int firstDrawn;

    public int Depth { get; set; }

    public override int SortingDepth => Depth;

    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    public UIClipping Clipping { get; set; }

    /// <summary>Centre (x, y) and size (z, w) of the clip region in the panel's space.</summary>
    public Vector4 BaseClipRegion { get; set; } = new(0, 0, 300, 200);

    public Vector2 ClipSoftness { get; set; } = new(4, 4);

    public Vector2 ClipOffset
    {
        get => clipOffset;
        set
        {
            if (clipOffset == value)
                return;
            clipOffset = value;
            OnClipMove?.Invoke(this);
        }
    }

    /// <summary>Raised whenever the clip offset moves (a scroll).</summary>
    public event Action<UIPanel>? OnClipMove;

    public UIPanel? ParentPanel => Transform.Parent?.SceneObject.GetComponentInParent<UIPanel>();

    /// <summary>Own alpha times that of every panel above.</summary>
    public float FinalAlpha => Alpha * (ParentPanel?.FinalAlpha ?? 1f);

    public bool IsClipping => Clipping == UIClipping.SoftClip;

    /// <summary>The region shown: centre plus clip offset, and size.</summary>
    public Vector4 FinalClipRegion => new(BaseClipRegion.X + clipOffset.X, BaseClipRegion.Y + clipOffset.Y, BaseClipRegion.Z, BaseClipRegion.W);

    public (Vector2 Min, Vector2 Max) LocalClipRect
    {
        get
        {
            var r = FinalClipRegion;
            var half = new Vector2(r.Z, r.W) / 2f;
            return (new Vector2(r.X, r.Y) - half, new Vector2(r.X, r.Y) + half);
        }
    }

    /// <summary>Whether any part of the widget lies inside the clip region (always, without clipping).</summary>
    public bool IsVisible(UIWidget widget)
    {
        if (Clipping == UIClipping.None)
            return true;
        var (min, max) = LocalClipRect;
        var (localMin, localMax) = widget.LocalRect;
        var widgetTransform = widget.Transform;
        var wMin = new Vector3(float.PositiveInfinity);
        var wMax = new Vector3(float.NegativeInfinity);
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector3(i is 0 or 1 ? localMin.X : localMax.X, i is 0 or 3 ? localMin.Y : localMax.Y, 0);
            var c = Transform.InverseTransformPoint(widgetTransform.TransformPoint(corner));
            wMin = Vector3.Min(wMin, c);
            wMax = Vector3.Max(wMax, c);
        }
        return wMax.X >= min.X && wMin.X <= max.X && wMax.Y >= min.Y && wMin.Y <= max.Y;
    }

    /// <summary>
    /// The screen area this panel may draw into and be touched in: its clip region within those of the
    /// panels above; none when nothing clips it.
    /// </summary>
    public Rect? ScreenClip(Camera camera)
    {
        var parentClip = ParentPanel?.ScreenClip(camera);
        if (!IsClipping)
            return parentClip;
        var (min, max) = LocalClipRect;
        var a = camera.WorldToScreenPoint(Transform.TransformPoint(new Vector3(min, 0)));
        var b = camera.WorldToScreenPoint(Transform.TransformPoint(new Vector3(max, 0)));
        var own = Rect.FromCorners(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        return parentClip is { } outer ? outer.Intersect(own) : own;
    }

    /// <summary>
    /// 1 inside the region, falling to 0 as the widget's centre crosses the softness band at an edge.
    /// A stand-in for per-pixel soft edges: the hard clip still cuts the widget at the region's border.
    /// </summary>
    public float SoftClipFade(UIWidget widget)
    {
        if (!IsClipping || (ClipSoftness.X <= 0f && ClipSoftness.Y <= 0f))
            return 1f;
        var (min, max) = widget.LocalRect;
        var centre = Transform.InverseTransformPoint(widget.Transform.TransformPoint(new Vector3((min + max) / 2f, 0)));
        var (clipMin, clipMax) = LocalClipRect;
        var fade = 1f;
        if (ClipSoftness.X > 0f)
            fade = MathF.Min(fade, MathF.Min(centre.X - clipMin.X, clipMax.X - centre.X) / ClipSoftness.X);
        if (ClipSoftness.Y > 0f)
            fade = MathF.Min(fade, MathF.Min(centre.Y - clipMin.Y, clipMax.Y - centre.Y) / ClipSoftness.Y);
        return Math.Clamp(fade, 0f, 1f);
    }

    /// <summary>The drawables this panel draws, in drawing order (depth, then hierarchy order).</summary>
    public IReadOnlyList<IUIDrawable> CollectDrawables()
    {
        drawables.Clear();
        Collect(Transform, drawables);
        // Stable: equal depths keep hierarchy order (the index breaks ties, so the keys are unique).
        var count = drawables.Count;
        if (sortKeys.Length < count)
        {
            sortKeys = new long[Math.Max(count, sortKeys.Length * 2)];
            sortItems = new IUIDrawable[sortKeys.Length];
        }
        var sorted = true;
        for (var i = 0; i < count; i++)
        {
            sortKeys[i] = ((long)drawables[i].Depth << 32) + i;
            sortItems[i] = drawables[i];
            sorted &= i == 0 || sortKeys[i] > sortKeys[i - 1];
        }
        if (!sorted)
        {
            Array.Sort(sortKeys, sortItems, 0, count);
            for (var i = 0; i < count; i++)
                drawables[i] = sortItems[i];
        }
        Array.Clear(sortItems, 0, count);
        return drawables;
    }

    /// <summary>
    /// Whether an unclipped panel at full alpha has a widget painting the whole view opaquely: then
    /// neither what lies below the panel nor its own widgets under that one need drawing.
    /// </summary>
    public override bool CoversView(Camera camera)
    {
        firstDrawn = 0;
        gatheredFrame = Time.FrameCount;
        gatheredFor = camera;
        var drawn = CollectDrawables();
        if (FinalAlpha < 1f || ScreenClip(camera) is not null)
            return false;
        var view = camera.PixelRect;
        for (var i = drawn.Count - 1; i >= 0; i--)
        {
            if (drawn[i] is UIWidget widget && widget.PaintsOver(camera, view))
            {
                firstDrawn = i;
                return true;
            }
        }
        return false;
    }

    public override void Render(IRenderer renderer, Camera camera)
    {
        // PERF: the drawables CoversView gathered this frame for this camera are drawn from the covering one on.
        var gathered = gatheredFrame == Time.FrameCount && gatheredFor == camera;
        var first = gathered ? firstDrawn : 0;
        gatheredFrame = -1;
        gatheredFor = null;
        if (FinalAlpha <= 0f)
            return;
        var clip = ScreenClip(camera);
        if (clip is { } c)
            renderer.PushClip(c);
        try
        {
            var context = drawContext ??= new UIDrawContext(renderer, camera, this);
            context.Reset(renderer, camera, FinalAlpha);
            var drawn = gathered ? drawables : CollectDrawables();
            for (var i = first; i < drawn.Count; i++)
            {
                var drawable = drawn[i];
                // PERF: widgets wholly outside the clip region are not drawn at all.
                if (IsClipping && drawable is UIWidget widget && !IsVisible(widget))
                    continue;
                drawable.Draw(context);
            }
        }
        finally
        {
            if (clip is not null)
                renderer.PopClip();
        }
    }

    private void Collect(Transform node, List<IUIDrawable> into)
    {
        var sceneObject = node.SceneObject;
        if (!sceneObject.ActiveInHierarchy)
            return;
        if (node != Transform && sceneObject.GetComponent<UIPanel>() is not null)
            return;
        var components = sceneObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is IUIDrawable drawable && !component.IsDestroyed && component.IsActiveAndEnabled && drawable is not IPanelDrawable { PanelDepth: null })
                into.Add(drawable);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], into);
    }
}
