using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The stage's time label, rewritten every frame while enabled: the time left of damage-score,
/// wormhole and timed stages, the elapsed time of the others; red once less than 10 s are left.
/// </summary>
public sealed class LimitTimeUI : Component
{
    public const string Warning = "c71839";
    public const float WarningSeconds = 10;

    public UILabel? timeLabel;
    public string normalColor = "";
    public string warnningColor = "";
    public Transform? cursor;
    public float cursorMaxPosX;

    protected override void OnEnable()
    {
        cursor?.SceneObject.SetActive(false);
        Refresh();
    }

    protected override void Update() => _RefreshTimeLabel();

    public void Refresh() => _RefreshTimeLabel();

    public void _RefreshTimeLabel()
    {
        if (timeLabel is not null && VNRecord.battleRecord?.selectStageInfo is { } stage)
            timeLabel.Text = TimeText(stage.stageType, stage.victoryCondition, stage.limitTime, stage.playTime);
    }

    /// <summary>The label's text for a stage with <paramref name="limit"/> seconds that has run <paramref name="playTime"/> seconds.</summary>
    public static string TimeText(StageType type, VictoryCondition condition, int limit, double playTime)
    {
        var left = Math.Max(0, limit - playTime);
        var warn = left < WarningSeconds;
        switch (type)
        {
            case StageType.DPS:
                return UIText.Format(warn ? "[c71839]{0:0}[-]" : "{0:0}", left);
            case StageType.Wormhole:
                var a = left % 3600;
                var b = a % 60;
                return UIText.Format(warn ? "[c71839]{0:D2}:{1:D2}.{2:D2}[-]" : "[19FEFF]{0:D2}:{1:D2}.{2:D2}[-]",
                    (int)Math.Floor(a / 60), (int)Math.Floor(b), (int)Math.Floor(b * 100 % 100));
            default:
                if (condition is VictoryCondition.TimeAttack or VictoryCondition.Defense)
                    return UIText.Format(warn ? "[c71839]{0:f2}[-]" : "[48ed83]{0:f2}[-]", left);
                return UIText.Format("[c71839]{0:f2}[-]", Math.Min(playTime, limit));
        }
    }
}
