/*
 * Runs one pooled toast from its display to its return. ToastMessageUI spawns it and calls Show,
 * which activates it, sets the text and starts Animate; that routine fades label and frame in,
 * waits, fades them out and ends in Hide. Hide passes the toast to ToastMessageUI.DespawnLabel,
 * which also shows the next waiting text, so a toast that is switched off without Hide would hold
 * up the queue.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One toast: fades in over 0.2 s, holds 2 s, fades out over 0.2 s, then goes back to the pool.</summary>
public sealed class ToastMessage : Component
{
    public const float FadeSeconds = 0.2f;
    public const float HoldSeconds = 2f;

    public UILabel? label;
    public UISprite? frame;
    public int margin = 48;
    private Action? mCallback;

    public Transform cacheTransform => Transform;

    public bool isShow => SceneObject.ActiveSelf;

    public void Show(string text, Vector3 position)
    {
        SceneObject.SetActive(true);
        Transform.LocalPosition = position;
        SetLabel(text);
        StartAnimate();
        Log.Info("ToastMessage", $"Shown \"{text}\"");
    }

    /// <summary>The text, with the frame's height fitted to the printed label.</summary>
    public void SetLabel(string text)
    {
        if (label is null)
            return;
        // Set before PrintedSize is read, so the frame fits the new text: a printed height of 30.6
        // gives 48 + 30 = 78.
        label.Text = text;
        if (frame is not null)
            frame.Height = margin + (int)MathF.Floor(label.PrintedSize.Y);
    }

    public void SetCallback(Action? action) => mCallback = action;

    /// <summary>Restarts the timed routine; nothing in the game calls it.</summary>
    public void StartAnimate()
    {
        // Ends a run still in progress, so two routines do not write the alpha against each other.
        StopAllRoutines();
        StartRoutine(Animate());
    }

    public void Hide()
    {
        var callback = mCallback;
        // Cleared before the call, so the callback runs once even if it calls Hide itself, and a
        // reused toast does not inherit it. The toast is still in activeList here, so a message
        // the callback spawns is queued or dropped rather than shown at once.
        mCallback = null;
        callback?.Invoke();
        Tweener.Stop(SceneObject);
        StopAllRoutines();
        SceneObject.SetActive(false);
        // Must follow the deactivation: this call can spawn the same object again for the next
        // text, and switching it off afterwards would hide that toast.
        ToastMessageUI.DespawnLabel(this);
        Log.Info("ToastMessage", "Hidden");
    }

    private IEnumerator Animate()
    {
        // The label's colour is kept and its alpha replaced on each step, so a reused toast that
        // ended at alpha 0 still fades in. The frame is tinted with the same colour.
        var colour = label?.Color ?? Color.White;
        var elapsed = 0f;
        while (elapsed < FadeSeconds)
        {
            // The share is capped at 1 because a frame can overshoot: with 0.15 s frames it is
            // 0.75, then 0.3 / 0.2 cut to 1.
            elapsed += Time.DeltaTime;
            SetAlpha(colour, Ease.sineIn(MathF.Min(elapsed / FadeSeconds, 1f)));
            yield return null;
        }
        SetAlpha(colour, 1f);
        yield return new WaitForSeconds(HoldSeconds);
        elapsed = 0f;
        while (elapsed < FadeSeconds)
        {
            elapsed += Time.DeltaTime;
            SetAlpha(colour, 1f - Ease.sineIn(MathF.Min(elapsed / FadeSeconds, 1f)));
            yield return null;
        }
        Hide();
    }

    private void SetAlpha(Color colour, float alpha)
    {
        if (label is not null)
            label.Color = colour.WithAlpha(alpha);
        if (frame is not null)
            frame.Color = colour.WithAlpha(alpha);
    }
}
