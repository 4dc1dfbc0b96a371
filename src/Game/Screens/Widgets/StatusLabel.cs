using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One status line: the kind's icon and name, its value read from a status source in the kind's
/// format, optionally the current part of a gauge with its bar, and the difference against a
/// second source with a colour and an arrow.
/// </summary>
public sealed partial class StatusLabel : UIParts
{
    public const string ArrowUp = "arrow_green_s";
    public const string ArrowDown = "arrow_red_s";

    /// <summary>Colour of negative values and differences, shared by all lines.</summary>
    public const string decreaseColorHex = "c71839";

    public StatusItem status;
    public StatusItem remainStatus = StatusItem.OutOfIndex;
    public string defaultColorHex = "FFFFFF";
    public string increaseColorHex = "FFFFFF";
    public UIProgressBar? slider;
    public UILabel? label;
    public UILabel? difflabel;
    public IStatusGetter? baseStatus;
    public IStatusGetter? otherStatus;
    public UISprite? icon;
    public UILabel? nameLabel;
    public bool isShowOtherStatus;
    public UISprite? arrowIcon;
    public readonly List<AlignTools> alignTools = [];
    public bool hideToZeroValue;
    public ValueType showValueType = ValueType.Normal;
    public string prefixStr = "";
    public string suffixStr = "";

    public override void ShowUI(object[] datas)
    {
        baseStatus = datas is [IStatusGetter first, ..] ? first : null;
        otherStatus = datas is [_, IStatusGetter second, ..] ? second : null;
        base.ShowUI(datas);
    }

    public override void HideUI()
    {
        baseStatus = null;
        base.HideUI();
    }

    public override void Refresh()
    {
        if (baseStatus is null && hideToZeroValue)
        {
            HideUI();
            return;
        }
        if (baseStatus is null)
        {
            WriteName();
            if (label is not null)
                label.Text = "";
            if (difflabel is not null)
                difflabel.Text = "";
            Align();
            return;
        }
        var value = Read(baseStatus, status, showValueType);
        if (value == 0 && hideToZeroValue)
        {
            HideUI();
            return;
        }
        if (icon is not null && StatusFormats.Icon(status) is { } sprite)
            icon.SpriteName = sprite;
        if (otherStatus is not null)
        {
            if (isShowOtherStatus)
                value = Read(otherStatus, status, showValueType);
            WriteDifference(Difference(baseStatus, otherStatus));
        }
        else if (difflabel is not null)
        {
            difflabel.Text = "";
        }
        var text = "";
        if (remainStatus != StatusItem.OutOfIndex)
        {
            var current = Read(baseStatus, remainStatus, showValueType);
            text = "[" + defaultColorHex + "]" + string.Format(CultureInfo.InvariantCulture, StatusFormats.Plain, MathF.Floor(current)) + "[-] / ";
            if (slider is not null)
                slider.Value = GaugeFill(current, value);
        }
        var colour = value < 0 ? decreaseColorHex : defaultColorHex;
        text += "[" + colour + "]" + prefixStr + StatusFormats.Format(status, value, false) + suffixStr + "[-]";
        if (label is not null)
            label.Text = text;
        WriteName();
        Align();
    }

    /// <summary>The fill of a gauge line: current over value in 0..1; nothing of nothing is empty.</summary>
    public static float GaugeFill(float current, float value)
    {
        if (value == 0)
            return current > 0 ? 1 : 0;
        return Math.Clamp(current / value, 0, 1);
    }

    /// <summary>The value of a source by the value type; 0 for a type outside the three.</summary>
    public static float Read(IStatusGetter source, StatusItem kind, ValueType type) => type switch
    {
        ValueType.Normal => source.GetStatus(kind),
        ValueType.Base => source.GetBaseStatus(kind),
        ValueType.Total => source.GetTotalStatus(kind),
        _ => 0,
    };

    private float Difference(IStatusGetter from, IStatusGetter to)
    {
        var before = Read(from, status, showValueType);
        var after = Read(to, status, showValueType);
        return StatusFormats.ExactDifference(status) ? after - before : MathF.Floor(after) - MathF.Floor(before);
    }

    private void WriteDifference(float diff)
    {
        var colour = diff > 0 ? increaseColorHex : diff < 0 ? decreaseColorHex : defaultColorHex;
        var shown = diff;
        if (arrowIcon is not null)
        {
            arrowIcon.SceneObject.SetActive(diff != 0);
            // A faster attack is a lower attack-speed figure, so its arrows point the other way.
            var up = status == StatusItem.atkSpeed ? diff < 0 : diff > 0;
            arrowIcon.SpriteName = up ? ArrowUp : ArrowDown;
            shown = MathF.Abs(diff);
        }
        if (difflabel is not null)
            difflabel.Text = "[" + colour + "]" + prefixStr + StatusFormats.Format(status, shown, true) + suffixStr + "[-]";
    }

    private void WriteName()
    {
        if (nameLabel is null)
            return;
        var name = UIText.Term(EnumHelper.FastToString(status));
        nameLabel.Text = nameLabel.MaxLineCount == 1 ? name.Replace("\r\n", " ").Replace('\n', ' ') : name;
    }

    private void Align()
    {
        foreach (var tool in alignTools)
            tool.SetAllign();
    }
}
