/*
 * Holds device details as text and writes them out as one JSON object. ToJson finds the properties
 * by reflection, so a new public property joins the output without further code.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Vortane.QX;

/// <summary>A description of the device for the attribution service.</summary>
public sealed class QuorrelDeviceInfo
{
    /// <summary>
    /// The attribute supplies the JSON name, so the C# property can be renamed without changing the
    /// output.
    /// </summary>
    [JsonProperty("deviceId")]
    public string DeviceId { get; set; } = "";

    [JsonProperty("deviceModel")]
    public string DeviceModel { get; set; } = "";

    [JsonProperty("deviceName")]
    public string DeviceName { get; set; } = "";

    [JsonProperty("deviceType")]
    public string DeviceType { get; set; } = "";

    [JsonProperty("deviceIdentifier")]
    public string DeviceIdentifier { get; set; } = "";

    [JsonProperty("locale")]
    public string Locale { get; set; } = "";

    [JsonProperty("timezoneOffset")]
    public string TimezoneOffset { get; set; } = "";

    [JsonProperty("operatingSystem")]
    public string VarOperatingSystem { get; set; } = "";

    [JsonProperty("operatingSystemFamily")]
    public string OperatingSystemFamily { get; set; } = "";

    [JsonProperty("screenResolution")]
    public string ScreenResolution { get; set; } = "";

    [JsonProperty("screenDPI")]
    public string ScreenDPI { get; set; } = "";

    /// <summary>Every text property under its JSON name (its own name without one), escaped by a JSON writer.</summary>
    public string ToJson()
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffer, before the stream is
        // read; otherwise the text could be missing or cut short.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            // The cast requires public properties to be strings; an int property would throw here.
            // A null value is written as JSON null and an empty one as "". Reflection does not
            // guarantee the order of the members.
            foreach (var property in typeof(QuorrelDeviceInfo).GetProperties(BindingFlags.Public | BindingFlags.Instance))
                writer.WriteString(property.GetCustomAttribute<JsonPropertyAttribute>()?.Name ?? property.Name, (string?)property.GetValue(this));
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
