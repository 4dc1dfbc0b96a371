namespace ServiceKits.Push;

/// <summary>Where the push service is and where the kit keeps the device's registration token.</summary>
public sealed class PushKitOptions
{
    public required Uri ServiceAddress { get; init; }

    /// <summary>Folder of the kept token (owner-only file); none keeps it in memory, so each run registers anew.</summary>
    public string? Folder { get; init; }

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);
}
