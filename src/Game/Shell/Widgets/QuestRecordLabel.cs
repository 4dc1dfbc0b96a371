using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A lifetime statistic: the record type's name and its counter, or the play time in at most three units.</summary>
public sealed class QuestRecordLabel : UIParts
{
    public RecordType recordType;
    public UILabel? nameLabel;
    public UILabel? valueLabel;

    public override void Refresh()
    {
        if (nameLabel is not null)
            nameLabel.Text = UIText.Term(EnumHelper.FastToString(recordType));
        if (valueLabel is null)
            return;
        valueLabel.Text = recordType == RecordType.playtime
            ? PlayTimeText(VNRecord.playTime)
            : string.Format(CultureInfo.InvariantCulture, "{0}", VNRecord.questRecord?.GetRecord(PeriodType.Total, recordType, 0) ?? 0);
    }

    /// <summary>The largest units first, at most three; once a unit is written every smaller one follows.</summary>
    public static string PlayTimeText(TimeSpan time)
    {
        var units = new List<string>();
        var days = (int)time.TotalDays;
        if (days > 0)
            units.Add(UIText.Format(UIText.Term("Day"), days));
        if (units.Count > 0 || time.Hours > 0)
            units.Add(UIText.Format(UIText.Term("Hour"), time.Hours));
        if (units.Count > 0 || time.Minutes > 0)
            units.Add(UIText.Format(UIText.Term("Minute"), time.Minutes));
        if (units.Count < 3 && (time.Seconds > 0 || units.Count > 0))
            units.Add(UIText.Format(UIText.Term("Second"), time.Seconds));
        return string.Concat(units);
    }
}
