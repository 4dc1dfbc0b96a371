/*
 * Plays a dropped piece's whole life as one routine held in drop: a delayed appearance with a hop
 * and an idle, then an ending. The two start methods replace a running routine with a new one, and
 * both routines share Appear for the first part. The plain drop plays "end" where it landed; the
 * flying one moves onto the interface camera's layer, is placed under the main interface and
 * follows the given points. Each path that runs out finishes in HideObject, which also undoes the
 * render layer change.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>
/// A currency, stone or item icon that pops out of a unit, hops and bounces, idles a second and then
/// plays its end in place, or flies along arcs to the interface and ends there.
/// </summary>
public sealed class PopEffect : EffectObject
{
    public const string StageLayer = "Stage";

    /// <summary>The piece's scale once it flies in the interface, whose units are pixels.</summary>
    public const float FlyScale = 80;

    private Routine? drop;
    /// <summary>
    /// The render layer to put back on hiding; -1 means that none is saved.
    /// </summary>
    private int savedLayer = -1;

    public SkeletonAnimation? skeleton { get; set; }

    public float xPower { get; set; } = 1.5f;

    public float yPower { get; set; } = 0.8f;

    public string startSound { get; set; } = "";

    public string endSound { get; set; } = "";

    public string endEffect { get; set; } = "";

    public void SetDepth(string layer, int depth)
    {
        if (skeleton is null)
            return;
        skeleton.SortingLayer = layer;
        skeleton.SortingOrder = depth;
    }

    public override void SetDepth(int depth)
    {
        if (skeleton is not null)
            skeleton.SortingOrder = depth;
    }

    public override void ShowObject(Action? endAction)
    {
        // A flight changes the sorting layer and order, and the code here puts back only the
        // render layer on hiding, so each showing sets the sorting anew.
        SetDepth(StageLayer, 0);
        base.ShowObject(endAction);
    }

    /// <summary>Stops the drop, puts back the render layer a flight into the interface took, then returns to the pool.</summary>
    public override void HideObject()
    {
        StopRoutine(drop);
        drop = null;
        if (savedLayer >= 0)
        {
            SceneObject.SetLayerRecursively(savedLayer);
            savedLayer = -1;
        }
        base.HideObject();
    }

    public void StartDropItem(float startHeight, float delayShow, Action? endAction)
    {
        // The animation loops from now on, but the piece stays at scale zero until delayShow has
        // passed.
        Play("start", true);
        StopRoutine(drop);
        drop = StartRoutine(_DropItem(startHeight, delayShow, endAction));
    }

    /// <summary>Drops, then flies through the points (of the interface) and ends there.</summary>
    public void StartDropItemAndMovePosition(float startHeight, float delayShow, List<Vector3> targetPosList, float moveTime, Action? endAction)
    {
        Play("start", true);
        // An earlier drop must stop first, or two routines would move the same Transform.
        StopRoutine(drop);
        drop = StartRoutine(_DropItemAndMovePosition(startHeight, delayShow, targetPosList, moveTime, endAction));
    }

    /// <summary>Moves the piece onto another render layer (the interface's) until it returns to the pool.</summary>
    public void MoveToLayer(int layer)
    {
        // Only the first move saves the layer, so a second move before hiding can't overwrite the
        // one to go back to.
        if (savedLayer < 0)
            savedLayer = SceneObject.Layer;
        SceneObject.SetLayerRecursively(layer);
    }

    protected override void Awake()
    {
        skeleton ??= GetComponentInChildren<SkeletonAnimation>(true);
        if (skeleton is null)
            return;
        m_defaultSortLayer = skeleton.SortingLayer;
        m_defaultSortOrder = skeleton.SortingOrder;
    }

    private IEnumerator<object?> _DropItem(float startHeight, float delayShow, Action? endAction)
    {
        foreach (var step in Appear(startHeight, delayShow, alwaysSound: true))
            yield return step;
        // The caller is told as soon as the idle is over, before the end animation plays.
        endAction?.Invoke();
        if (BattleStage.IsActiveBattle && endSound.Length > 0)
            SoundManager.instance?.PlaySound(endSound, false, 0.3f);
        // Without an "end" animation Play returns null and the wait is 0 seconds.
        var end = Play("end", false);
        yield return new WaitForSeconds(end?.AnimationEnd ?? 0);
        // Cleared before HideObject, which would otherwise stop the very routine that is calling
        // it.
        drop = null;
        HideObject();
    }

    private IEnumerator<object?> _DropItemAndMovePosition(float startHeight, float delayShow, List<Vector3> targets, float moveTime, Action? endAction)
    {
        foreach (var step in Appear(startHeight, delayShow, alwaysSound: false))
            yield return step;
        // The flight needs an active battle and both cameras; without them the piece hides here,
        // and endAction runs only after a finished flight.
        if (!BattleStage.IsActiveBattle || UIManager.Instance?.uiCamera is not { } uiCamera || BattleStage.Existing?.ingameCamera is not { } battleCamera)
        {
            drop = null;
            HideObject();
            yield break;
        }
        MoveToLayer(uiCamera.SceneObject.Layer);
        SetDepth("Dafault", 19);
        // The two cameras see different worlds, so the place is carried over as a viewport point:
        // a piece in the middle of the battle view, at (0.5, 0.5), starts in the middle of the
        // interface view. Z is set to 0 for the interface.
        var viewport = battleCamera.WorldToViewportPoint(Transform.Position);
        var point = uiCamera.ViewportToWorldPoint(viewport) with { Z = 0 };
        if (!MainUI.HasInstance || MainUI.Instance is not { } mainUI)
        {
            drop = null;
            HideObject();
            yield break;
        }
        // The parent is set first, so that the position and scale written next hold under the new
        // parent.
        Transform.SetParent(mainUI.Transform);
        Transform.Position = point;
        Transform.LocalScale = new Vector3(FlyScale, FlyScale, FlyScale);
        // MovePos reports its arrival through the callback, which clears the flag; until then the
        // routine waits frame by frame.
        var flying = true;
        MovePos(2, targets, moveTime, () => flying = false, null, 0);
        while (flying)
            yield return null;
        // The battle may have ended during the flight, so it is checked again before the end sound
        // and effect.
        if (BattleStage.IsActiveBattle)
        {
            if (endSound.Length > 0)
                SoundManager.instance?.PlaySound(endSound, false, 0.3f);
            if (endEffect.Length > 0)
                EffectObjectPool.Instance?.ShowObject_LocalPosition(endEffect, Transform.Parent, Transform.LocalPosition, true, null);
        }
        endAction?.Invoke();
        drop = null;
        HideObject();
    }

    /// <summary>
    /// Waits, hops and idles for one second. With alwaysSound the start sound plays even when no
    /// battle is active; otherwise it needs one.
    /// </summary>
    private IEnumerable<object?> Appear(float startHeight, float delayShow, bool alwaysSound)
    {
        // The scale is kept because zero scale is what hides the piece during the delay.
        var scale = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
        yield return new WaitForSeconds(delayShow);
        if (startSound.Length > 0 && (alwaysSound || BattleStage.IsActiveBattle))
            SoundManager.instance?.PlaySound(startSound, false, 0.3f);
        Transform.LocalScale = scale;
        // Up to timer 0.6 a positive startHeight is added to half the jump: in full until 0.3,
        // then eased away to nothing at 0.6. With startHeight 2 and jump 0.4, timer 0.2 gives 0.2
        // + 2 = 2.2. Later, or with no start height, the jump is used as it is.
        var hop = new DropHop(Transform, xPower, yPower, (timer, jump) => startHeight > 0 && timer <= 0.6f
            ? jump * 0.5f + (timer <= 0.3f ? startHeight : startHeight * (1 - Ease.sineIn((timer - 0.3f) / 0.3f)))
            : jump);
        while (hop.Step())
            yield return null;
        Play("idle", true);
        yield return new WaitForSeconds(1);
    }

    /// <summary>
    /// Returns null, leaving the track as it is, when the skeleton is missing or not valid or has
    /// no animation of that name, so a template may lack any of the three.
    /// </summary>
    private TrackEntry? Play(string name, bool loop) =>
        skeleton is { IsValid: true } s && s.SkeletonData!.FindAnimation(name) is not null ? s.AnimationState.SetAnimation(0, name, loop) : null;
}
