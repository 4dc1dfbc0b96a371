/*
 * Converts the account record to and from its JSON columns. Both exports run through Columns,
 * which adds this class's columns to those of the base; the server form is then wrapped by
 * ServerRow and differs in how energy and boost are written. ImportData goes the other way and
 * passes most columns through the Takes gate, so a loaded record can keep local values. The column
 * names double as the update marks set by the class's setters, so a partial export finds a change
 * only when both use the same name.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

public sealed partial class UserInfo
{
    public const string LevelColumn = "level";
    public const string ExpColumn = "exp";
    public const string EnergyColumn = "currentEnergy";
    public const string HighTeamPowerColumn = "highTeamPower";
    public const string LoginTypeColumn = "loginType";
    public const string PushColumn = "IsPushOn";
    public const string ReviewColumn = "IsReviewWrite";
    public const string StartTimeColumn = "startTime";
    public const string PlayTimeColumn = "playTime";
    public const string LastPlayTimeColumn = "LastPlayTime";
    public const string PlayCountColumn = "playCount";
    public const string ProfileColumn = "profileUnitID";
    public const string RecordYearColumn = "RecordYear";
    public const string RecordMonthColumn = "RecordMonth";
    public const string RecordWeekColumn = "RecordWeek";
    public const string RecordDayColumn = "RecordDay";
    /// <summary>
    /// RefreshScore_DPS builds this name from the pattern "score_dps_{0}" instead of using the
    /// constant; renaming it only here would leave a new score out of partial exports.
    /// </summary>
    public const string DpsScoreColumn = "score_dps_1";
    public const string ConnectDeviceColumn = "ConnectDevice";

    public override JsonObject ExportData(bool isAll) => ServerRow.From(Columns(isAll, server: true));

    public override JsonObject ExportDataDic(bool isAll) => Columns(isAll, server: false);

    /// <summary>Only the energy mark left: the refill marks it every frame, which alone is no reason to upload.</summary>
    public override bool CheckUpdate(int termSecond)
    {
        // Energy alone gives 1 mark against 2 needed, so no upload; energy plus exp gives 2 and
        // passes. Without energy a single mark is enough.
        var needed = UpdateInfo.ContainsKey(EnergyColumn) ? 2 : 1;
        return UpdateInfo.Count >= needed && TermPassed(termSecond);
    }

    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        if (Takes(data, LevelColumn))
            level = data.GetInt(LevelColumn);
        if (Takes(data, ExpColumn))
            exp = data.GetLong(ExpColumn);
        // The setter raises OnChangeEnergy. The value is not limited here; the next RecoveryEnergy
        // clamps it to the battery gauge.
        if (Takes(data, EnergyColumn))
            currentEnergy = (float)data.GetDouble(EnergyColumn);
        if (Takes(data, HighTeamPowerColumn))
            highTeamPower = data.GetLong(HighTeamPowerColumn);
        if (Takes(data, DpsScoreColumn))
            score_dps_1 = data.GetLong(DpsScoreColumn);
        if (Takes(data, BoostKey))
            boostInfo.ImportData(data.GetJSONObject(BoostKey));
        // Goes through the property, so at LoadStatus 2 this also changes the push topic
        // subscription and, when off, cancels the reminders.
        if (Takes(data, PushColumn))
            IsPushOn = data.GetBoolean(PushColumn);
        if (Takes(data, LoginTypeColumn))
        {
            loginType = data.GetInt(LoginTypeColumn, -1);
            Log.Info("SetLoginType : " + loginType);
        }
        // Review state and profile unit skip the Takes gate: a value present in the data replaces
        // the local one even on a loaded record.
        if (data.Has(ReviewColumn))
            IsReviewWrite = data.GetInt(ReviewColumn);
        if (data.Has(ProfileColumn))
            profileUnitID = data.GetInt(ProfileColumn);
        ImportPlayRecords(data);
        ConnectDevice = data.Has(ConnectDeviceColumn) ? data.GetString(ConnectDeviceColumn) : Engine.Application.DeviceId;
        return true;
    }

    /// <summary>
    /// A start time held back by the gate keeps the local one; only an account that never had one
    /// (absent column) takes now.
    /// </summary>
    private void ImportPlayRecords(JsonNode? data)
    {
        if (Takes(data, StartTimeColumn))
            startTime = ParseWholeSecond(data.GetString(StartTimeColumn)) ?? startTime;
        else if (!data.Has(StartTimeColumn))
            startTime = Timef.time;
        if (Takes(data, PlayTimeColumn))
        {
            // Taking the stored total also zeroes GameSystem's separate counter; when the gate
            // holds the column back, both stay.
            playTime = PlayTimeText.Read(data.GetString(PlayTimeColumn));
            GameSystem.playTime = 0;
        }
        if (Takes(data, LastPlayTimeColumn))
            LastPlayTime = ParseWholeSecond(data.GetString(LastPlayTimeColumn)) ?? LastPlayTime;
        if (Takes(data, PlayCountColumn))
            playCount = data.GetInt(PlayCountColumn);
        // One clock reading serves all four fallbacks, so they describe the same day. RecordDay
        // counts within the year: 1 February is 32.
        var now = Timef.time;
        if (Takes(data, RecordYearColumn))
            RecordYear = data.GetInt(RecordYearColumn, now.Year);
        if (Takes(data, RecordMonthColumn))
            RecordMonth = data.GetInt(RecordMonthColumn, now.Month);
        if (Takes(data, RecordWeekColumn))
            RecordWeek = data.GetInt(RecordWeekColumn, ResetCalendar.WeekdayNumber(now));
        if (Takes(data, RecordDayColumn))
            RecordDay = data.GetInt(RecordDayColumn, now.DayOfYear);
    }

    /// <summary>The column is present and the per-column gate lets it replace the local value.</summary>
    private bool Takes(JsonNode? data, string column) => data.Has(column) && (LoadStatus <= 0 || CheckSaveTime_Column(column));

    private JsonObject Columns(bool isAll, bool server)
    {
        // Must call the base version: this class's own ExportDataDic calls Columns and would
        // recurse without end.
        var data = base.ExportDataDic(isAll);
        void Put(string column, JsonNode? value)
        {
            if (isAll || HasUpdateMark(column))
                data[column] = value;
        }
        Put(LevelColumn, level);
        Put(ExpColumn, exp);
        // The server gets three decimals, cut and not rounded: 12.3456 becomes 12345 and then
        // 12.345. The local form keeps the full float.
        Put(EnergyColumn, server ? JsonValue.Create(Math.Truncate((double)(currentEnergy * 1000f)) / 1000.0) : JsonValue.Create(currentEnergy));
        Put(HighTeamPowerColumn, highTeamPower);
        Put(BoostKey, boostInfo.ToJson(server));
        Put(LoginTypeColumn, loginType);
        Put(PushColumn, IsPushOn);
        Put(ReviewColumn, IsReviewWrite);
        Put(StartTimeColumn, WholeSecond(startTime));
        Put(PlayTimeColumn, PlayTimeText.Write(playTime));
        Put(LastPlayTimeColumn, WholeSecond(LastPlayTime));
        Put(PlayCountColumn, playCount);
        Put(ProfileColumn, profileUnitID);
        Put(RecordYearColumn, RecordYear);
        Put(RecordMonthColumn, RecordMonth);
        Put(RecordWeekColumn, RecordWeek);
        Put(RecordDayColumn, RecordDay);
        Put(DpsScoreColumn, score_dps_1);
        // Written without Put, so even a partial export names the device that made it.
        data[ConnectDeviceColumn] = Engine.Application.DeviceId;
        return data;
    }

    private static string WholeSecond(DateTime time) => time.ToString(RecordTime.WholeSecondFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Null when the text does not match the format exactly, which lets callers keep their current
    /// value through "??". Text without a zone is read as UTC.
    /// </summary>
    private static DateTime? ParseWholeSecond(string text) =>
        DateTime.TryParseExact(text, RecordTime.WholeSecondFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time) ? time : null;
}
