using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The score line of the parts choice panel: the mean quality of the chosen parts, and a help button.</summary>
public sealed class ResultScoreUI : UIParts
{
    public const string ScoreTerm = "PartsQuality";

    public PartsSelectUI? parent;
    public UILabel? scoreLabel;

    /// <summary>The chosen parts' mean quality out of 100; none while no place is filled.</summary>
    public float? score
    {
        get
        {
            var count = parent?.GetSelectParts().Count ?? 0;
            return count == 0 ? null : parent!.GetStatus(StatusItem.quality) / count;
        }
    }

    public override void Refresh()
    {
        if (scoreLabel is null)
            return;
        scoreLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", UIText.Term(ScoreTerm),
            score is { } value ? PartsQualityUI.QualityText(value) : "-");
    }

    public void OnClickInfoBtn()
    {
        UISound.Button();
        if (!ShortcutWindows.IsOpen(UIManager.UIWindowType.RobotCreateHelpPopup))
            ShortcutWindows.Open(UIManager.UIWindowType.RobotCreateHelpPopup);
    }
}
