using Engine;
using ServiceKits.Backend;

namespace ServiceKits.Tests.Support;

/// <summary>Polls the kit once per frame, as the game's gateway does.</summary>
public sealed class KitPoller : Component
{
    public BackendKit? Kit { get; set; }

    protected override void Update() => Kit?.Poll();
}
