/*
 * Shows one research and sells its upgrades. setLoad redraws the card from the bound
 * LaboratoryInfo, the gold balance and the account level. The two press handlers go through
 * Upgrade, which tests the conditions again and leaves the level-up itself to
 * VNRecord.laboratoryRecord. Upgrade does not redraw the card: LaboGroupView listens to the
 * record's level-up event and refreshes the form. Prices are asked for a number of levels, 1 or
 * 10, so both buttons share one path.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One research card: the stat it raises now and at the next level, its level, and the x1 and x10
/// upgrade buttons with their gold prices; a lock line tells why it cannot be raised yet.
/// </summary>
public sealed class LaboItem : ListObjectBase
{
    public const string ButtonOn = "btn_tap_on";
    public const string ButtonOff = "btn_tap_off";
    public const string ShortGoldTerm = "short_gold";
    public const string UpgradeSound = "upgrade";
    public const string UpgradeEffect = "upgrade";
    public const int TenLevels = 10;
    public static readonly Vector3 ToastPosition = new(0, -286, 0);

    public UISprite? icon;
    public UILabel? nameLabel;
    public UILabel? statusNameLabel;
    public UILabel? statusLabel;
    public UILabel? nextStatusLabel;
    public UILabel? levelLabel;
    public UILabel? lockLevel;
    public SceneObject? nextObj;
    public SceneObject? maxLevelObj;
    public SceneObject? lockObj;
    public SceneObject? upgradeBtnObj;
    public PriceUI? priceUI;
    public PriceUI? priceUI_10;
    public UISprite? btnFrame;
    public UISprite? btnFrame_10;
    public UIWidget? btnCollider;
    public UIWidget? btnCollider_10;
    private LaboGrid? m_parentGrid;

    public LaboratoryInfo? info => data as LaboratoryInfo;

    public LaboGrid? parentGrid => m_parentGrid ??= GetComponentInParent<LaboGrid>();

    /// <summary>
    /// Read afresh at each use, so a balance from before a purchase must be stored first; without a
    /// wealth record it is 0.
    /// </summary>
    private static long Gold => VNRecord.wealth?.GetWealth(VNWealth.WealthType.gold) ?? 0;

    /// <summary>
    /// The lock line of a research whose group is open: the first prerequisite still below its level,
    /// or none when every one is met.
    /// </summary>
    public static string? PrerequisiteText(LaboratoryInfo research)
    {
        // Order matters: only the first unmet condition is named. With a needed level of 5, a
        // research at 4 is reported and one at 5 passes.
        foreach (var (needed, level) in research.GetSubOpenCondition())
        {
            if (needed.level < level)
                return UIText.Format(UIText.Term("LockLaboLabel"), "", needed.name, level);
        }
        return null;
    }

    /// <summary>
    /// Gold equal to the price is enough. The group's opening level is not tested here; Upgrade
    /// checks it separately.
    /// </summary>
    public static bool CanUpgrade(LaboratoryInfo research, int levels, long gold) =>
        research.isOpen && !research.CheckMaxLevel(levels) && gold >= research.GetUpgradePrice(levels);

    public override void SetData(ListDataBase? element)
    {
        base.SetData(element);
        setLoad();
    }

    public override void setLoad()
    {
        // An element that is not a LaboratoryInfo leaves the former contents on the card.
        if (info is not { } research)
            return;
        // One reading for the whole redraw, so both buttons and both prices are judged against the
        // same balance.
        var gold = Gold;
        if (icon is not null)
            LaboArt.Use(icon, LaboArt.IconOf(research.icon));
        SetText(nameLabel, research.name);
        SetText(statusNameLabel, UIText.Term(EnumHelper.FastToString(research.statusType)));
        SetText(statusLabel, research.GetDesc(-1));
        nextObj?.SetActive(!research.isMaxLevel);
        SetText(nextStatusLabel, research.GetDesc(research.level + 1));
        SetText(levelLabel, string.Format(System.Globalization.CultureInfo.InvariantCulture, "({0}/{1})", research.level, research.maxLevel));
        SetButton(btnFrame, btnCollider, research.isOpen && gold >= research.upgradePrice && !research.isMaxLevel);
        SetButton(btnFrame_10, btnCollider_10, CanUpgrade(research, TenLevels, gold));

        var openLevel = LaboGroupLock.OpenLevel(research.group);
        // Null means unlocked. The group's level is tested first, then the research itself; an
        // empty string stands for a research that is closed with every prerequisite met, which
        // still shows the lock but no reason. With an opening level of 20, an account at 19 reads
        // the level text and one at 20 goes on to research.isOpen.
        var lockText = AccountLevel.Current < openLevel
            ? UIText.Format(UIText.Term(LaboGroupLock.LockTerm), openLevel)
            : research.isOpen ? null : PrerequisiteText(research) ?? "";
        SetText(lockLevel, lockText ?? "");
        lockObj?.SetActive(lockText is not null);
        // A locked research is not shown as maxed, so its upgrade area and prices stay.
        var maxed = lockText is null && research.isMaxLevel;
        maxLevelObj?.SetActive(maxed);
        upgradeBtnObj?.SetActive(!maxed);
        if (maxed)
            return;
        // The values are boxed into an object array, where unboxing must name the exact type; the
        // casts make the prices long, like the gold.
        priceUI?.ShowUI([VNWealth.WealthType.gold, (long)research.upgradePrice, gold]);
        priceUI_10?.ShowUI([VNWealth.WealthType.gold, (long)research.GetUpgradePrice(TenLevels), gold]);
    }

    public void OnClickUpgrade() => Upgrade(1, btnFrame);

    public void OnClickUpgrade_Lv10() => Upgrade(TenLevels, btnFrame_10);

    /// <summary>Spends the whole price of the levels or nothing: a short balance only shows the toast.</summary>
    private void Upgrade(int levels, UISprite? pressed)
    {
        if (info is not { } research || !research.isOpen || !LaboGroupLock.IsOpen(research.group))
            return;
        // The balance may have changed since the card was drawn, so the button's look is not
        // relied on.
        if (Gold < research.GetUpgradePrice(levels))
        {
            ToastMessageUI.SpawnLabel(UIText.Term(ShortGoldTerm), ToastPosition);
            return;
        }
        var (levelBefore, goldBefore) = (research.level, Gold);
        // A missing record counts as a refusal, as a false result does; nothing below runs then.
        if (VNRecord.laboratoryRecord?.LevelUPLaboItem(research, levels) != true)
        {
            UISound.Fail();
            return;
        }
        UISound.Play(UpgradeSound);
        // Counts levels, not presses: the ten-level button adds 10.
        VNRecord.questRecord?.IncreaseRecord(RecordType.labo_reinforce, 0, levels);
        Engine.Log.Info($"[LaboItem] Research {research.dataID} level {levelBefore} -> {research.level}, gold {goldBefore} -> {Gold}");
        PlayEffect(pressed);
    }

    private void PlayEffect(UISprite? pressed)
    {
        if (pressed is null || EffectObjectPool.Instance?.ShowObject(UpgradeEffect, true, null) is not SpineEffect effect)
            return;
        effect.SceneObject.Layer = SceneObject.Layer;
        effect.Transform.SetParent(pressed.Transform);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalScale = new Vector3(100, 100, 100);
    }

    /// <summary>
    /// A button that is off also stops being a hit target, besides changing its frame.
    /// </summary>
    private static void SetButton(UISprite? frame, UIWidget? collider, bool on)
    {
        if (frame is not null)
            ButtonFrame.Set(frame, on ? ButtonOn : ButtonOff);
        if (collider is not null)
            collider.IsHitTarget = on;
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
