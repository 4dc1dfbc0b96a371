/*
 * Spawns pooled text labels, places them, animates them and hands them back to the pool. The
 * static Show methods get a label from Spawn, which enters it in activeList and prepares its
 * follower, and then call the instance Show or ShowLocalPos. Those set the animation type and the
 * place before Begin writes the offset and text and starts the routine, because the routine
 * depends on all of these. Rise and DelayedHide both finish in Hide, which takes the label off the
 * list; HideAll does the same early for the labels still listed.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Pooling;
using Engine.Tweening;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// A short-lived text over the battle (a unit's name, a condition, a drop, "WEAK"), from the pool
/// "BattleLabelPool": over a moving transform through its follower, or at a fixed point of the UI
/// layer. <see cref="AnimationType.Up"/> rises and fades; <see cref="AnimationType.None"/> waits until
/// its target is in view, then shows for 2 s. All times are scaled game time.
/// </summary>
public sealed class BattleLabel : PooledLabel
{
    public enum AnimationType
    {
        None = 0,
        Up = 1,
    }

    public const string poolName = "BattleLabelPool";
    public const string templateName = "BattleLabel";
    public const string weekTemplateName = "WeekLabel";
    public const float NoneHoldSeconds = 2;

    /// <summary>
    /// Shared by all labels: Spawn adds a label at most once and Hide removes it, so the list holds
    /// the labels that are between those two calls.
    /// </summary>
    public static readonly List<BattleLabel> activeList = [];

    public AnimationType animationType;
    public UIFollowUnit? followUI;
    public Transform? offset;
    /// <summary>
    /// Set by InitFollowUI and not cleared by Hide, so a label that comes back from the pool keeps
    /// the cameras it was given.
    /// </summary>
    public bool initFollowUI;
    public float upDistance = 30;
    public float alphaAnimateTime = 0.2f;
    public float showTime = 0.6f;

    /// <summary>The pool, once the battle screen has made it.</summary>
    public static SpawnPool? pool => PoolManager.Pools.Get(poolName);

    /// <summary>
    /// Returns null, and shows nothing, when there is no pool yet or the spawn yields no
    /// BattleLabel; the other static Show methods do the same.
    /// </summary>
    public static BattleLabel? ShowLabel(AnimationType animationType, string text, Color textColor, Transform target, Vector3 offset, FontStyle fontStyle, LabelEffect effectStyle)
    {
        var made = SpawnLabel(pool?.Group);
        made?.Show(animationType, text, textColor, target, offset, fontStyle, effectStyle);
        return made;
    }

    public static BattleLabel? ShowLabel(AnimationType animationType, string text, Color textColor, Vector3 pos, Vector3 offset, FontStyle fontStyle, LabelEffect effectStyle)
    {
        var made = SpawnLabel(pool?.Group);
        made?.Show(animationType, text, textColor, pos, offset, fontStyle, effectStyle);
        return made;
    }

    public static BattleLabel? ShowWeekLabel(AnimationType animationType, string text, Color textColor, Vector3 pos, Vector3 offset, FontStyle fontStyle, LabelEffect effectStyle)
    {
        var made = SpawnWeekLabel(pool?.Group);
        made?.Show(animationType, text, textColor, pos, offset, fontStyle, effectStyle);
        return made;
    }

    /// <summary>
    /// Takes pos relative to the label's parent instead of in world space. The zero offset also
    /// overwrites one left from the label's earlier use.
    /// </summary>
    public static BattleLabel? ShowLabel_LocalPos(AnimationType animationType, string text, Color textColor, Vector3 pos, FontStyle fontStyle, LabelEffect effectStyle)
    {
        var made = SpawnLabel(pool?.Group);
        made?.ShowLocalPos(animationType, text, textColor, pos, Vector3.Zero, fontStyle, effectStyle);
        return made;
    }

    public static void HideAll()
    {
        // Walks a copy, because Hide removes the label from activeList and changing a list during
        // its own foreach throws.
        foreach (var shown in activeList.ToList())
            shown.Hide();
    }

    internal static BattleLabel? SpawnLabel(Transform? parent) => Spawn(templateName, parent);

    internal static BattleLabel? SpawnWeekLabel(Transform? parent) => Spawn(weekTemplateName, parent);

    public void Show(AnimationType type, string text, Color textColor, Transform target, Vector3 offsetPosition, FontStyle fontStyle, LabelEffect effectStyle)
    {
        SceneObject.SetActive(true);
        animationType = type;
        if (followUI is not null)
        {
            followUI.target = target;
            // Moves the follower to the new target before the text is set and the animation
            // starts.
            followUI.Reposition();
        }
        Begin(text, textColor, offsetPosition, fontStyle, effectStyle);
    }

    public void Show(AnimationType type, string text, Color textColor, Vector3 pos, Vector3 offsetPosition, FontStyle fontStyle, LabelEffect effectStyle)
    {
        Place(type);
        // Must come before Begin: Rise takes the label's position at its start as the base of the
        // climb.
        Transform.Position = pos;
        Begin(text, textColor, offsetPosition, fontStyle, effectStyle);
    }

    public void ShowLocalPos(AnimationType type, string text, Color textColor, Vector3 pos, Vector3 offsetPosition, FontStyle fontStyle, LabelEffect effectStyle)
    {
        Place(type);
        Transform.LocalPosition = pos;
        Begin(text, textColor, offsetPosition, fontStyle, effectStyle);
    }

    public void SetLabel(string text, Color textColor, FontStyle fontStyle, LabelEffect effectStyle)
    {
        if (label is null)
            return;
        label.Text = text;
        label.Color = textColor;
        label.FontStyle = fontStyle;
        label.Effect = effectStyle;
    }

    /// <summary>
    /// Reads animationType, so that has to be set first. Any value other than Up takes the
    /// DelayedHide path.
    /// </summary>
    public void StartAnimate() => StartRoutine(animationType == AnimationType.Up ? Rise() : DelayedHide());

    public void Hide()
    {
        // Animations end before the object returns to the pool, so that they do not run on into
        // the label's next use.
        EndAnimations();
        if (followUI is not null)
            followUI.target = null;
        UIObjectPool.Despawn(poolName, SceneObject);
        activeList.Remove(this);
        SceneObject.SetActive(false);
    }

    /// <summary>Gives the follower the battle camera and the UI camera, once per label object.</summary>
    public void InitFollowUI()
    {
        if (followUI is not null)
        {
            followUI.gameCamera = BattleStage.Existing?.ingameCamera;
            followUI.uiCamera = UIManager.HasInstance ? UIManager.Instance!.uiCamera : null;
            followUI.target = null;
        }
        // Set even when the label has no follower, so Spawn makes this call only once for it.
        initFollowUI = true;
    }

    private static BattleLabel? Spawn(string template, Transform? parent)
    {
        // A null parent falls back to the pool's own group. A missing pool, a failed spawn or an
        // object without a BattleLabel component all end here with null, before anything is
        // listed.
        if (pool is not { } spawnPool || UIObjectPool.Spawn(spawnPool, template, parent ?? spawnPool.Group)?.GetComponent<BattleLabel>() is not { } made)
            return null;
        if (!activeList.Contains(made))
            activeList.Add(made);
        if (!made.initFollowUI)
            made.InitFollowUI();
        return made;
    }

    /// <summary>A label at a point: the follower lets go of any target and shows its contents where the label stands.</summary>
    private void Place(AnimationType type)
    {
        SceneObject.SetActive(true);
        animationType = type;
        if (followUI is null)
            return;
        // A reused label may still carry the place and visibility from following a unit. Zeroing
        // the local position puts the follower back on the label's own point, and its contents are
        // switched on here because no target is left to follow.
        followUI.target = null;
        followUI.Transform.LocalPosition = Vector3.Zero;
        followUI.SetVisible(true);
    }

    private void Begin(string text, Color textColor, Vector3 offsetPosition, FontStyle fontStyle, LabelEffect effectStyle)
    {
        if (offset is not null)
            offset.LocalPosition = offsetPosition;
        // Text and colour go in before the animation, since both routines pass the label's current
        // colour to the fade.
        SetLabel(text, textColor, fontStyle, effectStyle);
        StartAnimate();
    }

    private IEnumerator Rise()
    {
        var p = Transform.LocalPosition;
        // The climb lasts as long as the fade in, hold and fade out together: with the defaults
        // 0.2 * 2 + 0.6 = 1 s for 30 units, so the label is still rising while it fades.
        Tweener.MoveTo(SceneObject, p with { Y = p.Y + upDistance }, alphaAnimateTime * 2 + showTime).SetLocal();
        yield return LabelFade.InHoldOut(label, label?.Color ?? Color.White, alphaAnimateTime, showTime);
        Hide();
    }

    private IEnumerator DelayedHide()
    {
        // Without a target, or without an active game camera, there is no view to test and the
        // label shows at once.
        if (followUI is { target: { } target, gameCamera: { IsActiveAndEnabled: true } camera })
        {
            var p = ViewportPoint(camera, target.Position);
            // In view means both coordinates lie within 0 to 1, edges included. The point is
            // measured again after each frame, as unit and camera may move.
            while (p.X is < 0 or > 1 || p.Y is < 0 or > 1)
            {
                yield return null;
                if (!target.SceneObject.IsDestroyed)
                    p = ViewportPoint(camera, target.Position);
            }
        }
        yield return LabelFade.InHoldOut(label, label?.Color ?? Color.White, LabelFade.FadeSeconds, NoneHoldSeconds);
        Hide();
    }

    /// <summary>
    /// Maps the height within the camera's viewport to the height the viewport takes up: with
    /// Height 0.8 and Y 0.2, a p.Y of 0.5 becomes 0.5 * 0.8 + 0.2 = 0.6. X stays as the camera
    /// gives it.
    /// </summary>
    private static Vector3 ViewportPoint(Camera camera, Vector3 world)
    {
        var p = camera.WorldToViewportPoint(world);
        return p with { Y = p.Y * camera.Viewport.Height + camera.Viewport.Y };
    }
}
