using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// On a grid or table inside a scroll view: when a drag ends, springs the view so the child nearest
/// the view's centre is centred, and reports it through <see cref="OnCenter"/>; <see cref="OnFinished"/>
/// follows when the spring has arrived. <see cref="CenterOn"/> centres a chosen child.
/// </summary>
public sealed class UICenterOnChild : Component
{
    private UIScrollView? scrollView;

    public float SpringStrength { get; set; } = 8f;

    public SceneObject? CenteredObject { get; private set; }

    public Action<SceneObject>? OnCenter { get; set; }

    public Action? OnFinished { get; set; }

    public void Recenter()
    {
        var view = ScrollView;
        if (view is null || Transform.ChildCount == 0)
            return;
        var centre = ViewCentreWorld(view);
        var nearest = Transform.Children.Where(c => c.SceneObject.ActiveSelf)
            .OrderBy(c => Vector3.DistanceSquared(c.Position, centre)).FirstOrDefault();
        if (nearest is not null)
            CenterOn(nearest);
    }

    public void CenterOn(Transform target)
    {
        var view = ScrollView;
        if (view is null)
            return;
        var panelTransform = view.Transform;
        var offset = panelTransform.InverseTransformPoint(target.Position) - panelTransform.InverseTransformPoint(ViewCentreWorld(view));
        if (!view.CanMoveHorizontally)
            offset.X = 0;
        if (!view.CanMoveVertically)
            offset.Y = 0;
        offset.Z = 0;
        view.CurrentMomentum = Vector3.Zero;
        var spring = SpringPanel.Begin(view.SceneObject, panelTransform.LocalPosition - offset, SpringStrength);
        spring.OnFinished += () => OnFinished?.Invoke();
        CenteredObject = target.SceneObject;
        OnCenter?.Invoke(target.SceneObject);
    }

    protected override void Start()
    {
        if (ScrollView is { } view)
            view.OnDragFinished += Recenter;
    }

    protected override void OnDestroy()
    {
        if (scrollView is not null)
            scrollView.OnDragFinished -= Recenter;
    }

    private UIScrollView? ScrollView => scrollView ??= GetComponentInParent<UIScrollView>();

    private static Vector3 ViewCentreWorld(UIScrollView view)
    {
        var clip = view.Panel.FinalClipRegion;
        return view.Transform.TransformPoint(new Vector3(clip.X, clip.Y, 0));
    }
}
