/*
 * Cycles a skeleton through its animations on track 0 and turns its keyed events into feedback.
 * Awake reads the animation names, builds a child particle system, subscribes to the events and
 * starts the first animation; Update then calls Next whenever the current one has been shown long
 * enough. The name, skin and animation properties are polled by the label renderer.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Effects;
using Engine.Skeletal;

namespace Desktop.Scenes;

/// <summary>Plays each animation of its model in turn and answers "hit" events with a sound and a spark burst.</summary>
public sealed class GalleryPlayer : Component
{
    private const float MinimumShow = 1.8f;
    private SkeletonAnimation model = null!;
    private ParticleSystem burst = null!;
    private List<string> names = [];
    private int index = -1;
    private float shownFor;

    public AudioSource? HitSound { get; set; }

    /// <summary>
    /// Empty until Next has first run, as the index starts at -1.
    /// </summary>
    public string Current => index >= 0 && index < names.Count ? names[index] : "";

    public string ModelName => model.SkeletonData?.Name ?? Name;

    /// <summary>The skin worn; empty for the default one.</summary>
    public string SkinName => model.Skeleton.Skin is { Name: not "default" } skin ? skin.Name : "";

    /// <summary>
    /// Needs a SkeletonAnimation with loaded data and at least one animation on the same object.
    /// </summary>
    protected override void Awake()
    {
        model = GetComponent<SkeletonAnimation>()!;
        names = model.SkeletonData!.Animations.Select(a => a.Name).ToList();
        var sparks = new SceneObject("Hit sparks", Transform);
        sparks.Transform.LocalPosition = new Vector3(0.5f, 0.8f, 0);
        burst = sparks.AddComponent<ParticleSystem>();
        burst.PlayOnAwake = false;
        // With no steady emission, the particles come only from the burst of 18 at time 0, once
        // per Play.
        burst.EmissionRate = 0f;
        burst.Duration = 0.1f;
        burst.Bursts.Add(new ParticleBurst(0f, 18));
        burst.StartSpeed = 1.8f;
        burst.StartSize = 0.09f;
        burst.StartLifetimeMultiplier = 0.4f;
        burst.StartColor = new Color(255, 240, 160);
        burst.ColorOverLifetime = new ColorGradient((0f, Color.White), (1f, new Color(255, 120, 0, 0)));
        model.AnimationState.Event += OnEvent;
        Next();
    }

    protected override void Update()
    {
        shownFor += Time.DeltaTime;
        var entry = model.AnimationState.GetCurrent(0);
        var length = entry?.AnimationEnd ?? 0f;
        // Shows at least two loops and never less than the minimum: a 0.5 s animation stays for
        // 1.8 s, a 1.5 s one for 3 s.
        if (shownFor >= MathF.Max(MinimumShow, length * 2f))
            Next();
    }

    protected override void OnDestroy() => model.AnimationState.Event -= OnEvent;

    private void Next()
    {
        // Starting from -1, the first call gives 0; after the last name it wraps back to 0.
        index = (index + 1) % names.Count;
        shownFor = 0f;
        // A model with a skin per animation (the unit slot's grade burst) wears the one of the animation shown.
        if (model.SkeletonData!.FindSkin(names[index]) is { } skin)
            model.Skeleton.SetSkin(skin);
        model.AnimationState.SetAnimation(0, names[index], true);
    }

    private void OnEvent(TrackEntry entry, SkeletonEvent keyed)
    {
        if (keyed.Name != "hit")
            return;
        HitSound?.Play();
        burst.Play();
    }
}
