using Engine;
using Engine.Effects;

namespace Vortane.QX;

/// <summary>
/// A particle system that hides itself when it has run its course (duration plus lifetime multiplier,
/// engine seconds). Each showing has its own number, so the wait of an earlier showing never hides a
/// later one.
/// </summary>
public sealed class ParticleEffect : EffectObject
{
    private int showCount;

    public ParticleSystem? mainParticle { get; set; }

    /// <summary>Every particle system under the object, inactive ones included, when <see cref="searchChildParticle"/> is set.</summary>
    public ParticleSystem[]? childParticles { get; set; }

    public bool searchChildParticle { get; set; }

    public override void ShowObject(Action? endAction)
    {
        base.ShowObject(endAction);
        if (mainParticle is null)
            return;
        mainParticle.Clear();
        mainParticle.Play();
        if (mainParticle.Loop)
            return;
        var showing = ++showCount;
        Invoke(() =>
        {
            if (showing == showCount)
                HideObject();
        }, mainParticle.StartLifetimeMultiplier + mainParticle.Duration);
    }

    public override void HideObject()
    {
        if (!isShow)
            return;
        showCount++;
        mainParticle?.Stop();
        mainParticle?.Clear();
        base.HideObject();
    }

    public override void SetSortingLayer(string layer)
    {
        if (mainParticle is not null)
            mainParticle.SortingLayer = layer;
    }

    /// <summary>The main particle system's sorting order; <see cref="EffectObject.SetDepth"/> stays empty for this kind.</summary>
    public void SetSortOrder(int order)
    {
        if (mainParticle is not null)
            mainParticle.SortingOrder = order;
    }

    public override void SetSortingInfo(string? layer, int depth)
    {
        if (mainParticle is null)
            return;
        mainParticle.SortingLayer = layer ?? mainParticle.SortingLayer;
        mainParticle.SortingOrder = depth;
    }

    protected override void Awake()
    {
        mainParticle ??= GetComponent<ParticleSystem>() ?? SceneObject.AddComponent<ParticleSystem>();
        if (searchChildParticle)
            childParticles ??= [.. SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true)];
        mainParticle.PlayOnAwake = false;
        m_defaultSortLayer = mainParticle.SortingLayer;
        m_defaultSortOrder = mainParticle.SortingOrder;
    }
}
