namespace Vortane;

/// <summary>The versions the game server names per platform: the newest and the oldest still allowed.</summary>
public readonly record struct VersionInfo(string? androidNewVersion, string? androidEnableVersion, string? iosNewVersion, string? iosEnableVersion);
