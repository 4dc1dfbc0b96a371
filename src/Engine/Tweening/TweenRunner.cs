namespace Engine.Tweening;

/// <summary>
/// Runs the tweens of its object, every frame, in the order they were started. A new move, scale,
/// rotate or shake tween takes over from a running one of the same kind; value tweens run side by side.
/// </summary>
public sealed class TweenRunner : Component
{
    private readonly List<Tween> tweens = [];

    public IReadOnlyList<Tween> Tweens => tweens;

    public void StopAll()
    {
        foreach (var tween in tweens)
            tween.Stop();
        tweens.Clear();
    }

    internal void Add(Tween tween)
    {
        if (tween.Kind != TweenKind.Value)
        {
            foreach (var running in tweens.Where(t => t.Kind == tween.Kind))
                running.Stop();
            tweens.RemoveAll(t => t.IsDone);
        }
        tweens.Add(tween);
    }

    protected override void Update()
    {
        foreach (var tween in tweens.ToArray())
        {
            try
            {
                tween.Advance(Time.DeltaTime, Time.UnscaledDeltaTime);
            }
            catch (Exception e)
            {
                // One failing callback ends its own tween, not the others of the object.
                tween.Stop();
                Log.Error($"[TweenRunner] {tween.Kind} tween on '{Name}' failed", e);
            }
        }
        tweens.RemoveAll(t => t.IsDone);
    }
}
