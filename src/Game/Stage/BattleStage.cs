using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>
/// The battle controller: its state, the units of both camps in their formation slots, target
/// picking, the camps' team passives, the focus slow motion and pause, and whether the battle is shown.
/// </summary>
public sealed partial class BattleStage : Singleton<BattleStage>
{
    public const int SlotCount = 5;
    public const float FocusTimeScale = 0.45f;

    private readonly Dictionary<BattleCamp, StageObject?[]> slots = new(new BattleCampComparer())
    {
        [BattleCamp.Player] = new StageObject?[SlotCount],
        [BattleCamp.Enemy] = new StageObject?[SlotCount],
    };

    private readonly Dictionary<BattleCamp, BattleStatus> teamPassive = new(new BattleCampComparer())
    {
        [BattleCamp.Player] = new BattleStatus(),
        [BattleCamp.Enemy] = new BattleStatus(),
    };

    private readonly List<StageObject> focusUnitList = [];
    private bool teamPassiveStale = true;
    private bool isActiveBattle;

    public enum StageState
    {
        None = 0,
        Intro = 1,
        LoadStage = 2,
        Move = 3,
        EnemyApper = 4,
        Battle = 5,
        BattlePause = 6,
        BattleEnd = 7,
        Search = 8,
    }

    public event Action<StageObject>? OnAddFocusUnit;

    public event Action<StageObject>? OnRemoveFocusUnit;

    public StageState state { get; private set; }

    public bool IsStartBattle { get; set; }

    public bool isPause { get; private set; }

    /// <summary>The engine time scale of the running battle, which focus lowers.</summary>
    public float baseTimeScale { get; set; } = 1;

    /// <summary>The battlefield's node; every unit lives under it.</summary>
    public SceneObject stageField { get; private set; } = null!;

    public IReadOnlyList<StageObject> focusUnits => focusUnitList;

    /// <summary>Whether the battle is being shown: effects, sounds and numbers are made only then.</summary>
    public static bool IsActiveBattle
    {
        get => Existing?.isActiveBattle ?? false;
        set
        {
            if (Instance is not { } stage)
                return;
            stage.isActiveBattle = value;
            stage.ApplyTimeScale();
        }
    }

    /// <summary>The controller when one exists, without creating it.</summary>
    public static BattleStage? Existing => HasInstance ? _instance : null;

    public void ChangeState(StageState next) => state = next;

    /// <summary>The live units of a camp, slot by slot, the empty slots left out.</summary>
    public IEnumerable<StageObject> GetUnits(BattleCamp camp) => slots[camp].OfType<StageObject>();

    public StageObject? GetUnit(BattleCamp camp, int formationIndex) =>
        formationIndex is >= 0 and < SlotCount ? slots[camp][formationIndex] : null;

    /// <summary>Shows the unit in the camp's slot on an object of its own, hiding a different unit still there.</summary>
    public StageObject RespawnUnit(Unit unit, int formationIndex, BattleCamp camp, Vector3 position)
    {
        var index = Math.Clamp(formationIndex, 0, SlotCount - 1);
        var obj = slots[camp][index];
        if (obj is null)
        {
            obj = StageObject.CreateObject(BattleObject.BattleObjectType.Unit, stageField.Transform);
            obj.OnDie += Unit_OnStatusChange;
            obj.OnRevival += Unit_OnChange;
            obj.OnShow += Unit_OnStatusChange;
            obj.OnHide += Unit_OnChange;
            obj.OnChangeLevelUP += MarkStatus;
            slots[camp][index] = obj;
        }
        else if (obj.unit != unit && obj.SceneObject.ActiveSelf)
        {
            obj.HideObject();
        }
        obj.ShowObject(unit, index, camp, position, FSM_STATE.IDLE, (unit as Enemy)?.respawnData);
        return obj;
    }

    /// <summary>
    /// The targets a step picks for its owner: none, the owner, its camp, the other camp or both; only
    /// units that can be targeted (the dead for <see cref="TargetType.Die"/>), sorted by the target type
    /// and cut to the target count.
    /// </summary>
    public List<BattleObject> GetTargetObjects(BattleObject owner, TargetInfo info)
    {
        IEnumerable<StageObject> pool = info.targetGroup switch
        {
            TargetGroup.Self => owner is StageObject self ? [self] : [],
            TargetGroup.Ally => GetUnits(owner.campType),
            TargetGroup.Enemy => GetUnits(Other(owner.campType)),
            TargetGroup.All => GetUnits(BattleCamp.Player).Concat(GetUnits(BattleCamp.Enemy)),
            _ => [],
        };
        var candidates = info.targetType == TargetType.Die
            ? pool.Where(u => u.SceneObject.ActiveSelf && u.isDie)
            : pool.Where(u => u.isTarget);
        var x = owner.Transform.Position.X;
        var sorted = info.targetType switch
        {
            TargetType.Near => candidates.OrderBy(u => MathF.Abs(u.Transform.Position.X - x)),
            TargetType.Far => candidates.OrderByDescending(u => MathF.Abs(u.Transform.Position.X - x)),
            TargetType.HP_Low => candidates.OrderBy(u => u.GetStatus(StatusItem.hp)),
            TargetType.HP_High => candidates.OrderByDescending(u => u.GetStatus(StatusItem.hp)),
            TargetType.Atk_Low => candidates.OrderBy(u => u.GetStatus(StatusItem.atk)),
            TargetType.Atk_High => candidates.OrderByDescending(u => u.GetStatus(StatusItem.atk)),
            TargetType.Current_HP_Low => candidates.OrderBy(u => u.GetStatus(StatusItem.current_hp)),
            TargetType.Current_HP_High => candidates.OrderByDescending(u => u.GetStatus(StatusItem.current_hp)),
            TargetType.Power_Low => candidates.OrderBy(u => u.unit?.power ?? 0),
            TargetType.Power_High => candidates.OrderByDescending(u => u.unit?.power ?? 0),
            TargetType.Random => Util.Shuffle(candidates.ToArray()).AsEnumerable(),
            _ => candidates,
        };
        var list = sorted.Cast<BattleObject>();
        return (info.targetCount > 0 ? list.Take(info.targetCount) : list).ToList();
    }

    /// <summary>
    /// The camp bonus of the owner's camp while a battle runs, plus the running stage's added status
    /// of that camp. Of several live units with one unit row only the highest level counts.
    /// </summary>
    public float GetTeamPassive(StageObject owner, StatusItem kind)
    {
        var stage = VNRecord.battleRecord?.selectStageInfo;
        if (!IsStartBattle && stage is null)
            return 0;
        if (teamPassiveStale)
            RebuildTeamPassive();
        return teamPassive[owner.campType].GetStatus(kind) + (stage?.GetStatus(owner.campType, kind) ?? 0);
    }

    /// <summary>Marks the camp bonuses stale and refreshes every live active unit's status once.</summary>
    public void MarkStatus()
    {
        teamPassiveStale = true;
        foreach (var unit in GetUnits(BattleCamp.Player).Concat(GetUnits(BattleCamp.Enemy)))
        {
            if (unit.SceneObject.ActiveSelf && !unit.isDie)
                unit.RefreshStatus();
        }
    }

    /// <summary>Pauses or resumes the battle clock.</summary>
    public void SetPause(bool pause)
    {
        isPause = pause;
        VTime.timeScale = pause ? 0 : VTime.DefaultTimeScale;
    }

    public bool IsFocusUnit(StageObject unit) => focusUnitList.Contains(unit);

    public void AddFocusUnit(StageObject unit)
    {
        if (focusUnitList.Contains(unit))
            return;
        focusUnitList.Add(unit);
        unit._UpdateZPos();
        ApplyTimeScale();
        OnAddFocusUnit?.Invoke(unit);
    }

    public void RemoveFocusUnit(StageObject unit)
    {
        if (!focusUnitList.Remove(unit))
            return;
        unit._UpdateZPos();
        ApplyTimeScale();
        OnRemoveFocusUnit?.Invoke(unit);
    }

    protected override void Awake()
    {
        _instance ??= this;
        stageField = new SceneObject("StageField", Transform);
    }

    private static BattleCamp Other(BattleCamp camp) => camp == BattleCamp.Player ? BattleCamp.Enemy : BattleCamp.Player;

    /// <summary>Slowed while a unit is in focus; 1 while the battle is not shown.</summary>
    private void ApplyTimeScale() =>
        Engine.Time.TimeScale = !isActiveBattle ? 1 : focusUnitList.Count > 0 ? baseTimeScale * FocusTimeScale : baseTimeScale;

    private void RebuildTeamPassive()
    {
        teamPassiveStale = false;
        foreach (var status in teamPassive.Values)
            status.ClearData();
        foreach (var camp in new[] { BattleCamp.Player, BattleCamp.Enemy })
        {
            var kept = new Dictionary<int, StageObject>();
            foreach (var unit in GetUnits(camp))
            {
                if (!unit.SceneObject.ActiveSelf || unit.isDie || unit.unit is not { } entity)
                    continue;
                if (!kept.TryGetValue(entity.dataID, out var best) || entity.level > best.unit!.level)
                    kept[entity.dataID] = unit;
            }
            foreach (var unit in kept.Values)
            {
                teamPassive[BattleCamp.Player].AppendStatus(unit.GetTeamPassive(BattleCamp.Player), 1);
                teamPassive[BattleCamp.Enemy].AppendStatus(unit.GetTeamPassive(BattleCamp.Enemy), 1);
            }
        }
    }

    private void Unit_OnStatusChange(BattleObject unit) => MarkStatus();

    private void Unit_OnChange(BattleObject unit) => teamPassiveStale = true;
}
