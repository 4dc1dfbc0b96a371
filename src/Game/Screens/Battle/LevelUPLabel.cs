using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// A level-up text over a robot model: fades in, stays, then rises by its distance while it fades
/// out, and goes back to its owner's pool. About 1.3 s with the defaults, in scaled game time.
/// </summary>
public sealed class LevelUPLabel : PooledLabel
{
    /// <summary>How long the rise runs before the fade-out starts.</summary>
    public const float RiseLead = 0.3f;

    public LevelUPLabelPool? pool;
    public float alphaAnimateTime = 0.2f;
    public float showTime = 0.6f;

    public void Show(string text, Vector3 localPos, float upDistance)
    {
        SceneObject.SetActive(true);
        Transform.LocalPosition = localPos;
        if (label is not null)
            label.Text = text;
        StartRoutine(LevelUp(upDistance));
    }

    public void Hide()
    {
        EndAnimations();
        if (pool is not null)
        {
            Transform.SetParent(pool.Transform);
            pool.HideLabel(this);
        }
        SceneObject.SetActive(false);
    }

    private IEnumerator LevelUp(float upDistance)
    {
        var colour = label?.Color ?? Color.White;
        yield return LabelFade.In(label, colour, alphaAnimateTime);
        yield return new WaitForSeconds(showTime);
        var p = Transform.LocalPosition;
        Tweener.MoveTo(SceneObject, p with { Y = p.Y + upDistance }, alphaAnimateTime + RiseLead).SetLocal();
        yield return new WaitForSeconds(RiseLead);
        yield return LabelFade.Out(label, colour, alphaAnimateTime);
        Hide();
    }
}
