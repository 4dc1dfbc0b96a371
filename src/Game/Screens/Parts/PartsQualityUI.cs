using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A parts item's quality out of 100, one decimal cut off, in the colour of its band.</summary>
public sealed class PartsQualityUI : UIParts
{
    public UILabel? valueLabel;

    public PartsItem? parts { get; set; }

    public override void ShowUI(object[] datas)
    {
        if (datas is [PartsItem item, ..])
            parts = item;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (parts is null || valueLabel is null)
            return;
        valueLabel.Text = QualityText(parts.GetStatus(StatusItem.quality));
    }

    /// <summary>The band: 0 up to 55, 1 up to 70, 2 up to 80, 3 up to 90, else 4.</summary>
    public static int ColorKey(float quality) => quality switch
    {
        <= 55 => 0,
        <= 70 => 1,
        <= 80 => 2,
        <= 90 => 3,
        _ => 4,
    };

    public static string QualityText(float status)
    {
        var quality = MathF.Floor(status * 10) / 10;
        return string.Format(CultureInfo.InvariantCulture, "[{0}]{1}/100[-]",
            UIManager.PartsQuality_ColorText.GetValueOrDefault(ColorKey(quality), "ffffff"), quality);
    }
}
