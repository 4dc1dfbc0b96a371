/*
 * Drives the gauge screen from two versions of the part: targetItem is the held one, resultItem a
 * preview showing what the picked materials would make of it. SetTargetParts starts both, Pick
 * changes the selection and recalculates the preview, and Refresh redraws from them. Select,
 * OnClickSelectAll and the part chooser all end in Refresh, because neither Pick nor
 * SetTargetParts redraws anything. Reinforce has the inventory consume the selection, then starts
 * a new preview from the changed target.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Gauge reinforcement of one part: the other held parts as materials, cheapest first, any number
/// picked, and a preview of the target after consuming them (level, stars, gauge fill and stats).
/// Select-all picks the cheapest plain materials until the preview gains one level.
/// </summary>
public sealed class PartsReinforceUI : UIParts, IItemGridParent
{
    public const string FullTerm = "WarningPartsReinforceSelect";
    public const string HighGradeTerm = "WarningPartsReinforce";

    /// <summary>Materials above this grade are confirmed before they are consumed.</summary>
    public const int AskAboveGrade = 4;

    public const string LevelUpEffect = "effect_corestone";
    public const string ButtonEffect = "upgrade";
    public const float EffectScale = 100;

    public PartsItem? targetItem;
    /// <summary>
    /// Replaced as a whole by Pick, SetTargetParts and Reinforce, so code that needs the current
    /// preview has to read the field again after a pick.
    /// </summary>
    public PartsItem? resultItem;
    public readonly List<PartsItem> selectList = [];
    /// <summary>
    /// Cache behind GetList. Null means it must be rebuilt, which happens after a change of target
    /// and after materials were consumed.
    /// </summary>
    public List<Item>? partsList;
    public readonly List<IItemFilter> filterList = [];
    public UIProgressBar? reinforceGaugeSlider;
    public UILabel? reinforceGaugeLabel;
    public UIButton? reinforceBtn;
    public PartsDetailUI? partsDetailUI;
    public StatusUI? nextStatus;
    public UILabel? curReinforce;
    public UILabel? nextReinforce;
    public ItemGrid? listView;
    public StarUI? starUI;

    public IItemFilter? selectFilter { get; private set; }

    /// <summary>
    /// Comparing with true turns a missing inventory into false, so the button is then disabled.
    /// </summary>
    public bool IsAvailableReinfoce => selectList.Count > 0 && Inventory?.IsAvailableReinfoce(targetItem, selectList) == true;

    private static PartsInventory? Inventory => VNRecord.itemRecord?.partsInv;

    public override void ShowUI(object[] datas)
    {
        if (listView is not null)
            listView.parentView = this;
        SetTargetParts(datas is [PartsItem part, ..] ? part : null);
        if (targetItem is null)
        {
            HideUI();
            listView?.HideUI();
            return;
        }
        base.ShowUI(datas);
        listView?.ShowUI();
        Log.Info(nameof(PartsReinforceUI), $"Shown for {targetItem.name} with {GetList().Count} materials");
    }

    /// <summary>
    /// Showing the same part again returns early and keeps the selection, the cached list and the
    /// preview. For another part the handler is taken off the old one first, so just one part at a
    /// time can trigger this screen's level effect.
    /// </summary>
    public void SetTargetParts(PartsItem? part)
    {
        if (ReferenceEquals(part, targetItem))
            return;
        if (targetItem is not null)
            targetItem.OnReinforceUP -= OnReinforceUP;
        targetItem = part;
        // A clone, so the preview starts out equal to the part but is a separate object.
        resultItem = part?.Clone();
        if (targetItem is not null)
            targetItem.OnReinforceUP += OnReinforceUP;
        selectList.Clear();
        partsList = null;
    }

    public override void Refresh()
    {
        if (targetItem is not { } target || resultItem is not { } preview)
        {
            nextStatus?.HideUI();
            partsDetailUI?.HideUI();
            starUI?.HideUI();
            return;
        }
        // The grid is reloaded only while it is visible and enabled; the rest of the screen is
        // redrawn either way.
        if (listView is not null && listView.SceneObject.ActiveInHierarchy && listView.Enabled)
            listView.RefreshItemList();
        partsDetailUI?.ShowUI([target]);
        if (curReinforce is not null)
        {
            curReinforce.Text = preview.reinforce != 0
                ? UIText.Term("ReinforceTitle") + " : " + preview.reinforce.ToString(CultureInfo.InvariantCulture) + (preview.isMaxReinforce ? "(MAX)" : "")
                : UIText.Term("NoneReinforce");
        }
        // Counts on from the preview, not from the held part: if the picks already lift a level 3
        // part to 4, the two labels show 4 and 5.
        if (nextReinforce is not null)
            nextReinforce.Text = preview.isMaxReinforce ? "" : UIText.Term("ReinforceTitle") + " : " + (preview.reinforce + 1).ToString(CultureInfo.InvariantCulture);
        starUI?.ShowUI([preview.reinforce, preview.maxReinforce]);
        // Tests the held part, not the preview. A part really at the top has no next stats to
        // show, while one that only reaches the top through the picks still gets its preview
        // stats, with a full gauge.
        if (target.isMaxReinforce)
        {
            nextStatus?.HideUI();
            SetGauge(1, "MAX");
        }
        else
        {
            nextStatus?.ShowUI([preview]);
            SetGauge(preview.isMaxReinforce ? 1 : GaugeFill(preview), GaugeText(preview));
        }
        if (reinforceBtn is not null)
            reinforceBtn.IsEnabled = IsAvailableReinfoce;
    }

    /// <summary>The preview's gauge and its current need as numbers; MAX at the top level.</summary>
    public static string GaugeText(PartsItem part) => part.isMaxReinforce ? "MAX"
        : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", part.reinforceGauge, part.needReinforceGauge);

    /// <summary>The preview's gauge against its current need, within 0..1.</summary>
    public static float GaugeFill(PartsItem part) =>
        part.needReinforceGauge <= 0 ? 1 : Math.Clamp(part.reinforceGauge / (float)part.needReinforceGauge, 0, 1);

    /// <summary>
    /// Leaves out the target and equipped or locked parts. The sort puts low grades first, with
    /// maximum level, level, reinforcement and data ID breaking ties in turn, and OnClickSelectAll
    /// depends on this order to spend the cheapest first. The filter in selectFilter is not applied
    /// here.
    /// </summary>
    public List<Item> GetList()
    {
        if (partsList is not null)
            return partsList;
        var held = Inventory?.hasItems ?? [];
        partsList = [.. held
            .Where(p => !ReferenceEquals(p, targetItem) && !p.isEquiped && !p.isLock)
            .OrderBy(p => p.grade)
            .ThenBy(p => p.data?.itemLv_max ?? 0)
            .ThenBy(p => p.itemLevel)
            .ThenBy(p => p.reinforce)
            .ThenBy(p => p.dataID)
            .Cast<Item>()];
        return partsList;
    }

    public bool IsSelect(Item item) => item is PartsItem part && selectList.Contains(part);

    public bool IsEquip(Item item) => item is PartsItem { isEquiped: true };

    /// <summary>
    /// False means the pick was refused and nothing was redrawn. True covers removing a material as
    /// well as adding one.
    /// </summary>
    public bool Select(Item item)
    {
        if (!Pick(item))
            return false;
        UISound.Play("equip");
        Refresh();
        return true;
    }

    public void LongPress(Item item) => ShortcutWindows.OpenOnce(UIManager.UIWindowType.ItemInfoPopup, item);

    public void SelectFilter(IItemFilter? filter, bool refresh)
    {
        selectFilter = filter;
        if (refresh)
            Refresh();
    }

    public void OnClickSelectAll()
    {
        if (targetItem is not { isMaxReinforce: false } || resultItem is not { isMaxReinforce: false } start)
            return;
        // The preview's level at the press, including earlier picks, so each press aims one level
        // beyond what is already selected.
        var level = start.reinforce;
        foreach (var item in GetList())
        {
            // Read again on every pass because Pick replaces resultItem. If the preview starts at
            // 3 and the third pick lifts it to 4, the fourth pass stops here.
            if (resultItem is not { } preview || preview.reinforce != level || preview.isMaxReinforce)
                break;
            // Skips parts already picked, since Pick would remove them, and parts with a core
            // level, which have to be picked by hand.
            if (item is PartsItem part && !selectList.Contains(part) && part.coreReinforce <= 0)
                Pick(part);
        }
        UISound.Play("equip");
        Refresh();
    }

    public void OnClickReinforceBtn()
    {
        if (!IsAvailableReinfoce)
            return;
        // Max throws on an empty list; the check above guarantees at least one material. A highest
        // grade of 4 goes straight through, while 5 asks first.
        var top = selectList.Max(p => p.grade);
        if (top > AskAboveGrade)
        {
            var grade = UIText.Term("GradeText_" + top.ToString(CultureInfo.InvariantCulture));
            UIManager.Instance?.SpawnWarningYesNoPopup(UIText.Format(UIText.Term(HighGradeTerm), grade), "", "", Reinforce, null);
            return;
        }
        Reinforce();
    }

    public void OnClickChangeBtn()
    {
        if (ShortcutWindows.IsOpen(UIManager.UIWindowType.PartsSelectPopup))
            return;
        UISound.Button();
        PartsSelectPopup.Open(targetItem, false, chosen =>
        {
            SetTargetParts(chosen);
            Refresh();
        });
    }

    /// <summary>
    /// Takes the handler off the part, whose event would otherwise go on calling a destroyed
    /// screen.
    /// </summary>
    protected override void OnDestroy() => SetTargetParts(null);

    // Adds or removes a material and recomputes the preview; false when it is refused.
    private bool Pick(Item item)
    {
        if (item is not PartsItem part || targetItem is not { } target)
            return false;
        // Remove doubles as the test for an existing pick. Deselecting skips the checks below, so
        // a material can still be taken out when the preview is at the top level.
        if (!selectList.Remove(part))
        {
            // The lock is tested here too, because the cached list may have been built before the
            // part was locked.
            if (ReferenceEquals(part, target) || part.isLock)
                return false;
            if (resultItem is { isMaxReinforce: true })
            {
                ToastMessageUI.SpawnLabel(UIText.Term(FullTerm), new Vector3(0, -286, 0));
                return false;
            }
            selectList.Add(part);
        }
        // Always worked out from the untouched target and the whole selection, never from the last
        // preview, so adding and removing materials in any order can't pile up errors.
        resultItem = target.CalcReinforce(Inventory?.CalcReinforceGauge(target, selectList) ?? 0);
        return true;
    }

    private void Reinforce()
    {
        // Checked again because this may run later, as the answer to the high grade question.
        if (targetItem is not { } target || Inventory is not { } inventory || !IsAvailableReinfoce)
            return;
        var level = target.reinforce;
        var count = selectList.Count;
        // Hands over a copy of the selection. On failure the selection and preview stay as they
        // were, so the player can try again.
        if (!inventory.ReinforceParts(target, [.. selectList]))
        {
            UISound.Fail();
            return;
        }
        selectList.Clear();
        partsList = null;
        // The target now carries its new level and gauge, so the preview restarts from it with
        // nothing picked.
        resultItem = target.Clone();
        UISound.Play("upgrade");
        VNRecord.questRecord?.IncreaseRecord(RecordType.parts_reinforce, 0, 1);
        if (target.reinforce != level)
            UISound.Play("classup");
        ShowEffect(ButtonEffect, reinforceBtn?.Transform, false);
        Log.Info(nameof(PartsReinforceUI), $"{target.name} fed {count} parts: level {level} -> {target.reinforce}, gauge {target.reinforceGauge}");
        Refresh();
    }

    private void OnReinforceUP() => ShowEffect(LevelUpEffect, Transform, true);

    private void SetGauge(float value, string text)
    {
        if (reinforceGaugeSlider is not null)
            reinforceGaugeSlider.Value = value;
        if (reinforceGaugeLabel is not null)
            reinforceGaugeLabel.Text = text;
    }

    private void ShowEffect(string name, Transform? parent, bool onCard)
    {
        if (parent is null || EffectObjectPool.Instance?.ShowObject(name, true, null) is not SpineEffect effect)
            return;
        effect.SceneObject.Layer = SceneObject.Layer;
        // The parent has to be set before the position and scale, as the local values below are
        // relative to it.
        effect.Transform.SetParent(parent);
        // The level effect is placed over the part's card by world position; without a card, and
        // for the button effect, it sits at the parent's origin.
        if (onCard && partsDetailUI?.partsUI is { } card)
            effect.Transform.Position = card.Transform.Position;
        else
            effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalScale = new Vector3(EffectScale, EffectScale, EffectScale);
        if (effect.skeleton is { } spine)
            spine.PanelDepth = RobotLevelUPBtn.EffectPanelDepth;
        // Once through, then back to the pool: the models' idle animation would loop.
        effect.PlayAnimation(effect.animationName, false, true);
    }
}
