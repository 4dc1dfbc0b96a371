/*
 * Presents the boss's health, the time limit and the damage score of a DPS stage. Refresh, run on
 * stage and wave changes, checks which unit stands at enemy position 0 and moves the subscriptions
 * when it has changed. Between refreshes that unit's damage, recovery and revival events update
 * the panel through HPLook. Follow alone changes targetObj, so the handlers sit on one unit at a
 * time.
 */
using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The damage-score stage's panel: the time left, the boss's hit points (with the short symbol form
/// from 100 billion), the stage's total damage and its damage level. It follows the boss at enemy
/// position 0.
/// </summary>
public sealed class DPSStageUI : BattleRecordPart
{
    public const string BigIcon = "big_icon";
    public const int BigIconChapter = 100;
    public const long SymbolFrom = 100_000_000_000;

    public UILabel? nameLabel;
    public LimitTimeUI? limitTimeUI;
    public ChangeSliderAnimate? hpSlider;
    public UILabel? hpLabel;
    public UISprite? bossIcon;
    public UILabel? levelLabel;
    public UILabel? damage_Label;
    public Engine.SceneObject? obj;
    public StageObject? targetObj;

    protected override BattleRecordEvents events => BattleRecordEvents.ChangeStage | BattleRecordEvents.NextWave;

    protected override void OnSubscribe(bool on)
    {
        if (on)
            hpSlider?.SetAnimationTime(0.2f);
        base.OnSubscribe(on);
        // Switching off follows null, which detaches the handlers from the boss.
        Follow(on ? BattleStage.Existing?.enemyUnits[0] : null);
    }

    public override void Refresh()
    {
        // Without a stage nothing is touched; with a stage of another type the panel is hidden and
        // the rest skipped.
        if (stage is not { } info || !SetVisible(obj, info.stageType == StageType.DPS))
            return;
        // A new wave can put another object in this position, and its events would be missed
        // without the switch.
        if (BattleStage.Existing is { } battle && battle.enemyUnits[0] != targetObj)
            Follow(battle.enemyUnits[0]);
        if (nameLabel is not null)
            nameLabel.Text = info.name;
        limitTimeUI?._RefreshTimeLabel();
        HPLook(false);
        BossInfo();
    }

    /// <summary>The boss's hit points as shown: grouped below 100 billion, the short symbol form from there.</summary>
    public static string HPText(double hp)
    {
        // Past decimal's range a float's hit points are held at 1e28 rather than overflowing.
        var value = double.IsFinite(hp) ? Math.Max(0, Math.Floor((decimal)Math.Min(hp, 1e28))) : 0;
        // The value is already floored: 99,999,999,999.9 prints as 99,999,999,999, while
        // 100,000,000,000 takes the symbol form. Negative, infinite and NaN inputs arrive here as
        // 0.
        return value >= SymbolFrom ? Util.ConvertNumberToSymbolNumber2(value) : value.ToString("N0", CultureInfo.InvariantCulture);
    }

    private void Follow(StageObject? unit)
    {
        // Detaching comes first, so following the same unit again does not double its handlers.
        if (targetObj is not null)
        {
            targetObj.OnDamage -= OnBossHit;
            targetObj.OnRecovery -= OnBossHit;
            targetObj.OnRevival -= OnBossRevival;
        }
        targetObj = unit;
        if (unit is null)
            return;
        unit.OnDamage += OnBossHit;
        unit.OnRecovery += OnBossHit;
        unit.OnRevival += OnBossRevival;
    }

    /// <summary>
    /// The amount is ignored; HPLook reads the resulting hit points from the unit, which lets
    /// damage and recovery share this handler.
    /// </summary>
    private void OnBossHit(BattleObject boss, float amount) => HPLook(true);

    private void OnBossRevival(BattleObject boss)
    {
        // A revived boss's bar is set directly instead of sliding up from empty.
        HPLook(false);
        BossInfo();
    }

    private void HPLook(bool animate)
    {
        if (targetObj is not { } boss)
            return;
        // A dead boss counts as 0 whatever its status value says.
        var current = boss.isDie ? 0 : boss.GetStatus(StatusItem.current_hp);
        var max = boss.GetStatus(StatusItem.hp);
        // 250 of 1000 gives 0.25; a maximum of 0 gives an empty bar instead of a division by zero.
        var value = max > 0 ? Math.Clamp(current / max, 0, 1) : 0;
        if (animate)
            hpSlider?.ChangeValue(value);
        else
            hpSlider?.SetValue(value);
        if (hpLabel is not null)
            hpLabel.Text = HPText(current);
        if (damage_Label is not null && stage is { } info)
            damage_Label.Text = info.totalDamageText;
    }

    private void BossInfo()
    {
        if (stage is not { } info)
            return;
        // Other chapters keep the sprite the icon already has.
        if (info.chapter == BigIconChapter && bossIcon is not null)
            bossIcon.SpriteName = BigIcon;
        if (levelLabel is not null)
            levelLabel.Text = UIText.Format("{0} [ffc900]{1}[-]", UIText.Term("DPSDungeonLevel"), info.damageLv);
    }
}
