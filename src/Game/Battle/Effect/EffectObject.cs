using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>
/// Base of every pooled effect: its type (the pool key), its end callback, its default sorting, and
/// the idle-expiry routine. Shown effects are placed by their caller; returned ones are parked under
/// the pool's root out of sight, never deactivated.
/// </summary>
public class EffectObject : Component
{
    public static readonly Vector3 ParkedPosition = new(0, 9999, 0);

    protected string? m_defaultSortLayer;
    protected int m_defaultSortOrder;
    private Action? mEndAction;
    private bool m_isAutoDestory = true;
    private Routine? expiryRoutine;

    public string effectType { get; set; } = "";

    public bool isShow { get; set; }

    public bool invalidEffect { get; set; }

    public Vector3 defaultScale { get; set; } = Vector3.One;

    /// <summary>Whether surplus idle copies are destroyed; setting true on a hidden effect restarts the expiry wait.</summary>
    public bool isAutoDestory
    {
        get => m_isAutoDestory;
        set
        {
            m_isAutoDestory = value;
            StopExpiry();
            if (value && !isShow)
                StartExpiry();
        }
    }

    // Effect types already reported without a template, each warned of once a run.
    private static readonly HashSet<string> missingTypes = new(StringComparer.Ordinal);

    /// <summary>Forgets the effect types reported missing (tests).</summary>
    internal static void ResetMissing() => missingTypes.Clear();

    /// <summary>Builds an effect of the type from "effect/{type}"; none (warned of once) without a template or an effect kind.</summary>
    public static EffectObject? CreateEffectObject(string effectType)
    {
        if (BattleResources.PathOf(BattleResources.EffectPrefix, effectType) is not { } path)
            return null;
        if (!Resources.HasTemplate(path))
        {
            if (missingTypes.Add(effectType))
                Engine.Log.Warning($"[EffectObject] No effect '{path}'; nothing is shown.");
            return null;
        }
        var instance = Resources.Instantiate(path);
        if (instance is null)
            return null;
        var effect = instance.GetComponent<EffectObject>();
        if (effect is null && instance.GetComponent<Engine.Skeletal.SkeletonAnimation>() is not null)
            effect = instance.AddComponent<SpineEffect>();
        else if (effect is null && instance.GetComponent<Engine.Effects.ParticleSystem>() is not null)
            effect = instance.AddComponent<ParticleEffect>();
        if (effect is null)
        {
            SceneObject.Destroy(instance);
            return null;
        }
        effect.defaultScale = instance.Transform.LocalScale;
        effect.effectType = effectType;
        return effect;
    }

    public virtual void SetDepth(int order)
    {
    }

    public virtual void SetSortingLayer(string layer)
    {
    }

    public virtual void SetSortingInfo(string? layer, int depth)
    {
    }

    public virtual void ResetSortingInfo() => SetSortingInfo(m_defaultSortLayer, m_defaultSortOrder);

    public void SetEndAction(Action? endAction) => mEndAction = endAction;

    public virtual void ShowObject(Action? endAction)
    {
        isShow = true;
        invalidEffect = false;
        if (isAutoDestory)
            StopExpiry();
        mEndAction = endAction;
    }

    /// <summary>Runs the end callback once, restores the sorting and returns the effect to the pool.</summary>
    public virtual void HideObject()
    {
        if (!isShow)
            return;
        isShow = false;
        var end = mEndAction;
        mEndAction = null;
        end?.Invoke();
        StopMoving();
        ResetSortingInfo();
        DeactiveObject();
        if (isAutoDestory && SceneObject.ActiveInHierarchy)
            StartExpiry();
    }

    public virtual void DestoryObject() => SceneObject.DestroyImmediate(SceneObject);

    public void ActiveObject() => EffectObjectPool.Existing?.ActiveObject(this);

    public void DeactiveObject()
    {
        if (EffectObjectPool.Existing is { } pool)
            pool.DeactiveUnit(this);
        else
            SceneObject.DestroyImmediate(SceneObject);
    }

    /// <summary>Invokes the action after engine seconds; hiding does not cancel it.</summary>
    public void DealyAction(float delayTime, Action? action) => Invoke(() => action?.Invoke(), delayTime);

    /// <summary>Whether a pop or a move is running.</summary>
    public bool IsMoving => moveRoutine is { IsDone: false };

    /// <summary>Hops along the jump curve with halving force, bounce after bounce, then waits and calls back.</summary>
    public void StartPopEffect(float xForce, float yForce, float time, int bounceCount, float delayEnd, Action? endAction)
    {
        StopMoving();
        moveRoutine = StartRoutine(PopEffectRoutine(xForce, yForce, time, bounceCount, delayEnd, endAction));
    }

    /// <summary>
    /// Moves through the world points in turn, the time split evenly: type 0 turns about the world
    /// origin, 1 goes straight, 2 arcs about a centre beside the segment's middle; moveProgress runs once
    /// when progressTime has passed.
    /// </summary>
    public void MovePos(int moveType, List<Vector3> targetPosList, float moveTime, Action? endAction, Action? moveProgress, float progressTime)
    {
        StopMoving();
        moveRoutine = StartRoutine(MoveRoutine(moveType, targetPosList, moveTime, endAction, moveProgress, progressTime));
    }

    public void StartPopEffectSimple()
    {
        var time = VisualRandom.RandFloat(0.2f, 0.4f);
        var yForce = VisualRandom.RandFloat(0.2f, 0.4f);
        var xForce = VisualRandom.RandFloat(0.1f, 0.2f);
        if (VisualRandom.Rand(0, 1) == 1)
            xForce = -xForce;
        StartPopEffect(xForce, yForce, time, 1, 1, HideObject);
    }

    /// <summary>The hop curve over game seconds: up in 0.3 s, then bouncing down to rest at 1 s.</summary>
    public static float _EaseJump(float i)
    {
        if (i < 0)
            return 0;
        i = MathF.Min(i, 1);
        return i <= 0.3f ? MathF.Sin(i / 0.3f * MathF.PI / 2) : 1 - Ease.bounceOut((i - 0.3f) / 0.7f);
    }

    /// <summary>Stops the running pop or move.</summary>
    protected virtual void StopMoving()
    {
        StopRoutine(moveRoutine);
        moveRoutine = null;
    }

    private Routine? moveRoutine;

    private IEnumerator<object?> MoveRoutine(int moveType, List<Vector3> targets, float moveTime, Action? endAction, Action? moveProgress, float progressTime)
    {
        var segment = targets.Count > 0 ? moveTime / targets.Count : 0;
        var progressed = moveProgress is null;
        for (var index = 0; index < targets.Count; index++)
        {
            var start = Transform.Position;
            var target = targets[index] with { Z = start.Z };
            var centre = (start + target) / 2 + new Vector3(target.X >= start.X ? 1 : -1, 0, 0);
            for (var elapsed = 0f; ;)
            {
                var t = segment > 0 ? Math.Clamp(elapsed / segment, 0, 1) : 1;
                switch (moveType)
                {
                    case 0: Transform.Position = MathHelper.Slerp(start, target, t); break;
                    case 1: Transform.Position = start + (target - start) * t; break;
                    case 2: Transform.Position = centre + MathHelper.Slerp(start - centre, target - centre, t); break;
                }
                if (!progressed && index * segment + elapsed >= progressTime)
                {
                    progressed = true;
                    moveProgress!();
                }
                if (elapsed >= segment)
                    break;
                yield return null;
                elapsed += VTime.deltaTime;
            }
        }
        moveRoutine = null;
        endAction?.Invoke();
    }

    private IEnumerator<object?> PopEffectRoutine(float xForce, float yForce, float time, int bounceCount, float delayEnd, Action? endAction)
    {
        var start = Transform.LocalPosition;
        var timer = 0f;
        if (VisualRandom.Rand(0, 1) == 1)
            xForce = -xForce;
        while (bounceCount > 0)
        {
            if (timer < time || _EaseJump(timer) > 0.01f)
            {
                timer += VTime.deltaTime;
                Transform.LocalPosition = new Vector3(start.X + timer * xForce, start.Y + _EaseJump(timer) * yForce, start.Z);
            }
            else
            {
                xForce /= 2;
                yForce /= 2;
                start = Transform.LocalPosition;
                timer = 0;
                bounceCount--;
            }
            yield return null;
        }
        yield return new WaitForSeconds(delayEnd);
        moveRoutine = null;
        endAction?.Invoke();
    }

    protected override void OnDisable()
    {
        if (isShow && !SceneObject.ActiveInHierarchy)
            invalidEffect = true;
    }

    protected override void OnEnable()
    {
        if (invalidEffect)
            HideObject();
    }

    protected override void OnDestroy() => EffectObjectPool.Existing?.DestoryObject(this);

    private void StartExpiry() => expiryRoutine = StartRoutine(DelayDestoryObject());

    private void StopExpiry()
    {
        StopRoutine(expiryRoutine);
        expiryRoutine = null;
    }

    private IEnumerator<object?> DelayDestoryObject()
    {
        while (true)
        {
            yield return new WaitForSeconds(EffectObjectPool.AUTO_DESTORY_SECOND);
            if (EffectObjectPool.Existing is not { } pool || pool.CheckDestory(this))
            {
                expiryRoutine = null;
                DestoryObject();
                yield break;
            }
        }
    }
}
