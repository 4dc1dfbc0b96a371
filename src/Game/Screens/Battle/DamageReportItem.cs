using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One row of the damage report: the unit of a formation slot with its icon, a gauge of its share of
/// the panel's total coloured by rank, the damage and the share in percent. The gauge moves only
/// between refreshes that show the same unit; the damage and its share are written at once.
/// </summary>
public sealed class DamageReportItem : Component
{
    public readonly List<Color> GAUGE_COLOR =
    [
        new(255, 0, 0),
        new(212, 82, 82),
        new(181, 96, 96),
        new(200, 141, 141),
        new(181, 160, 160),
    ];

    public DamageReportUI? parent;
    public int slotIndex;
    public BattleCamp targetCamp;
    public StageObject? mCurrentUnit;
    public int mRank = -1;
    public UISprite? icon;
    public UISprite? iconBG;
    public ChangeSliderAnimate? damageSlider;
    public UISprite? damageSliderImg;
    public ChangeNumberAnimate? damageLabel;
    public UILabel? stakeLabel;

    public StageObject? targetUnit => BattleStage.Existing?.GetUnit(targetCamp, slotIndex);

    public long damage => targetUnit?.unit is { } unit && Report is { } report ? report.GetDamage(targetCamp, unit) : 0;

    public long totalDamage => parent is not null
        ? parent.totalDamage
        : targetCamp == BattleCamp.Player ? Report?.totalDamage ?? 0 : Report?.enemyTotalDamage ?? 0;

    public int rank => mRank != -1 ? mRank
        : targetUnit?.unit is { } unit && Report is { } report ? report.GetRank(targetCamp, unit) : 1;

    private static DamageReport? Report => VNRecord.battleRecord?.battleReport;

    public void SetRank(int value) => mRank = value;

    public void ShowUI()
    {
        var wasShown = SceneObject.ActiveSelf;
        SceneObject.SetActive(true);
        Refresh(wasShown);
    }

    public void HideUI() => SceneObject.SetActive(false);

    public void Refresh(bool isShow)
    {
        var current = targetUnit;
        if (current?.unit is { } unit)
        {
            if (icon is not null)
            {
                icon.Enabled = true;
                icon.SpriteName = BattleHudArt.SpriteOr(unit.icon, UIManager.DEFAULT_ICON_NAME);
            }
            if (iconBG is not null)
                iconBG.Color = Util.hexToColor(current.GetParam(ParamType.iconColor));
            var total = totalDamage;
            var amount = damage;
            var share = total == 0 ? 0f : (float)amount / total;
            if (isShow && ReferenceEquals(current, mCurrentUnit))
                damageSlider?.ChangeValue(share);
            else
                damageSlider?.SetValue(share);
            // The count is the figure its share is of at every frame: a rolling count would read behind
            // the share beside it for as long as the unit keeps hitting.
            damageLabel?.SetText(amount, false);
            if (damageSliderImg is not null)
                damageSliderImg.Color = GAUGE_COLOR[Math.Clamp(rank - 1, 0, GAUGE_COLOR.Count - 1)];
            if (stakeLabel is not null)
                stakeLabel.Text = ShareText(share);
        }
        else
        {
            if (icon is not null)
                icon.Enabled = false;
            if (iconBG is not null)
                iconBG.Color = UIManager.TextColor_White;
            damageSlider?.SetValue(0);
            damageLabel?.SetText(0, false);
            if (stakeLabel is not null)
                stakeLabel.Text = "";
        }
        mCurrentUnit = current;
    }

    /// <summary>A share of 0..1 in percent with at most two decimals: 0.5 gives 50%, 1/3 gives 33.33%.</summary>
    public static string ShareText(float share) => string.Create(CultureInfo.InvariantCulture, $"{share * 100:0.##}%");
}
