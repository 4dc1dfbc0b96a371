using System.Collections;
using System.Diagnostics;
using Engine;

namespace Vortane.QX;

// The periodic device save of a running game, so a crash loses one term of play at most.
public sealed partial class GameSystem
{
    /// <summary>How often a due periodic save looks again while an upload runs.</summary>
    public const float AutoSaveRetryInterval = 1;

    /// <summary>
    /// Saves every record on the device once a term (<see cref="GameConfig.autoSaveTerm"/>) has passed
    /// since the last save of any kind, so a save after an action pushes the next one back. Measured on
    /// the real clock, as the last save's time is; a due save waits while an upload runs.
    /// </summary>
    private IEnumerator _AutoSave()
    {
        while (gameStart && GameConfig.autoSaveTerm > 0)
        {
            var term = GameConfig.autoSaveTerm;
            // A clock set back (a new server time) never holds the save off for more than a term.
            var remaining = Math.Min(term, term - (Timef.time - VNRecord.lastExportTime).TotalSeconds);
            if (remaining > 0)
                yield return new WaitForSecondsRealtime((float)remaining);
            else if (BackendManager.Instance?.Uploader.IsSaving == true)
                yield return new WaitForSecondsRealtime(AutoSaveRetryInterval);
            else
                AutoSave();
        }
    }

    private static void AutoSave()
    {
        var started = Stopwatch.GetTimestamp();
        var saved = false;
        VNRecord.ExportDataToServer((success, _) => saved = success);
        var took = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (saved)
            Engine.Log.Info($"[GameSystem] Periodic save in {took:0.0} ms: {PlayerState()}");
        else
            Engine.Log.Warning("[GameSystem] The periodic save could not write the device copy");
    }

    /// <summary>What a save keeps of the player, as one log line reads it.</summary>
    internal static string PlayerState()
    {
        var stages = VNRecord.battleRecord?.normalStageRecord;
        return $"account level {VNRecord.userInfo?.level}, gold {VNRecord.wealth?.GetWealth(VNWealth.WealthType.gold)}, " +
            $"stage {stages?.selectStageID}, {stages?.clearStages.Count} stages cleared";
    }
}
