/*
 * Keeps one panel in step with the unit at campType and slotIndex, by two routes. When the
 * position changes, Refresh takes the new unit over in TargetRefresh, aims the follower, then
 * redraws icons, repair bar and gauge. Between such changes the unit's own events, attached
 * through unitEvents, update just the part they concern. TargetRefresh has to come first, because
 * the later steps read currentUnit.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The condition panel over one formation position of a camp: the unit's hit-point gauge, one icon per
/// status-condition icon (shared by conditions with the same icon) and, for a downed player robot, the
/// repair bar. The follower keeps the contents over whichever unit stands there.
/// </summary>
public sealed class UnitConditionUI : StageUnitPart
{
    public BattleCamp campType;
    public int slotIndex;
    public UIFollowUnit? followUI;
    public Transform? iconParent;
    public UIGrid? iconGrid;
    public SceneObject? repairUI;
    public UIProgressBar? repairSlider;
    public HPGauge? hpGauge;

    /// <summary>
    /// Keyed by icon name, not by condition, so conditions that share an icon share one entry; look
    /// here before spawning another.
    /// </summary>
    public Dictionary<string, ConditionIcon> activeIconList { get; } = new(StringComparer.Ordinal);

    public StageObject? currentUnit { get; private set; }

    /// <summary>
    /// The data seen at the last change, kept so that TargetRefresh notices when the same stage
    /// object carries different data. It keeps its old value while the position is empty.
    /// </summary>
    public IUnitGetter? currentUnitData { get; private set; }

    public StageObject? targetUnit => BattleStage.Existing?.GetUnit(campType, slotIndex);

    private readonly EventFollower<StageObject> unitEvents;

    public UnitConditionUI()
    {
        unitEvents = new(u => FollowUnit(u, true), u => FollowUnit(u, false));
    }

    protected override void Start()
    {
        if (followUI is null)
            return;
        // Both cameras are assigned even when null. Without a game camera the follower's step ends
        // before it moves or shows anything.
        followUI.gameCamera = BattleStage.Existing?.ingameCamera;
        followUI.uiCamera = UIManager.HasInstance ? UIManager.Instance!.uiCamera : null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        unitEvents.Follow(null);
        currentUnit = null;
    }

    public override void ShowUI(object[] datas)
    {
        // Goes by the unit the last refresh took, so the follower starts inactive if none has been
        // taken yet.
        followUI?.SceneObject.SetActive(currentUnit is { } unit && unit.SceneObject.ActiveSelf);
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        TargetRefresh();
        if (followUI is not null)
        {
            // The gauge anchor is preferred and the unit's own transform is the fallback.
            // Reposition then places the panel at once instead of waiting for the next LateUpdate.
            followUI.target = currentUnit?.gaugeTransform ?? currentUnit?.Transform;
            if (followUI.target is not null)
                followUI.Reposition();
        }
        RebuildIcons();
        RepairLook();
        GaugeLook();
    }

    /// <summary>Takes the unit now at the position; true when the unit or its data changed.</summary>
    private bool TargetRefresh()
    {
        var target = targetUnit;
        if (!ReferenceEquals(currentUnit, target))
        {
            currentUnit = target;
            if (hpGauge is not null)
                hpGauge.currentUnit = target;
            if (target is not null)
                currentUnitData = target.unitGetter;
            var shown = target is not null && target.SceneObject.ActiveSelf;
            followUI?.SceneObject.SetActive(shown);
            // Only a unit that is active at the takeover has its events followed; an empty
            // position or an inactive unit passes null.
            unitEvents.Follow(shown ? target : null);
            return true;
        }
        if (target is null || ReferenceEquals(currentUnitData, target.unitGetter))
            return false;
        currentUnitData = target.unitGetter;
        followUI?.SceneObject.SetActive(target.SceneObject.ActiveSelf);
        return true;
    }

    private void RebuildIcons()
    {
        if (currentUnit is null)
            return;
        // Each icon is hidden before the list is cleared, because the list is how this panel
        // reaches the icons it spawned.
        foreach (var icon in activeIconList.Values)
            icon.Hide();
        activeIconList.Clear();
        if (currentUnit.statusCondition is { } conditions && iconParent is not null)
        {
            foreach (var entry in conditions.attributeDic.Values)
            {
                var name = entry.statusIcon;
                // Conditions without an icon are skipped, and so are repeats: icon names A, A and
                // B give two icons.
                if (name.Length == 0 || activeIconList.ContainsKey(name))
                    continue;
                if (ConditionIcon.SpawnConditionIcon(name, iconParent) is { } icon)
                    activeIconList[name] = icon;
            }
        }
        iconGrid?.Reposition();
    }

    /// <summary>One condition applied or removed: its icon shows once and stays while any condition still shows it.</summary>
    private void ApplyIcon(bool enable, string actionKey)
    {
        if (ActionTable.GetData(actionKey) is not { } data || string.IsNullOrEmpty(data.icon) || iconParent is null)
            return;
        var name = data.icon;
        if (activeIconList.TryGetValue(name, out var shown))
        {
            // With two conditions on one icon, ending the first leaves it shown as long as
            // CheckActiveIcon still reports the name.
            if (enable || currentUnit?.statusCondition?.CheckActiveIcon(name) == true)
                return;
            shown.Hide();
            activeIconList.Remove(name);
        }
        else
        {
            // Removing an icon that is not shown does nothing, and a failed spawn leaves no entry
            // behind.
            if (!enable || ConditionIcon.SpawnConditionIcon(name, iconParent) is not { } icon)
                return;
            activeIconList[name] = icon;
        }
        iconGrid?.Reposition();
    }

    private void RepairLook()
    {
        if (currentUnit is null || repairUI is null)
            return;
        // With no battle record the mode comparison counts as not PVP, so a downed player unit
        // still gets its repair bar.
        var shown = currentUnit.campType == BattleCamp.Player && VNRecord.battleRecord?.selectMode != StageType.PVP && currentUnit.isDie;
        repairUI.SetActive(shown);
        if (shown)
            RepairBar();
    }

    private void RepairBar()
    {
        if (currentUnit?.unit is { } unit && repairSlider is not null)
            repairSlider.Value = SkillBtnSlot.RepairProgress(unit.remainRepairTime, currentUnit.GetStatus(StatusItem.repairTime));
    }

    private void GaugeLook()
    {
        if (hpGauge is null)
            return;
        if (!ReferenceEquals(hpGauge.currentUnit, currentUnit))
            hpGauge.currentUnit = currentUnit;
        // A dead unit hides the gauge in either camp; in DPS stages enemies have it hidden even
        // while alive.
        var hidden = currentUnit is { isDie: true }
            || (currentUnit?.campType == BattleCamp.Enemy && VNRecord.battleRecord?.selectMode == StageType.DPS);
        if (hidden)
            hpGauge.HideObject(true);
        else
            hpGauge.ShowObject(true);
    }

    protected override void OnChangeStageUnit(BattleCamp camp, int position, StageObject? unit)
    {
        if (camp == campType && position == slotIndex)
            Refresh();
    }

    /// <summary>
    /// Both branches must list the same events and handlers. One added without its matching removal
    /// would keep this panel reacting to a unit it has left.
    /// </summary>
    private void FollowUnit(StageObject unit, bool on)
    {
        if (on)
        {
            unit.OnChangeStatusCondition += ApplyIcon;
            unit.OnDie += OnLife;
            unit.OnRevival += OnLife;
            unit.OnChangeRepairTime += RepairBar;
            unit.OnDamage += OnChangeHP;
            unit.OnRecovery += OnChangeHP;
        }
        else
        {
            unit.OnChangeStatusCondition -= ApplyIcon;
            unit.OnDie -= OnLife;
            unit.OnRevival -= OnLife;
            unit.OnChangeRepairTime -= RepairBar;
            unit.OnDamage -= OnChangeHP;
            unit.OnRecovery -= OnChangeHP;
        }
    }

    /// <summary>
    /// Serves death and revival alike, since both looks read isDie from currentUnit and not from
    /// the argument.
    /// </summary>
    private void OnLife(BattleObject unit)
    {
        RepairLook();
        GaugeLook();
    }

    private void OnChangeHP(BattleObject unit, float amount) => GaugeLook();
}
