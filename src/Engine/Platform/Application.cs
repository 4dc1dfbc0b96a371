using System.Globalization;
using System.Net.NetworkInformation;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Facts about the running application and the device, and the actions it may take.</summary>
public static class Application
{
    public const string DeviceIdFileName = "device-id";

    private static ApplicationDescription? description;
    private static CultureInfo? language;
    private static string? deviceId;
    private static string? version;

    /// <summary>
    /// The running program as it described itself, through <see cref="Describe"/> or its host. Folders,
    /// environment variables and the design screen are read from it.
    /// </summary>
    public static ApplicationDescription Description =>
        description ?? throw new InvalidOperationException("No application is described: the program passes its description to its host or to Application.Describe first.");

    /// <summary>The program's version ("1.2.3"), from its assembly unless a host set it.</summary>
    public static string Version
    {
        get => version ??= ReadVersion();
        set => version = value;
    }

    public static RuntimePlatform Platform => RuntimePlatform.Desktop;

    /// <summary>The platform name sent to services.</summary>
    public static string PlatformName => "DESKTOP";

    /// <summary>English name of the user's language, as "English" or "Korean".</summary>
    public static string SystemLanguage => Language.EnglishName;

    /// <summary>Two-letter code of the user's language, as "en" or "ko".</summary>
    public static string SystemLanguageCode => Language.TwoLetterISOLanguageName;

    public static string DeviceModel => $"PC {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The store that installed the program; none on desktop.</summary>
    public static string InstallerName => "";

    /// <summary>A random identifier made on first use and kept in the data folder.</summary>
    public static string DeviceId => deviceId ??= LoadOrCreateDeviceId(Storage.DataFolder);

    /// <summary>Reachable when any network interface, loopback included, is up: the embedded service is local.</summary>
    public static NetworkReachability InternetReachability
    {
        get
        {
            if (ReachabilityOverride is { } forced)
                return forced;
            var up = NetworkInterface.GetAllNetworkInterfaces().Any(n => n.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown);
            return up ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
    }

    /// <summary>For tests and an offline switch: answered instead of the real state when set.</summary>
    public static NetworkReachability? ReachabilityOverride { get; set; }

    /// <summary>Frames per second the host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Screen sleep time-out asked by the game; desktop screens follow the system's own setting.</summary>
    public static int SleepTimeout { get; set; }

    public static bool IsPaused => Host.Current?.IsPaused ?? false;

    public static string Clipboard
    {
        get => Host.Current?.ClipboardText ?? "";
        set
        {
            if (Host.Current is { } host)
                host.ClipboardText = value;
        }
    }

    /// <summary>Opens an http or https address in the browser, a mailto address in the mail program; anything else is refused and logged.</summary>
    public static bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeMailto))
        {
            Log.Warning($"[Application] Refused to open '{address}': only http, https and mailto addresses are opened");
            return false;
        }
        if (Host.Current is null)
            return false;
        Host.Current.OpenUrl(uri);
        return true;
    }

    /// <summary>Names the running program; a host does this when it is made, a program may do it earlier.</summary>
    public static void Describe(ApplicationDescription application)
    {
        ArgumentNullException.ThrowIfNull(application);
        if (application != description)
            language = null;
        description = application;
    }

    /// <summary>Asks the host to end after the current frame; the quit calls run first.</summary>
    public static void Quit() => Host.Current?.RequestQuit();

    internal static void Reset()
    {
        language = null;
        deviceId = null;
        ReachabilityOverride = null;
        TargetFrameRate = 60;
        SleepTimeout = 0;
    }

    internal static string LoadOrCreateDeviceId(string folder)
    {
        var path = Path.Combine(folder, DeviceIdFileName);
        if (File.Exists(path))
        {
            var stored = File.ReadAllText(path).Trim();
            if (Guid.TryParseExact(stored, "N", out _))
                return stored;
            Log.Warning($"[Application] '{path}' does not hold a device identifier; making a new one");
        }
        var made = Guid.NewGuid().ToString("N");
        AtomicFile.WriteAllText(path, made);
        return made;
    }

    private static CultureInfo Language => language ??= Engine.SystemLanguage.Detect(Description.Variable(Engine.SystemLanguage.Setting), Environment.GetEnvironmentVariable);

    private static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(Application).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
            return informational.Split('+')[0];
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
