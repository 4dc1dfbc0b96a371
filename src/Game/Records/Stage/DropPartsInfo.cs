/*
 * Holds one drop with its time and auto-sell mark, and converts it to and from the JSON that
 * DropPartsRecord keeps in its list. A live drop is stamped from the game clock, while a restored
 * one starts from the device clock and then takes whatever ImportData can read. Age and validity
 * are computed from the stamp on each read, so nothing has to expire an entry.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>One recent drop shown on the battle screen for a few seconds, marked when auto-sell sold it.</summary>
public sealed class DropPartsInfo : BackendEntity
{
    public const string TimeFormat = "yyyyMMddHHmmss";

    /// <summary>How long an entry is shown.</summary>
    public static readonly TimeSpan ShowTime = TimeSpan.FromSeconds(5);

    public DropPartsInfo(Item dropParts, bool autoSell)
    {
        this.dropParts = dropParts;
        this.autoSell = autoSell;
        getTime = Timef.time;
    }

    public DropPartsInfo(JsonNode? data)
    {
        // Set before the import, so it remains as the stamp when the stored time is missing or
        // unreadable.
        getTime = Engine.DeviceClock.UtcNow;
        ImportData(data);
    }

    public Item? dropParts { get; private set; }

    public DateTime getTime { get; private set; }

    public bool autoSell { get; private set; }

    public TimeSpan passTime => Timef.time - getTime;

    /// <summary>
    /// The limit is exclusive: at exactly 5 seconds the entry is no longer valid.
    /// </summary>
    public bool isValid => passTime < ShowTime;

    /// <summary>The stored item comes back as a part, whatever kind it was.</summary>
    public override bool ImportData(JsonNode? data)
    {
        if (data is not JsonObject)
            return true;
        if (data.GetJSONObject("dropParts") is { } item)
            dropParts = new PartsItem(item);
        // The text carries no zone, so it is read as UTC. It also holds whole seconds only: a drop
        // at 12:00:03.8 comes back as 12:00:03.
        if (data.Get("getTime") is not null
            && DateTime.TryParseExact(data.GetString("getTime"), TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time))
            getTime = time;
        if (data.Get("autoSell") is not null)
            autoSell = data.GetBoolean("autoSell");
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll) => new()
    {
        ["dropParts"] = dropParts?.ExportDataDic(true),
        ["getTime"] = getTime.ToString(TimeFormat, CultureInfo.InvariantCulture),
        ["autoSell"] = autoSell,
    };
}
