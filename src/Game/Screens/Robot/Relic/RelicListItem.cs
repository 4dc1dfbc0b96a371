/*
 * Draws one relic row and carries out its upgrade when the button is tapped. itemData is the table
 * row, while relicItem looks up the owned relic by the row's id at each read and is null when
 * there is none. SetData stores the row and setLoad draws it. OnClickUpgrade does not redraw the
 * cell: that comes with the next setLoad, and RelicPopup refreshes the list when the relic
 * inventory reports a change.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One relic of the list: icon, name and status at the current level, and its upgrade button with
/// the time-stone price, MAX at the top level, or the lock while the relic is not owned.
/// </summary>
public sealed class RelicListItem : ListObjectBase
{
    public const string ButtonBlue = "btn_relic_upgrade_blue";
    public const string ButtonRed = "btn_relic_upgrade_red";
    public const string ButtonOff = "btn_relic_upgrade_off";
    /// <summary>
    /// LevelText fills in the stored level plus one and the highest level, so a relic at 4 of 10
    /// reads 5/10.
    /// </summary>
    public const string LevelFormat = "LV. [48ed83][{0}/{1}][-]";
    public const string MaxLevelText = "LV. [fbe52a]MAX[-]";
    public const string ShortTerm = "short_timeStone";
    public const string UpgradeSound = "making_result";
    public const string UpgradeEffect = "upgrade_relic";
    public static readonly Vector3 ToastPosition = new(0, -286, 0);

    public UISprite? icon;
    public UISprite? frame;
    public UISprite? btnFrame;
    public UILabel? nameLabel;
    public UILabel? statusLabel;
    public UILabel? levelLabel;
    public PriceUI? priceUI;
    public SceneObject? maxLevelObj;
    public SceneObject? lockObj;
    public SceneObject? priceObj;

    private RelicListGrid? m_parentGrid;

    /// <summary>
    /// Kept once found; while no parent grid is found, each read searches again.
    /// </summary>
    public RelicListGrid? parentGrid => m_parentGrid ??= GetComponentInParent<RelicListGrid>();

    public ItemData? itemData => data as ItemData;

    public Relic? relicItem => itemData is { } row ? VNRecord.itemRecord?.relicInv.FindItem(row.id) : null;

    /// <summary>
    /// Counts as 0 without a wealth record, so a relic with a price then shows as too dear.
    /// </summary>
    private static long TimeStones => VNRecord.wealth?.GetWealth(VNWealth.WealthType.timeStone) ?? 0;

    /// <summary>The level line of an owned relic: its next level of the highest, or MAX at the top.</summary>
    public static string LevelText(Relic relic) => relic.IsMaxUpgrade
        ? MaxLevelText
        : string.Format(CultureInfo.InvariantCulture, LevelFormat, relic.upgradeLevel + 1, relic.relicData?.maxUpgrade ?? 0);

    public override void SetData(ListDataBase? element)
    {
        base.SetData(element);
        setLoad();
    }

    public override void setLoad()
    {
        // Without a relic row the cell keeps whatever it showed before.
        if (itemData is not { } row)
            return;
        if (icon is not null)
            ItemArt.Use(icon, ItemArt.IconOr(row.icon));
        if (frame is not null)
        {
            ItemArt.Use(frame, ItemArt.IconOr(row.frame));
            // Takes its size from the sprite, so it must follow the line that chooses the sprite.
            frame.MakePixelPerfect();
        }
        SetText(nameLabel, row.name ?? "");
        // Not owned: only the lock is shown. Each path through this method leaves exactly one of
        // lock, price and MAX switched on.
        if (relicItem is not { } relic)
        {
            SetText(levelLabel, "");
            SetText(statusLabel, "?");
            SetButton(ButtonOff);
            priceObj?.SetActive(false);
            maxLevelObj?.SetActive(false);
            lockObj?.SetActive(true);
            return;
        }
        SetText(statusLabel, relic.GetDesc(-1));
        SetText(levelLabel, LevelText(relic));
        lockObj?.SetActive(false);
        var maxed = relic.IsMaxUpgrade;
        SetButton(maxed ? ButtonRed : ButtonBlue);
        priceObj?.SetActive(!maxed);
        maxLevelObj?.SetActive(maxed);
        // The values travel as boxed objects, where an int would not unbox as a long; the cast
        // gives the price the same type as the stock beside it.
        if (!maxed)
            priceUI?.ShowUI([VNWealth.WealthType.timeStone, (long)relic.upgradePrice, TimeStones]);
    }

    public void OnClickUpgrade()
    {
        // The button keeps its handler in all its looks, so taps on a locked or topped-out relic
        // end here.
        if (itemData is null || relicItem is not { } relic || relic.IsMaxUpgrade)
            return;
        // Checked before the upgrade so that a shortage gets its own message; any other refusal by
        // UpgradeRelic only plays the failure sound.
        if (TimeStones < relic.upgradePrice)
        {
            ToastMessageUI.SpawnLabel(UIText.Term(ShortTerm), ToastPosition);
            return;
        }
        // Read before UpgradeRelic, as the log line needs the level from before and after.
        var levelBefore = relic.upgradeLevel;
        if (!relic.UpgradeRelic())
        {
            UISound.Fail();
            return;
        }
        UISound.Play(UpgradeSound);
        // Reached only after a successful upgrade, so failed taps do not count towards quests.
        VNRecord.questRecord?.IncreaseRecord(RecordType.relic_upgrade, 0, 1);
        Engine.Log.Info($"[RelicListItem] Relic {relic.dataID} level {levelBefore} -> {relic.upgradeLevel}, time stones left {TimeStones}");
        PlayEffect();
    }

    private void PlayEffect()
    {
        if (EffectObjectPool.Instance?.ShowObject(UpgradeEffect, true, null) is not { } effect)
            return;
        // The effect comes from a pool, so layer, parent, position and scale are set on each use
        // instead of relying on what the last use left.
        effect.SceneObject.Layer = SceneObject.Layer;
        effect.Transform.SetParent(Transform);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalScale = new Vector3(100, 100, 100);
    }

    private void SetButton(string sprite)
    {
        if (btnFrame is not null)
            RelicArt.Use(btnFrame, sprite);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
