using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// One wormhole's progress with its best score, which packs the floor reached and the seconds left:
/// floor x <see cref="FLOOR_VAL"/> + the hundredths of a second left. A saved record of its own, so
/// its server row carries the "score" column the wormhole board ranks, and like every saved record it
/// dates its device copy and row with "SaveTime": the newer of the two wins an import, and the change
/// marks come back with the device copy. A score the board could not take yet stays pending and is
/// sent again at the next reset check or won run.
/// </summary>
public sealed class WormholeStageRecord : StageRecord
{
    public const long FLOOR_VAL = 10_000_000;
    public const string ScoreColumn = "score";
    public const string PendingColumn = "scorePending";

    public WormholeStageRecord(StageType stageType, int planet, int chargeTicket)
        : base(stageType, planet, chargeTicket)
    {
    }

    /// <summary>The best score reached; 0 until the first won run.</summary>
    public long Score { get; set; }

    /// <summary>The best score has not reached the board yet.</summary>
    public bool scorePending { get; private set; }

    public static long ConvertWormScore(int floor, double time) => FLOOR_VAL * floor + (long)Math.Floor(time * 100);

    public static void WormScordDivide(long score, out int floor, out float time)
    {
        floor = (int)(score / FLOOR_VAL);
        time = score % FLOOR_VAL / 100f;
    }

    public int GetScore_Floor() => Score < FLOOR_VAL ? 0 : (int)(Score / FLOOR_VAL);

    public float GetScore_Time() => Score < FLOOR_VAL ? 0 : Score % FLOOR_VAL / 100f;

    public override void ClearStage(int stageID)
    {
        base.ClearStage(stageID);
        AddUpdateColumn("clearStages");
        AddUpdateColumn("lastClearStage");
    }

    /// <summary>
    /// Records a won run and sends the best score to the board. A run equal to the best sends
    /// nothing; a failed send answers false (the caller offers a retry); a send the board cannot take
    /// now keeps the score pending and answers true; a sent score answers with the rank fetch.
    /// </summary>
    public void RefreshScore_Wormhole(int floor, double time, Action<bool>? callback)
    {
        var score = ConvertWormScore(floor, time);
        if (score == Score)
        {
            callback?.Invoke(true);
            return;
        }
        if (Score < score)
        {
            Score = score;
            AddUpdateColumn(ScoreColumn);
        }
        SendScore(callback);
    }

    /// <summary>The reset check also sends a pending score.</summary>
    public override bool ResetCheck(VNResetFlag flag)
    {
        if (scorePending)
            SendScore(null);
        return base.ResetCheck(flag);
    }

    public override void ResetData()
    {
        var score = Score;
        base.ResetData();
        Score = score;
    }

    public override JsonObject ExportDataDic(bool isAll)
    {
        var json = AddSaveMembers(base.ExportDataDic(isAll));
        json[ScoreColumn] = Score;
        if (scorePending)
            json[PendingColumn] = 1;
        return json;
    }

    /// <summary>The server row: the device columns without the pending mark, which only the device keeps.</summary>
    public override JsonObject ExportData(bool isAll)
    {
        var json = ExportDataDic(isAll);
        json.Remove(PendingColumn);
        return ServerRow.From(json);
    }

    /// <summary>
    /// Data older than what is held is refused as by every saved record; accepted data gives its
    /// cleared stages and score only where no newer local change holds them back.
    /// </summary>
    public override bool ImportData(JsonNode? data)
    {
        if (!AcceptImport(data))
            return false;
        ImportSelection(data!);
        if (data.Get("clearStages", this) is not null)
            ReplaceClearStages(data.GetIntList("clearStages"));
        if (data.Get("lastClearStage", this) is not null)
            lastClearStage = data.GetInt("lastClearStage");
        if (data.Get(ScoreColumn, this) is not null)
            Score = data.GetLong(ScoreColumn);
        if (data.Get("resetCount") is not null)
            resetCount = data.GetInt("resetCount");
        if (data.Get(PendingColumn) is not null)
            scorePending = data.GetInt(PendingColumn) == 1;
        KeepSelectionValid();
        return true;
    }

    private void SendScore(Action<bool>? callback)
    {
        var board = leaderboardType;
        var gateway = BackendManager.HasInstance ? BackendManager.Instance : null;
        if (gateway is null || !gateway.CanSendRank(board))
        {
            scorePending = true;
            callback?.Invoke(true);
            return;
        }
        gateway.UpdateRTRank(board, Score, sent =>
        {
            if (!sent)
            {
                scorePending = true;
                callback?.Invoke(false);
                return;
            }
            scorePending = false;
            gateway.GetRank(board, (fetched, _) => callback?.Invoke(fetched));
        });
    }
}
