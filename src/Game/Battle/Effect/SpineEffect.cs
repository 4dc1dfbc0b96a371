/*
 * Plays named animations on track 0 of a skeleton and hides the effect once a one-shot one is
 * done. Both ShowObject overloads go through PlayAnimation, which, like AddAnimation, hooks
 * Completed to the entry when it doesn't loop and completeHide is set. Completed then unhooks
 * itself and schedules HideObject, unless the effect is moving. Looping entries are not hooked, so
 * such an effect stays until something else hides it.
 */
using Engine;
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>A skeletal animation that hides itself when a non-looping animation completes.</summary>
public sealed class SpineEffect : EffectObject
{
    public SkeletonAnimation? skeleton { get; set; }

    public string animationName { get; set; } = "animation";

    public bool isLoop { get; set; }

    public override void ShowObject(Action? endAction)
    {
        base.ShowObject(endAction);
        if (skeleton is { IsValid: true } s && s.SkeletonData!.FindAnimation(animationName) is not null)
            PlayAnimation(animationName, isLoop, true);
    }

    /// <summary>
    /// Plays the given animation once, whatever animationName and isLoop say.
    /// </summary>
    public void ShowObject(string name, Action? endCallback)
    {
        base.ShowObject(endCallback);
        PlayAnimation(name, false, true);
    }

    /// <summary>
    /// Replaces what plays on track 0. Returns null, with nothing changed, if the skeleton is not
    /// valid or lacks the animation; with completeHide off, hiding is left to the caller.
    /// </summary>
    public TrackEntry? PlayAnimation(string name, bool loop, bool completeHide)
    {
        if (skeleton is not { IsValid: true } s || s.SkeletonData!.FindAnimation(name) is null)
            return null;
        var entry = s.AnimationState.SetAnimation(0, name, loop);
        if (!loop && completeHide)
            entry.Complete += Completed;
        return entry;
    }

    /// <summary>Queues the animation on track 0 after the current one and <paramref name="delayTime"/>; the same completion rule.</summary>
    public TrackEntry? AddAnimation(string name, bool loop, float delayTime, bool completeHide)
    {
        if (skeleton is not { IsValid: true } s || s.SkeletonData!.FindAnimation(name) is null)
            return null;
        var entry = s.AnimationState.AddAnimation(0, name, loop, delayTime);
        if (!loop && completeHide)
            entry.Complete += Completed;
        return entry;
    }

    /// <summary>A routine that waits <paramref name="delayTime"/> engine seconds, then runs the action.</summary>
    public IEnumerator<object?> delayAction(float delayTime, Action? action)
    {
        // Nothing runs until the returned enumerator is started as a routine; calling the method
        // alone does not begin the wait.
        yield return new WaitForSeconds(delayTime);
        action?.Invoke();
    }

    public override void HideObject()
    {
        // A hide scheduled by Completed can come after another caller has already hidden the
        // effect; the check makes that second call do nothing.
        if (isShow)
            base.HideObject();
    }

    public override void SetDepth(int order)
    {
        if (skeleton is not null)
            skeleton.SortingOrder = order;
    }

    public override void SetSortingLayer(string layer)
    {
        if (skeleton is not null)
            skeleton.SortingLayer = layer;
    }

    public override void SetSortingInfo(string? layer, int depth)
    {
        if (skeleton is null)
            return;
        // A null layer keeps the present one, while the order is set either way.
        skeleton.SortingLayer = layer ?? skeleton.SortingLayer;
        skeleton.SortingOrder = depth;
    }

    protected override void Awake()
    {
        skeleton ??= GetComponent<SkeletonAnimation>();
        if (skeleton is null)
            return;
        // The skeleton's own setting replaces any isLoop value given before this point.
        isLoop = skeleton.Loop;
        m_defaultSortLayer = skeleton.SortingLayer;
        m_defaultSortOrder = skeleton.SortingOrder;
    }

    private void Completed(TrackEntry entry)
    {
        // Unhooked at the first completion, so one entry asks for hiding at most once.
        entry.Complete -= Completed;
        // While the effect is moving, the end of its animation must not cut the movement short.
        // Otherwise the hide goes through Invoke with no delay instead of being called directly
        // from the animation's event.
        if (!IsMoving)
            Invoke(HideObject, 0);
    }
}
