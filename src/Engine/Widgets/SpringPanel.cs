using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Springs a panel's position to a target on unscaled time, the clip offset moving the other way so
/// the clipped region stays put. Faster with a higher strength; ends exactly on the target.
/// </summary>
public sealed class SpringPanel : Component
{
    public Vector3 Target { get; set; }

    public float Strength { get; set; } = 10f;

    public event Action? OnFinished;

    /// <summary>Starts (or retargets) the spring of the panel on <paramref name="panelObject"/>.</summary>
    public static SpringPanel Begin(SceneObject panelObject, Vector3 target, float strength)
    {
        var spring = panelObject.GetComponent<SpringPanel>() ?? panelObject.AddComponent<SpringPanel>();
        spring.Target = target;
        spring.Strength = strength;
        spring.OnFinished = null;
        spring.Enabled = true;
        return spring;
    }

    /// <summary>Stops the spring of that object, if it has one running.</summary>
    public static void Stop(SceneObject panelObject)
    {
        if (panelObject.GetComponent<SpringPanel>() is { } spring)
            spring.Enabled = false;
    }

    protected override void Update() => Step(Time.UnscaledDeltaTime);

    internal void Step(float delta)
    {
        var before = Transform.LocalPosition;
        var after = UIMath.SpringLerp(before, Target, Strength, delta);
        var done = (after - Target).LengthSquared() < 0.01f;
        if (done)
            after = Target;
        Move(after - before);
        if (!done)
            return;
        Enabled = false;
        var finished = OnFinished;
        OnFinished = null;
        finished?.Invoke();
        GetComponent<UIScrollView>()?.NotifyStoppedIfIdle();
    }

    private void Move(Vector3 offset)
    {
        if (GetComponent<UIScrollView>() is { } scrollView)
        {
            scrollView.MoveRelative(offset);
            return;
        }
        Transform.LocalPosition += offset;
        if (GetComponent<UIPanel>() is { } panel)
            panel.ClipOffset -= new Vector2(offset.X, offset.Y);
    }
}
