using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// A pooled follower of the battle interface: widgets faded together (the background first), a shown
/// flag, and the fade steps its kinds share, all on engine time.
/// </summary>
public abstract class HUDFollower : UIFollowTarget
{
    public const float FadeTime = 0.3f;

    /// <summary>Faded together: the background first, then the fill.</summary>
    public List<UIWidget> widgets { get; } = [];

    public bool isShow { get; protected set; }

    /// <summary>Whether the follower fades out and hides itself after a show.</summary>
    public bool isAutoHide { get; protected set; }

    /// <summary>The running show of the kinds that fade in and out.</summary>
    protected Routine? fade;

    public abstract void HideObject();

    /// <summary>The first widget's alpha; 0 without widgets.</summary>
    protected float Alpha => widgets.Count > 0 ? widgets[0].Alpha : 0;

    protected void SetAlpha(float alpha)
    {
        foreach (var widget in widgets)
            widget.Alpha = alpha;
    }

    /// <summary>Waits frame by frame until the target is in the game camera's view.</summary>
    protected IEnumerable<object?> WaitInView()
    {
        while (target is not null && gameCamera is not null && !InView(gameCamera, target.Position))
            yield return null;
    }

    /// <summary>From the start alpha up to 1 over the time.</summary>
    protected IEnumerable<object?> FadeIn(float start, float time)
    {
        for (var elapsed = 0f; elapsed < time; elapsed += Engine.Time.UnscaledDeltaTime)
        {
            var a = Math.Clamp(elapsed / time, 0, 1);
            SetAlpha(a + start * (1 - a));
            yield return null;
        }
        SetAlpha(1);
    }

    /// <summary>From 1 down to the start alpha over the time.</summary>
    protected IEnumerable<object?> FadeOut(float start, float time)
    {
        for (var elapsed = 0f; elapsed < time; elapsed += Engine.Time.UnscaledDeltaTime)
        {
            var a = Math.Clamp(elapsed / time, 0, 1);
            SetAlpha(start * a + (1 - a));
            yield return null;
        }
        SetAlpha(start);
    }

    /// <summary>The end of a show: faded out and hidden when the follower hides itself, else left shown.</summary>
    protected IEnumerable<object?> EndShow(float start, float time)
    {
        if (isAutoHide)
        {
            foreach (var step in FadeOut(start, time))
                yield return step;
        }
        fade = null;
        if (isAutoHide)
            HideObject();
    }
}
