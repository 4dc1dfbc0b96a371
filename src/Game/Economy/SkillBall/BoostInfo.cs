using System.Text.Json.Nodes;
using Engine;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// A timed boost: on for its active time, then cooling down for its cool time before it can be
/// switched on again. Its changes are marked on the owning record under the boost's key.
/// </summary>
public sealed class BoostInfo : BackendEntity
{
    /// <summary>A running boost marks its owner's column this often, so the time left gets saved.</summary>
    public const double MarkIntervalSeconds = 10;

    private float remain;
    private float cool;

    public BoostInfo(string key, float applyTime, float coolTime)
    {
        this.key = key;
        this.applyTime = applyTime;
        this.coolTime = coolTime;
    }

    public event Action<float>? OnChangeRemainTime;

    public event Action<float>? OnChangeCoolTimer;

    public event Action<bool>? OnChangeBoost;

    public BackendEntity? parentEntity { get; set; }

    public float applyTime { get; }

    public float coolTime { get; }

    public DateTime mChangeTime { get; private set; } = RecordTime.NeverSaved;

    public float remainTime
    {
        get => remain;
        set
        {
            remain = Math.Max(value, 0);
            OnChangeRemainTime?.Invoke(remain);
        }
    }

    public float coolTimer
    {
        get => cool;
        set
        {
            cool = Math.Max(value, 0);
            OnChangeCoolTimer?.Invoke(cool);
        }
    }

    public bool isBoostOn => remainTime > 0;

    public bool isCooldown => coolTimer > 0;

    /// <summary>Starts the full active time and the full cooldown that follows it.</summary>
    public void BoostOn()
    {
        if (!isBoostOn)
            _DataChange();
        remainTime = applyTime;
        coolTimer = coolTime;
        OnChangeBoost?.Invoke(true);
    }

    public void BoostOff()
    {
        if (isBoostOn)
            _DataChange();
        remainTime = 0;
        OnChangeBoost?.Invoke(false);
    }

    public void _DataChange()
    {
        mChangeTime = Timef.time;
        parentEntity?.AddUpdateColumn(key);
    }

    /// <summary>The active time runs first; the cooldown only once it has ended.</summary>
    public override void UpdateTimer()
    {
        var delta = Time.DeltaTime;
        if (remainTime > 0)
        {
            remainTime -= delta;
            if (remainTime <= 0)
                BoostOff();
            else if ((Timef.time - mChangeTime).TotalSeconds > MarkIntervalSeconds)
                _DataChange();
        }
        else if (coolTimer > 0)
        {
            coolTimer -= delta;
        }
    }

    public override void ResetData()
    {
        base.ResetData();
        remainTime = 0;
        coolTimer = 0;
        parentEntity?.AddUpdateColumn(key);
    }

    /// <summary>Takes the saved times as they are, so a restart neither renews nor shortens a running boost.</summary>
    public override bool ImportData(JsonNode? data)
    {
        if (data is not JsonObject)
            return false;
        if (data.Has("remainTime"))
            remainTime = (float)data.GetDouble("remainTime");
        if (data.Has("coolTimer"))
            coolTimer = (float)data.GetDouble("coolTimer");
        OnChangeBoost?.Invoke(isBoostOn);
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll) => ToJson(false);

    public override JsonObject ExportData(bool isAll) => ServerRow.From(ToJson(true));

    /// <summary>The saved form; the server form rounds the times to 5 decimals.</summary>
    public JsonObject ToJson(bool serverForm) => new()
    {
        ["remainTime"] = serverForm ? EntityJson.Round5(remainTime) : remainTime,
        ["coolTimer"] = serverForm ? EntityJson.Round5(coolTimer) : coolTimer,
    };
}
