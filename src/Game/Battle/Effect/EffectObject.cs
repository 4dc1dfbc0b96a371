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

    /// <summary>Builds an effect of the type from "effect/{type}"; none without a template or an effect kind.</summary>
    public static EffectObject? CreateEffectObject(string effectType)
    {
        if (BattleResources.PathOf(BattleResources.EffectPrefix, effectType) is not { } path || !Resources.HasTemplate(path))
            return null;
        var instance = Resources.Instantiate(path);
        if (instance is null)
            return null;
        var effect = instance.GetComponent<EffectObject>();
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

    /// <summary>Stops the running pop or move.</summary>
    protected virtual void StopMoving()
    {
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
