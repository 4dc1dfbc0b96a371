using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Vortane.QX;

namespace Vortane;

public partial class BackendEntity
{
    /// <summary>The device copy's extra member: the JSON text of the change-mark map.</summary>
    public const string DeviceCopyMarksMember = "CalculationInfo";

    public virtual void Save() => Save(key);

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? copyBuffer;

    private string? savedStamp;
    private string? savedCopy;
    private string? savedID;

    /// <summary>
    /// Writes the device copy under <paramref name="saveID"/>; the record hub flushes the store. A record
    /// that gives a <see cref="DeviceContentStamp"/> keeps the copy it last wrote while the stamp and the
    /// stored copy stay the same (its save time then stays that of its content).
    /// </summary>
    public virtual void Save(string saveID)
    {
        var stamp = DeviceContentStamp;
        if (stamp is not null && stamp == savedStamp && saveID == savedID && ReferenceEquals(Preferences.GetString(saveID, ""), savedCopy))
            return;
        var copy = ExportDeviceCopy();
        Preferences.SetString(saveID, copy);
        (savedStamp, savedCopy, savedID) = (stamp, copy, saveID);
    }

    /// <summary>
    /// What the device copy holds, as a stamp that changes whenever the content does; null (the default)
    /// when the record cannot tell, so its copy is made again at every save.
    /// </summary>
    protected virtual string? DeviceContentStamp => null;

    /// <summary>Reads the device copy; the record counts as loaded whatever was found.</summary>
    public virtual void Load()
    {
        Load(key);
        LoadStatus = 1;
    }

    public virtual void Load(string saveID)
    {
        var copy = Preferences.GetString(saveID, "");
        if (copy.Length == 0)
        {
            Log.i("VNEntity Load Fail : " + saveID);
            return;
        }
        ImportDeviceCopy(copy);
    }

    /// <summary>
    /// The device copy's text: Base64 of the UTF-8 JSON of every column plus the change marks. The
    /// cipher step is mode None, so the bytes pass unchanged; the copy is not protected.
    /// </summary>
    public string ExportDeviceCopy()
    {
        // The stamp tells when the content was written; it is no change of the content itself.
        if (LoadStatus >= 1 && Timef.Synced)
            saveTime = Timef.time;
        var data = ExportDataDic(true);
        data[DeviceCopyMarksMember] = MarksToText(UpdateInfo);
        AppendDeviceMembers(data);
        // PERF: the UTF-8 JSON is written straight into a buffer kept per thread, with no text between.
        var buffer = copyBuffer ??= new ArrayBufferWriter<byte>(4096);
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer))
            data.WriteTo(writer);
        var bytes = Aes.Encrypt(buffer.WrittenSpan.ToArray(), Aes.Type.None);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>Members only the device copy carries, written after the change marks.</summary>
    protected virtual void AppendDeviceMembers(JsonObject copy)
    {
    }

    /// <summary>
    /// Imports a device copy. A copy that is not Base64, not a JSON object, or holds a malformed time
    /// is logged and ignored: the record keeps its values and start-up goes on. False when ignored or refused.
    /// </summary>
    public bool ImportDeviceCopy(string text)
    {
        try
        {
            Aes.Decrypt(Convert.FromBase64String(text), Aes.Type.None, out var bytes);
            return ImportData(JsonNode.Parse(Encoding.UTF8.GetString(bytes)));
        }
        catch (Exception e) when (e is FormatException or JsonException or DecoderFallbackException)
        {
            Log.e("[VNEntity] Device copy of " + key + " is unreadable and was ignored: " + e.Message);
            return false;
        }
    }

    private static string MarksToText(Dictionary<string, string> marks)
    {
        var map = new JsonObject();
        foreach (var (column, mark) in marks)
            map[column] = mark;
        return map.ToJsonString();
    }

    /// <summary>The stored mark map; every mark must be a record time.</summary>
    private static Dictionary<string, string> ParseMarks(string text)
    {
        if (JsonNode.Parse(text) is not JsonObject map)
            throw new FormatException("The change marks are not a JSON object.");
        var marks = new Dictionary<string, string>();
        foreach (var (column, value) in map)
        {
            var mark = value is JsonValue item && item.GetValueKind() == JsonValueKind.String ? item.GetValue<string>() : "";
            RecordTime.Parse(mark);
            marks[column] = mark;
        }
        return marks;
    }
}
