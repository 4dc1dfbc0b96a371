using System.Text.Json.Nodes;
using Engine;

namespace Vortane.QX;

/// <summary>
/// A timed boost held by a record: it runs for its apply time, then its cool time counts down. Every
/// change marks the column named by its key in the parent record.
/// </summary>
public sealed class BoostInfo
{
    private const float MarkRenewSeconds = 10f;

    private readonly BackendEntity parent;
    private float sinceMark;

    public BoostInfo(string key, float applyTime, float coolTime, BackendEntity parent)
    {
        this.key = key;
        this.applyTime = applyTime;
        this.coolTime = coolTime;
        this.parent = parent;
    }

    public string key { get; }

    public float applyTime { get; }

    public float coolTime { get; }

    public float remainTime { get; private set; }

    public float coolTimer { get; private set; }

    public bool isBoostOn { get; private set; }

    public void BoostOn()
    {
        remainTime = applyTime;
        coolTimer = coolTime;
        isBoostOn = true;
        Mark();
    }

    public void BoostOff()
    {
        remainTime = 0;
        isBoostOn = false;
        Mark();
    }

    /// <summary>Counts the running time down (renewing the mark every 10 s), else the cool time.</summary>
    public void UpdateTimer()
    {
        var delta = Time.DeltaTime;
        if (isBoostOn)
        {
            remainTime = Math.Max(0, remainTime - delta);
            if (remainTime <= 0)
            {
                BoostOff();
                return;
            }
            sinceMark += delta;
            if (sinceMark >= MarkRenewSeconds)
                Mark();
        }
        else if (coolTimer > 0)
        {
            coolTimer = Math.Max(0, coolTimer - delta);
        }
    }

    public void ResetData()
    {
        remainTime = coolTimer = 0;
        isBoostOn = false;
        Mark();
    }

    /// <summary>The saved form: the server form rounds to 5 decimals, the device form keeps the floats.</summary>
    public JsonObject Export(bool server) => new()
    {
        ["remainTime"] = server ? Math.Round((double)remainTime, 5, MidpointRounding.ToEven) : remainTime,
        ["coolTimer"] = server ? Math.Round((double)coolTimer, 5, MidpointRounding.ToEven) : coolTimer,
    };

    public void Import(JsonNode? data)
    {
        if (data.Has("remainTime"))
            remainTime = (float)data.GetDouble("remainTime");
        if (data.Has("coolTimer"))
            coolTimer = (float)data.GetDouble("coolTimer");
        isBoostOn = remainTime > 0;
    }

    private void Mark()
    {
        sinceMark = 0;
        parent.AddUpdateColumn(key);
    }
}
