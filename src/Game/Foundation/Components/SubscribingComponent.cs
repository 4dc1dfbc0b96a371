using Engine;

namespace Vortane;

/// <summary>
/// A component that follows events while it is enabled: <see cref="OnSubscribe"/> runs once with
/// true on enabling and once with false on disabling or destruction.
/// </summary>
public abstract class SubscribingComponent : Component
{
    /// <summary>Whether the events are subscribed: from enabling to disabling or destruction.</summary>
    public bool subscribe { get; private set; }

    protected override void OnEnable() => SetSubscribed(true);

    protected override void OnDisable() => SetSubscribed(false);

    protected override void OnDestroy() => SetSubscribed(false);

    /// <summary>Subscribes (on) or lets go of (off) the events the component follows; called once per change.</summary>
    protected virtual void OnSubscribe(bool on)
    {
    }

    private void SetSubscribed(bool on)
    {
        if (on == subscribe)
            return;
        subscribe = on;
        OnSubscribe(on);
    }
}
