using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Vortane.QX;

namespace Vortane;

public static partial class VNRecord
{
    public const string RecordPreference = "Record";

    /// <summary>The code a save answers with when the device write failed.</summary>
    public const int DeviceSaveFailed = -2;

    private const int AutoSellGrades = 7;

    public static List<int> auto_sell_grade { get; private set; } = NewAutoSellGrades();

    public static string halfOfflineNotifacationID { get; private set; } = "";

    public static string fullOfflineNotifacationID { get; private set; } = "";

    public static List<string> showNoticeList { get; private set; } = [];

    /// <summary>Reads every record's device copy and the hub's own preference; nothing before <see cref="Init"/>.</summary>
    public static void LoadData()
    {
        if (!inited)
            return;
        foreach (var record in entityDatas)
            record.Load();
        var text = Preferences.GetString(RecordPreference, "");
        if (text.Length == 0)
        {
            Log.i("[LoadData] No saved data found.");
            return;
        }
        try
        {
            if (!Aes.Decrypt(Convert.FromBase64String(text), Aes.Type.None, out var bytes) || bytes.Length == 0)
            {
                Log.e("[LoadData] AES Decrypt FAIL!");
                return;
            }
            ReadRecordPreference(JsonNode.Parse(Encoding.UTF8.GetString(bytes)));
        }
        catch (Exception e) when (e is FormatException or JsonException or DecoderFallbackException or InvalidOperationException)
        {
            Log.e("[LoadData] ERROR: " + e.Message);
        }
    }

    /// <summary>Writes every record's device copy and the hub's preference; false when the device write failed.</summary>
    public static bool SaveData(bool isAll)
    {
        if (!inited)
            return true;
        if (IsGetData && checkedOfflineReward)
            ApplyLastPlayTime();
        userInfo!.SetPlayTime(userInfo.playTime + TimeSpan.FromSeconds(GameSystem.playTime));
        GameSystem.playTime = 0;
        foreach (var record in entityDatas)
            record.Save();
        if (SoundManager.HasInstance)
            SoundManager.instance!.SaveData();
        return _SaveLocalData();
    }

    /// <summary>Writes the "Record" preference and flushes the preference store; false when that failed.</summary>
    public static bool _SaveLocalData()
    {
        try
        {
            var json = new JsonObject
            {
                ["Indate"] = Indate,
                ["halfOfflineNotifacationID"] = halfOfflineNotifacationID,
                ["fullOfflineNotifacationID"] = fullOfflineNotifacationID,
                ["showNoticeList"] = new JsonArray(showNoticeList.Select(s => (JsonNode?)s).ToArray()),
                ["auto_sell_grade"] = new JsonArray(auto_sell_grade.Select(g => (JsonNode?)g).ToArray()),
            };
            var bytes = Aes.Encrypt(Encoding.UTF8.GetBytes(json.ToJsonString()), Aes.Type.None);
            Preferences.SetString(RecordPreference, Convert.ToBase64String(bytes));
            Preferences.Store.Save();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.e("[SaveLocalData] ERROR: " + e.Message);
            return false;
        }
    }

    /// <summary>Resets every record and overwrites its device copy; the device data of the account is gone.</summary>
    public static void UnloadData()
    {
        GameSystem.playTime = 0;
        foreach (var record in entityDatas)
        {
            record.UnLoadData();
            record.Save();
        }
        Indate = "";
        CancelOfflineNotification();
        _SaveLocalData();
    }

    /// <summary>
    /// The save after every valuable action: writes the device copies and sends nothing. Answers
    /// (true, 200), or (false, <see cref="DeviceSaveFailed"/>) when the device write failed.
    /// </summary>
    public static void ExportDataToServer(Action<bool, int>? callback = null, bool showLoadingIndicator = false, bool isAll = false, int termSecond = 0, BackendEntity[]? targets = null)
    {
        var saved = SaveData(false);
        lastExportTime = Timef.time;
        callback?.Invoke(saved, saved ? 200 : DeviceSaveFailed);
    }

    /// <summary>Saves on the device, then uploads the changed columns of the targets (every record when none are given).</summary>
    public static void ManualExportDataToServer(Action<bool, int>? callback = null, bool showLoadingIndicator = false, bool isAll = false, int termSecond = 0, BackendEntity[]? targets = null)
    {
        SaveData(false);
        if (!BackendManager.HasInstance || !BackendManager.Instance!.IsConnected)
        {
            lastExportTime = Timef.time;
            callback?.Invoke(false, -1);
            return;
        }
        var records = targets is { Length: > 0 } ? targets : entityDatas.ToArray();
        BackendManager.Instance.SaveDataToServer((success, code) =>
        {
            if (success)
                lastExportTime = Timef.time;
            callback?.Invoke(success, code);
        }, showLoadingIndicator, isAll, termSecond, records);
    }

    private static void ReadRecordPreference(JsonNode? data)
    {
        halfOfflineNotifacationID = data.GetString("halfOfflineNotifacationID");
        fullOfflineNotifacationID = data.GetString("fullOfflineNotifacationID");
        if (data.Get("showNoticeList") is JsonArray notices)
            showNoticeList = notices.Select(n => n is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : "").Where(s => s.Length > 0).ToList();
        if (data.Get("auto_sell_grade") is JsonArray grades)
            auto_sell_grade = grades.Select(g => g is JsonValue v && v.TryGetValue<int>(out var grade) ? grade : 0).ToList();
        Indate = data.GetString("Indate");
    }

    private static List<int> NewAutoSellGrades() => Enumerable.Repeat(0, AutoSellGrades).ToList();
}
