namespace Vortane;

/// <summary>
/// Holds the handlers a component keeps on one source's events: <see cref="Follow"/> takes them off the
/// source followed and puts them on the next one; none lets go.
/// </summary>
public sealed class EventFollower<T>(Action<T> attach, Action<T> detach) where T : class
{
    /// <summary>The source whose events are followed, or none.</summary>
    public T? source { get; private set; }

    public void Follow(T? next)
    {
        if (ReferenceEquals(source, next))
            return;
        if (source is not null)
            detach(source);
        source = next;
        if (source is not null)
            attach(source);
    }
}
