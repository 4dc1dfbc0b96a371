/*
 * Shows whichever skill sits in item by pushing it into child widgets. ShowUI takes a new item and
 * rebuilds, while Refresh compares the item's level with m_curLevel and either rebuilds through
 * RefreshInfo or redraws the children in place. The skill property decides what can be done: it is
 * null for a table row, which turns off selling and levelling. Both level-up buttons run through
 * LevelUp, which ends in Refresh, so a raised level leads to a rebuild.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One skill in full: its card, its status now and at the next level, the sell price, and the two
/// level-up buttons; a table row is shown read-only with the message that it is not owned.
/// </summary>
public sealed class SkillDetailUI : UIParts
{
    public ISkillGetter? item;
    /// <summary>
    /// The level the children were last built for; -1 stands for no build, so the next Refresh
    /// rebuilds.
    /// </summary>
    public int m_curLevel = -1;
    public SkillUI? skllUI;
    public SkillStatusUI? currentStatus;
    public SkillStatusUI? nextStatus;
    public PriceUI? sellPrice;
    public SceneObject? sellObj;
    public UIButton? levelUPBtn;
    public UIButton? levelUPForSSBtn;
    public PriceUI? levelUPPriceUI;
    public PriceUI? levelUPForSSPriceUI;
    public SceneObject? arrowObj;
    public List<UIGrid> gridList = [];
    public SceneObject? emptyObj;
    public SceneObject? activeObj;
    public SceneObject? levelUPObj;
    public SceneObject? notHaveMessage;

    /// <summary>
    /// Null both when nothing is shown and when item is another kind of ISkillGetter, such as a
    /// table row.
    /// </summary>
    public Skill? skill => item as Skill;

    public override void ShowUI(object[] datas)
    {
        // An empty array keeps the earlier item; a first element that is null or of another type
        // clears it and leads to the empty state.
        if (datas.Length > 0)
            item = datas[0] as ISkillGetter;
        SceneObject.SetActive(true);
        RefreshInfo();
    }

    public void Refresh(ISkillGetter? shown)
    {
        base.Refresh();
        // Two different skills can share a level, say 3 and 3; without the reset the level check
        // would pass and the children would go on showing the old one.
        if (!ReferenceEquals(shown, item))
        {
            item = shown;
            m_curLevel = -1;
        }
        Refresh();
    }

    /// <summary>Rebuilt when the level changed since the last build; else the parts redraw in place.</summary>
    public override void Refresh()
    {
        if (item is null || item.level != m_curLevel)
        {
            RefreshInfo();
            return;
        }
        skllUI?.Refresh();
        currentStatus?.Refresh();
        nextStatus?.Refresh();
        RefreshSell();
        RefreshLevelUP();
    }

    public void RefreshInfo()
    {
        if (item is { } shown)
        {
            m_curLevel = shown.level;
            skllUI?.ShowUI([shown]);
            currentStatus?.ShowUI([shown, m_curLevel]);
            // At MAX_LEVEL there is no next level to show, so the next status and the arrow go;
            // one level below, the next status shows MAX_LEVEL itself.
            var below = m_curLevel < Skill.MAX_LEVEL;
            if (below)
                nextStatus?.ShowUI([shown, m_curLevel + 1]);
            else
                nextStatus?.HideUI();
            arrowObj?.SetActive(below);
            RefreshSell();
            activeObj?.SetActive(true);
            emptyObj?.SetActive(false);
        }
        else
        {
            skllUI?.HideUI();
            currentStatus?.HideUI();
            nextStatus?.HideUI();
            activeObj?.SetActive(false);
            emptyObj?.SetActive(true);
            sellObj?.SetActive(false);
        }
        foreach (var grid in gridList)
            grid.Reposition();
        // Runs for a missing item too, which then takes the same not-owned branch as a table row.
        RefreshLevelUP();
    }

    public void OnClickSell()
    {
        if (skill is null)
            return;
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.SkillSellPopup, skill);
    }

    public void OnClickLevelUP() => LevelUp(levelUPBtn, s => s.IsLevelUP(), s => s.LevelUP());

    public void OnClickLevelUP_SS() => LevelUp(levelUPForSSBtn, s => s.IsLevelUPForSS(), s => s.LevelUPForSS());

    /// <summary>One level up; the panel shows it at once (the level differs from the one it was built for).</summary>
    private void LevelUp(UIButton? button, Func<Skill, bool> allowed, Func<Skill, bool> raise)
    {
        // The rule is checked again at the click, whatever state the button was left in; a refusal
        // makes no sound.
        if (skill is not { } owned || !allowed(owned))
            return;
        UISound.Button();
        if (!raise(owned))
            return;
        UISound.Play("upgrade");
        if (button is not null)
            SkillEffect.Show(SkillEffect.UpgradeName, button.Transform, System.Numerics.Vector3.Zero, 1, 30);
        Engine.Log.Info($"[SkillDetailUI] {owned.key} level {owned.level}");
        Refresh();
    }

    private void RefreshSell()
    {
        sellObj?.SetActive(skill is not null);
        sellPrice?.ShowUI([VNWealth.WealthType.lightStone, skill?.GetSellPrice(1) ?? 0L]);
    }

    private void RefreshLevelUP()
    {
        if (skill is { } owned)
        {
            SetEnabled(levelUPBtn, owned.IsLevelUP());
            SetEnabled(levelUPForSSBtn, owned.IsLevelUPForSS());
            // The casts fix the type boxed into object[]: a boxed int does not unbox as a long.
            levelUPPriceUI?.ShowUI([(long)owned.GetNeedQuantity_LevelUP(), (long)owned.quantity]);
            // With no wealth record loaded, the player counts as having 0 stones.
            var stones = VNRecord.wealth?.GetWealth(VNWealth.WealthType.lightStone) ?? 0;
            levelUPForSSPriceUI?.ShowUI([VNWealth.WealthType.lightStone, (long)owned.GetNeedQuantity_LevelUPForSS(), stones]);
            levelUPObj?.SetActive(true);
            notHaveMessage?.SetActive(false);
            return;
        }
        SetEnabled(levelUPBtn, false);
        SetEnabled(levelUPForSSBtn, false);
        levelUPPriceUI?.ShowUI([]);
        levelUPForSSPriceUI?.ShowUI([VNWealth.WealthType.lightStone]);
        levelUPObj?.SetActive(false);
        notHaveMessage?.SetActive(true);
    }

    private static void SetEnabled(UIButton? button, bool enabled)
    {
        if (button is not null)
            button.IsEnabled = enabled;
    }
}
