using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>
/// Keeps a UI object over a battle object: every frame the target's world position is projected
/// through the game camera into the UI camera's world, and the contents hide while the target is
/// outside the game camera's view (edges excluded). The engine's cameras are orthographic, so a
/// target is never behind one. The contents go no further right than <see cref="rightLimit"/> of the
/// view, so what follows a unit standing under a column of buttons stays beside the column.
/// </summary>
public class UIFollowUnit : Component
{
    public Transform? target;
    public SceneObject? contents;
    public Camera? gameCamera;
    public Camera? uiCamera;
    public bool disableIfInvisible = true;
    public float rightLimit = 1;

    private bool mIsVisible;
    private bool held;

    public bool IsVisible => mIsVisible;

    /// <summary>Hides the contents until a follow step finds the target in view, with or without a target yet.</summary>
    protected override void Start()
    {
        if (target is not null)
        {
            gameCamera ??= Camera.AllCameras.FirstOrDefault(c => c.Sees(target.SceneObject.Layer));
            uiCamera ??= Camera.AllCameras.FirstOrDefault(c => c.Sees(SceneObject.Layer));
        }
        SetVisible(false);
    }

    protected override void LateUpdate()
    {
        if (Follow() is { } visible)
            OnUpdate(visible);
    }

    public void SetVisible(bool val)
    {
        mIsVisible = val;
        contents?.SetActive(val);
    }

    /// <summary>One follow step at once, without the hook; callers use it right after changing the target.</summary>
    public void Reposition() => Follow();

    /// <summary>The UI-world point over a battle-world point: the game camera's viewport point through the UI camera, at z 0.</summary>
    public static Vector3 ToUI(Camera game, Camera ui, Vector3 world)
    {
        var v = game.WorldToViewportPoint(world);
        return ui.ViewportToWorldPoint(new Vector3(v.X, v.Y * game.Viewport.Height + game.Viewport.Y, v.Z)) with { Z = 0 };
    }

    /// <summary>Whether a viewport point lies strictly inside the view.</summary>
    public static bool InView(float x, float y) => x > 0 && x < 1 && y > 0 && y < 1;

    protected virtual void OnUpdate(bool isVisible)
    {
    }

    private bool? Follow()
    {
        if (gameCamera is not { IsActiveAndEnabled: true } game || target is null || target.SceneObject.IsDestroyed)
            return null;
        var v = game.WorldToViewportPoint(target.Position);
        var y = v.Y * game.Viewport.Height + game.Viewport.Y;
        var visible = !disableIfInvisible || InView(v.X, y);
        if (visible != mIsVisible)
            SetVisible(visible);
        if (visible && uiCamera is not null)
        {
            var world = uiCamera.ViewportToWorldPoint(new Vector3(MathF.Min(v.X, rightLimit), y, v.Z));
            Transform.Position = world with { Z = 0 };
            if (held != v.X > rightLimit)
            {
                held = !held;
                if (held)
                    Log.Info("UIFollowUnit", $"{Transform.Parent?.SceneObject.Name ?? SceneObject.Name} held at the right limit");
            }
        }
        return visible;
    }
}
