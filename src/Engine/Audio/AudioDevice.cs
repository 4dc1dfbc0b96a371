namespace Engine.Audio;

/// <summary>
/// The backend every source plays through: silent until <see cref="Open"/> finds a sound device,
/// and silent again (said once in the log) when none answers.
/// </summary>
public static class AudioDevice
{
    private static bool reportedSilence;

    public static IAudioBackend Backend { get; private set; } = new SilentAudioBackend();

    /// <summary>
    /// Opens the machine's sound device through <paramref name="tryOpen"/> (the host's audio layer, none
    /// when it finds no device); falls back to silence. True when audible.
    /// </summary>
    public static bool Open(Func<IAudioBackend?> tryOpen)
    {
        if (Backend.IsAudible)
            return true;
        var device = tryOpen();
        if (device is not null)
        {
            Backend.Dispose();
            Backend = device;
            Log.Info("[Audio] Sound device opened");
            return true;
        }
        if (!reportedSilence)
        {
            reportedSilence = true;
            Log.Warning("[Audio] No sound device: playing silently");
        }
        return false;
    }

    /// <summary>Puts a backend in place (tests, or the device closing).</summary>
    public static void Use(IAudioBackend backend)
    {
        if (backend == Backend)
            return;
        Backend.Dispose();
        Backend = backend;
    }

    public static void Close() => Use(new SilentAudioBackend());
}
