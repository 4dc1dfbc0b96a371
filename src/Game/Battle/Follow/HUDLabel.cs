using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// A speech box over a unit: its box is sized to the text, flipped when asked, and, when it animates,
/// the label pops in and fades out by its curves over one second (holding midway for the show time).
/// </summary>
public sealed class HUDLabel : HUDFollower
{
    public const float Duration = 1;
    public static readonly Vector3 LabelOffset = new(0, 7, 0);


    public UILabel? label { get; set; }

    /// <summary>The box behind the text.</summary>
    public UISprite? messageBox { get; set; }

    public float xMargin { get; set; }

    public float yMargin { get; set; }

    public Vector2 minimumBoxSize { get; set; } = new(1, 1);

    public AnimationCurve scaleCurve { get; set; } = new(new Vector2(0, 0.5f), new Vector2(0.15f, 1.1f), new Vector2(0.25f, 1), new Vector2(1, 1));

    public AnimationCurve alphaCurve { get; set; } = new(new Vector2(0, 0), new Vector2(0.15f, 1), new Vector2(0.8f, 1), new Vector2(1, 0));

    public bool isAnimateShowAndHide { get; set; } = true;

    /// <summary>A box side: the printed size and margin, rounded half to even, never below the minimum.</summary>
    public static float BoxSide(float minimum, float printed, float margin) => MathF.Max(minimum, MathF.Round(printed + margin, MidpointRounding.ToEven));

    public void ShowObject(Transform followTarget, bool isFlip, string message, float showTime, Action? eventTrigger)
    {
        isShow = true;
        target = followTarget;
        if (label is not null)
            label.Text = message;
        Enabled = true;
        if (messageBox is not null && label is not null)
        {
            label.Transform.LocalPosition = LabelOffset;
            var printed = label.PrintedSize;
            messageBox.SetDimensions((int)BoxSide(minimumBoxSize.X, printed.X, xMargin), (int)BoxSide(minimumBoxSize.Y, printed.Y, yMargin));
            messageBox.Transform.LocalScale = isFlip ? new Vector3(-1, 1, 1) : Vector3.One;
        }
        SceneObject.SetActive(true);
        Follow();
        if (!isAnimateShowAndHide)
            return;
        SetAlpha(0);
        StopRoutine(fade);
        fade = StartRoutine(Animate(showTime));
    }

    public override void HideObject()
    {
        if (!isShow)
            return;
        StopRoutine(fade);
        fade = null;
        SceneObject.SetActive(false);
        isShow = false;
        if (FollowUIManager.Instance is { } manager)
            manager.DeactiveUnit(this);
        else
            SceneObject.Destroy(SceneObject);
    }

    private IEnumerator<object?> Animate(float showTime)
    {
        foreach (var step in WaitInView())
            yield return step;
        var held = false;
        for (var elapsed = 0f; elapsed < Duration; elapsed += Engine.Time.UnscaledDeltaTime)
        {
            var t = Math.Clamp(elapsed / Duration, 0, 1);
            var scale = scaleCurve.Evaluate(t);
            if (label is not null)
                label.Transform.LocalScale = new Vector3(scale, scale, scale);
            SetAlpha(alphaCurve.Evaluate(t));
            if (!held && t >= 0.5f && showTime > 0)
            {
                held = true;
                yield return new WaitForUnscaledSeconds(showTime);
            }
            yield return null;
        }
        fade = null;
        HideObject();
    }
}
