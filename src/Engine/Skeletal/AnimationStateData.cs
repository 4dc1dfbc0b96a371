namespace Engine.Skeletal;

/// <summary>How long to cross-fade between two animations: a default and per-pair overrides.</summary>
public sealed class AnimationStateData(SkeletonData skeletonData)
{
    private readonly Dictionary<(string From, string To), float> mixes = [];

    public SkeletonData SkeletonData { get; } = skeletonData;

    public float DefaultMix { get; set; }

    public void SetMix(string from, string to, float duration) => mixes[(from, to)] = MathF.Max(0f, duration);

    public float GetMix(Animation from, Animation to) => mixes.TryGetValue((from.Name, to.Name), out var mix) ? mix : DefaultMix;
}
