/*
 * Plays a window's opening and closing and reports the start and end of each through events. The
 * window manager enters through ExtentionMethods, which calls OnWindowAdded or OnWindowRemove on
 * the window's transition. Each raises its start event, starts the tweens its flags and assigned
 * parts allow, and schedules the matching completion method, or calls it directly when there is
 * nothing to animate. Fade drives OnOpacityUpdate, which spreads one alpha value over the backdrop
 * parts. The closing completion also disposes of the window, so a close has to reach it.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using TweenEase = Engine.Tweening.Ease;
using Engine.Widgets;

namespace Vortane;

/// <summary>
/// Animates a window in and out: the content slides (and optionally scales) from its start offset
/// while the backdrop fades to <see cref="backLayAlpah"/> and back; the moves and fades ignore the
/// time scale, but both completions are delayed calls on scaled time, <see cref="TransitionDuration"/>
/// + 0.1 s after the start. When closing ends the object is destroyed (or only deactivated).
/// </summary>
public partial class WindowTransition : Component
{
    /// <summary>Slack after the tweens before a transition counts as ended.</summary>
    public const float CompletionSlack = 0.1f;

    /// <summary>
    /// The offset the content enters from; it rests at local zero. With the default it comes in
    /// from x -600 and leaves towards x 600, or back to -600 when IsRerverseAnimateOnDestroy is
    /// set.
    /// </summary>
    public Vector2 animateStartPosition = new(-600, 0);
    /// <summary>
    /// A value of one on both axes switches the scale tweens off, in opening and closing alike.
    /// </summary>
    public Vector2 animateStartScale = Vector2.One;
    public float backLayAlpah = 0.7f;
    public WindowType windowType = WindowType.Popup;
    /// <summary>
    /// The back easings run past their range: on opening the content overshoots its resting place
    /// and settles, on closing it first draws back a little.
    /// </summary>
    public TweenEase easeTypeOnLoadAnimate = TweenEase.EaseOutBack;
    public TweenEase easeTypeOnLoadScaleAnimate = TweenEase.EaseOutBack;
    public bool doAnimateOnLoad = true;
    public TweenEase easeTypeOnDestroyAnimate = TweenEase.EaseInBack;
    public TweenEase easeTypeOnDestroyScaleAnimate = TweenEase.EaseInBack;
    public bool doAnimateOnDestroy = true;
    public bool IsRerverseAnimateOnDestroy;
    public bool doFadeInBackLayOnLoad = true;
    public bool doFadeOutBacklayOnDestroy = true;
    /// <summary>
    /// When true, the closed window is deactivated and kept, so it can be opened again; otherwise
    /// it is destroyed.
    /// </summary>
    public bool doActiveObjectOnDestroy;
    public UIWidget? BackLay;
    public UIPanel? BackPanel;
    public bool sendMessage_UpdateAlpha;
    public SceneObject? WindowContent;
    public float TransitionDuration = 0.35f;
    protected bool quit;

    public event Action? addTranstionStart;
    public event Action? removeTransitionStart;
    public event Action? addTranstionComplete;
    public event Action? removeTransitionComplete;

    /// <summary>
    /// Either part is enough for a fade, since OnOpacityUpdate checks each for null.
    /// </summary>
    private bool HasBackdrop => BackLay is not null || BackPanel is not null;

    /// <summary>
    /// With the default duration this is 0.35 + 0.1 = 0.45 s, so the tweens have time to reach
    /// their end values before the completion runs.
    /// </summary>
    private float CompletionDelay => TransitionDuration + CompletionSlack;

    /// <summary>
    /// Content move and backdrop fade are independent here: either one alone delays the completion.
    /// With neither, the completion event is raised before this method returns, so handlers have to
    /// be attached before the call.
    /// </summary>
    public void OnWindowAdded()
    {
        addTranstionStart?.Invoke();
        var started = false;
        if (doAnimateOnLoad && WindowContent is { } content)
        {
            // The tween is given a target but no start, so the content has to be put at its offset
            // first; without this it would not slide in.
            content.Transform.LocalPosition = new Vector3(animateStartPosition, 0);
            content.MoveTo(TweenArgs.Hash("position", Vector3.Zero, "time", TransitionDuration, "islocal", true,
                "easetype", easeTypeOnLoadAnimate, "ignoretimescale", true));
            if (animateStartScale != Vector2.One)
            {
                content.Transform.LocalScale = new Vector3(animateStartScale, 1);
                content.ScaleTo(TweenArgs.Hash("scale", Vector3.One, "time", TransitionDuration, "islocal", true,
                    "easetype", easeTypeOnLoadScaleAnimate, "ignoretimescale", true));
            }
            started = true;
        }
        if (doFadeInBackLayOnLoad && HasBackdrop)
        {
            Fade(0f, backLayAlpah, ignoreTimeScale: true);
            started = true;
        }
        if (started)
            Invoke(OnAddTransitionComplete, CompletionDelay);
        else
            OnAddTransitionComplete();
    }

    public void OnWindowRemove()
    {
        removeTransitionStart?.Invoke();
        if (doAnimateOnDestroy && WindowContent is { } content)
        {
            // Negating the start offset makes the window leave on the side opposite to its entry.
            var end = IsRerverseAnimateOnDestroy ? animateStartPosition : -animateStartPosition;
            content.MoveTo(TweenArgs.Hash("position", new Vector3(end, 0), "time", TransitionDuration, "islocal", true,
                "easetype", easeTypeOnDestroyAnimate, "ignoretimescale", true));
            if (animateStartScale != Vector2.One)
            {
                content.ScaleTo(TweenArgs.Hash("scale", new Vector3(animateStartScale, 1), "time", TransitionDuration, "islocal", true,
                    "easetype", easeTypeOnDestroyScaleAnimate, "ignoretimescale", true));
            }
            if (doFadeOutBacklayOnDestroy && HasBackdrop)
                Fade(backLayAlpah, 0f, ignoreTimeScale: true);
            Invoke(OnRemoveTransitionComplete, CompletionDelay);
            return;
        }
        if (doFadeOutBacklayOnDestroy && HasBackdrop)
        {
            // Without a content move the fade follows the time scale.
            Fade(backLayAlpah, 0f, ignoreTimeScale: false);
            // The fade and this delayed call both follow the time scale in this branch, so slowed
            // time stretches them together.
            Invoke(OnRemoveTransitionComplete, CompletionDelay);
            return;
        }
        // Nothing to animate, so the window is deactivated or destroyed within the OnWindowRemove
        // call; a caller should not count on it afterwards.
        OnRemoveTransitionComplete();
    }

    /// <summary>
    /// Takes an alpha between 0 and backLayAlpah. BackLay gets it as it is, while BackPanel and the
    /// message get its share of the full value: with 0.7, an alpha of 0.35 gives them 0.5. The zero
    /// checks keep the division from yielding a value that is not a number.
    /// </summary>
    public void OnOpacityUpdate(float alpha)
    {
        if (BackLay is not null)
            BackLay.Alpha = alpha;
        if (BackPanel is not null && backLayAlpah != 0f)
            BackPanel.Alpha = alpha / backLayAlpah;
        // The receiver is found by the method name in this string, so renaming an UpdateAlpha
        // method breaks the link without a compile error.
        if (sendMessage_UpdateAlpha && backLayAlpah != 0f)
            SceneObject.SendMessage("UpdateAlpha", alpha / backLayAlpah);
    }

    public virtual void OnAddTransitionComplete() => addTranstionComplete?.Invoke();

    /// <summary>
    /// An override has to call this base method, or the event is not raised and the window stays.
    /// </summary>
    public virtual void OnRemoveTransitionComplete()
    {
        // Once the application is quitting, a close that ends late neither raises the event nor
        // touches the object.
        if (quit)
            return;
        // Raised before the object is switched off or destroyed, so handlers can still read the
        // window.
        removeTransitionComplete?.Invoke();
        if (doActiveObjectOnDestroy)
            SceneObject.SetActive(false);
        else
            SceneObject.Destroy(SceneObject);
    }

    protected override void OnApplicationQuit() => quit = true;

    private void Fade(float from, float to, bool ignoreTimeScale) =>
        SceneObject.ValueTo(TweenArgs.Hash("from", from, "to", to, "time", TransitionDuration,
            "ignoretimescale", ignoreTimeScale, "onupdate", (Action<float>)OnOpacityUpdate));
}
