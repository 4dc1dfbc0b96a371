namespace ServiceKits.Backend;

/// <summary>Where the kit finds the service and keeps its credentials.</summary>
public sealed class BackendKitOptions
{
    /// <summary>The service's base address, such as "http://127.0.0.1:5080".</summary>
    public required Uri ServiceAddress { get; init; }

    /// <summary>Folder of the kept credentials; none keeps them in memory only.</summary>
    public string? CredentialFolder { get; init; }

    /// <summary>The device's id, sent with a guest sign-up so the service counts sign-ups by device; none counts them by address.</summary>
    public string? Device { get; init; }

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(20);
}
