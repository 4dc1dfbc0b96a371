using System.Globalization;
using System.Text;
using Engine.Localization;

namespace Vortane.QX;

public partial class UserBuffInfo
{
    /// <summary>The tooltip line: name, value and time left while running; greyed name and value otherwise.</summary>
    public string desc
    {
        get
        {
            var name = data?.name ?? "";
            return IsOn
                ? string.Format(CultureInfo.InvariantCulture, "[FFFFFF]{0}[-] [fbe52a]+{1:N0}%[-] / {2}", name, statusValue, remainTimeString)
                : string.Format(CultureInfo.InvariantCulture, "[808080]{0} +{1:N0}%[-]", name, statusValue);
        }
    }

    /// <summary>An end this far away or further is no end a player meets: the buff shows as having none.</summary>
    public static readonly TimeSpan NoEndSpan = TimeSpan.FromDays(3650);

    public const string NoEndTerm = "Buff_NoEnd";

    /// <summary>
    /// The time left, green while positive and red otherwise: days and hours when a day or more is
    /// left, else hours and minutes; a last part-minute shows as one minute. A buff whose end lies
    /// <see cref="NoEndSpan"/> or more away says it has no end.
    /// </summary>
    public string remainTimeString
    {
        get
        {
            var remain = remainTime;
            if (remain >= NoEndSpan)
                return "[48ed83]" + (LocalizationManager.GetTranslation(NoEndTerm) ?? "") + "[-]";
            var text = new StringBuilder(remain > TimeSpan.Zero ? "[48ed83]" : "[c71839]");
            if (remain.Days > 0)
                text.Append(Format("Day", remain.Days));
            if (remain.Hours > 0)
                text.Append(Format("Hour", remain.Hours));
            if (remain.Days > 0)
                return text.Append("[-]").ToString();
            if (remain.Minutes > 0)
                text.Append(Format("Minute", remain.Minutes));
            else if (remain.Seconds > 0)
                text.Append(Format("Minute", 1));
            return text.Append("[-]").ToString();
        }
    }

    private static string Format(string term, int value) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetTranslation(term) ?? "", value);
}
