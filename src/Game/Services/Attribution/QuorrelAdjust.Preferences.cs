/*
 * Keeps the installation id, the current stage and the event timestamps in the device preferences,
 * so they outlive a restart, and derives elapsed seconds from them. The properties are static and
 * read or write the preferences on each access, so nothing is cached here. The event methods read
 * the elapsed times and then overwrite the matching timestamp.
 */
using Engine;

namespace Vortane.QX;

public sealed partial class QuorrelAdjust
{
    /// <summary>
    /// These strings are the storage keys on players' devices; changing one abandons the value
    /// already stored under it.
    /// </summary>
    public const string CuidKey = "quorrel.adjust.cuid";
    public const string FirstPlayKey = "quorrel.adjust.first_play_timestamp";
    public const string InitializeKey = "quorrel.adjust.initialize_timestamp";
    public const string PlayStartKey = "quorrel.adjust.play_start_timestamp";
    public const string PlayEndKey = "quorrel.adjust.play_end_timestamp";
    public const string TutorialEndKey = "quorrel.adjust.last_tutorial_end_timestamp";
    public const string TimeSpentKey = "quorrel.adjust.last_time_spent_timestamp";
    public const string StageKey = "quorrel.adjust.stage";

    /// <summary>The installation's id, made (a new lower-case GUID) and stored on first read.</summary>
    public static string AdjustCuid
    {
        get
        {
            // An empty stored id counts as missing, so setting "" makes the next read create a new
            // one.
            var cuid = Preferences.GetString(CuidKey, "");
            if (cuid.Length > 0)
                return cuid;
            cuid = Guid.NewGuid().ToString("D");
            Preferences.SetString(CuidKey, cuid);
            return cuid;
        }
        set => Preferences.SetString(CuidKey, value);
    }

    public static int FirstPlayTimestampSec { get => Preferences.GetInt(FirstPlayKey); set => Preferences.SetInt(FirstPlayKey, value); }

    public static int InitializedTimestampSec { get => Preferences.GetInt(InitializeKey); set => Preferences.SetInt(InitializeKey, value); }

    public static int PlayStartTimestampSec { get => Preferences.GetInt(PlayStartKey); set => Preferences.SetInt(PlayStartKey, value); }

    public static int PlayEndTimestampSec { get => Preferences.GetInt(PlayEndKey); set => Preferences.SetInt(PlayEndKey, value); }

    public static int LastTutorialEndTimestampSec { get => Preferences.GetInt(TutorialEndKey); set => Preferences.SetInt(TutorialEndKey, value); }

    public static int LastTimeSpentTimestampSec { get => Preferences.GetInt(TimeSpentKey); set => Preferences.SetInt(TimeSpentKey, value); }

    /// <summary>
    /// Reads "0" until a play session has stored a stage.
    /// </summary>
    public static string Stage { get => Preferences.GetString(StageKey, "0"); set => Preferences.SetString(StageKey, value); }

    /// <summary>Whole seconds since 0001-01-01 UTC, cut to 32 bits; only differences are used, in 32-bit arithmetic.</summary>
    public static int CurrentTimestampSec => unchecked((int)(DeviceClock.UtcNow.Ticks / TimeSpan.TicksPerSecond));

    /// <summary>
    /// Without a stored start this answers 0, while the other elapsed times fall back to the first
    /// play.
    /// </summary>
    public static int SecSinceLastStageStart => PlayStartTimestampSec == 0 ? 0 : unchecked(CurrentTimestampSec - PlayStartTimestampSec);

    public static int SecSinceLastStageEnd => SinceOrFirstPlay(PlayEndTimestampSec);

    public static int SecSinceLastTutorialEnd => SinceOrFirstPlay(LastTutorialEndTimestampSec);

    public static int SecSinceLastTimeSpent => SinceOrFirstPlay(LastTimeSpentTimestampSec);

    /// <summary>
    /// A stored 0 means no stamp yet. With first play at 1000 and now 1600, a stored 0 gives 600
    /// and a stored 1500 gives 100.
    /// </summary>
    private static int SinceOrFirstPlay(int stored) => unchecked(CurrentTimestampSec - (stored != 0 ? stored : FirstPlayTimestampSec));
}
