using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;
using Vortane.QX;

namespace Vortane;

/// <summary>
/// The window component of everything the window manager opens, and its own transition. The
/// window's layout binds <see cref="setParamEvent"/>, <see cref="setDepthEvent"/> and
/// <see cref="refreshEvent"/> to its content (see <see cref="WindowLayout"/>); the content is found
/// on the same object when the window is created.
/// </summary>
public class UIWindow : WindowTransition
{
    public UIManager.UIWindowType UIType;
    public readonly List<UIPanel> childPanel = [];
    public readonly List<SkeletonAnimation> childSpineObj = [];
    public UIScreen? targetScreen;
    private UIPanel? m_panel;

    /// <summary>Receives the params on every open or reuse.</summary>
    public event Action<object[]>? setParamEvent;

    /// <summary>Receives the new depth after every depth change.</summary>
    public event Action<int>? setDepthEvent;

    public event Action? refreshEvent;

    public UIPanel? panel => m_panel ??= GetComponent<UIPanel>();

    public Transform cachedTransform => Transform;

    protected override void Awake() => targetScreen ??= GetComponent<UIScreen>();

    public void SetParam(object[] datas) => setParamEvent?.Invoke(datas);

    public void Refresh() => refreshEvent?.Invoke();

    public bool CheckSameOpen(object[] datas) => targetScreen?.CheckSameOpen(datas) ?? false;

    public bool BackBtnAction() => targetScreen?.BackBtnAction() ?? false;

    /// <summary>Puts the window's panel at the depth and keeps its child panels and skeletons at their offsets above it.</summary>
    public void SetDepth(int depth)
    {
        if (panel is not { } own)
            return;
        var old = own.Depth;
        var p = own.Transform.LocalPosition;
        own.Transform.LocalPosition = new Vector3(p.X, p.Y, -depth);
        own.Depth = depth;
        own.SortingOrder = depth;
        foreach (var child in childPanel)
        {
            child.Depth = depth + child.Depth - old;
            child.SortingOrder = depth + child.SortingOrder - old;
        }
        foreach (var spine in childSpineObj)
            spine.SortingOrder = depth + spine.SortingOrder - old;
        setDepthEvent?.Invoke(depth);
    }

    /// <summary>Gives the child panels and skeletons the alpha, as a popup fading with its transition does.</summary>
    public void SetChildAlpha(float alpha)
    {
        foreach (var child in childPanel)
            child.Alpha = alpha;
        foreach (var spine in childSpineObj)
            spine.Skeleton.Alpha = alpha;
    }

    public virtual void ShowUI()
    {
        SceneObject.Init();
        OnWindowAdded();
        SceneObject.SetActive(true);
    }

    public virtual void HideUI() => OnWindowRemove();

    /// <summary>Bound to the close buttons of window layouts.</summary>
    public void OnClickBackButton()
    {
        UISound.Button();
        UIManager.Instance?.CloseWindow(SceneObject);
    }
}
