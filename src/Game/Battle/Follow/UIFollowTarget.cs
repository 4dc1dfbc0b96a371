using Engine;

namespace Vortane.QX;

/// <summary>
/// An interface object that stays on a point of the battle world: each frame the target's place goes
/// through the battle camera into viewport coordinates and out through the interface camera. Outside
/// the view its children are switched off (unless <see cref="disableIfInvisible"/> is cleared).
/// </summary>
public class UIFollowTarget : Component
{
    private bool mIsVisible = true;

    public Transform? target { get; set; }

    public Camera? gameCamera { get; set; }

    public Camera? uiCamera { get; set; }

    public bool disableIfInvisible { get; set; } = true;

    public bool isVisible => mIsVisible;

    /// <summary>Whether the point is inside the camera's view (bounds strict).</summary>
    public static bool InView(Camera camera, System.Numerics.Vector3 world)
    {
        var p = camera.WorldToViewportPoint(world);
        return p.X > 0 && p.X < 1 && p.Y > 0 && p.Y < 1;
    }

    public virtual void OnUpdate(bool isVisible)
    {
    }

    protected override void Start()
    {
        if (target is null)
        {
            Enabled = false;
            return;
        }
        SetVisible(false);
    }

    protected override void LateUpdate() => Follow();

    /// <summary>Moves onto the target now.</summary>
    public void Follow()
    {
        if (gameCamera is not { IsActiveAndEnabled: true } game || target is null || target.SceneObject.IsDestroyed)
            return;
        var p = game.WorldToViewportPoint(target.Position);
        var rect = game.Viewport;
        p.Y = p.Y * rect.Height + rect.Y;
        var visible = !disableIfInvisible || (p.X > 0 && p.X < 1 && p.Y > 0 && p.Y < 1);
        if (visible != mIsVisible)
            SetVisible(visible);
        if (visible && uiCamera is not null)
            Transform.Position = uiCamera.ViewportToWorldPoint(p) with { Z = 0 };
        OnUpdate(visible);
    }

    private void SetVisible(bool visible)
    {
        mIsVisible = visible;
        foreach (var child in Transform.Children)
            child.SceneObject.SetActive(visible);
    }
}
