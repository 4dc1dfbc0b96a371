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

    private readonly Dictionary<BattleCamp, StageObject?[]> stageUnitDic = new(new BattleCampComparer())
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

    /// <summary>The darkening layer shown while a unit is in focus.</summary>
    public SceneObject? blackScreen { get; private set; }
    private bool mNeedToRefreshPassiveStatus = true;
    private bool mNeedToRefreshStatus;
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

    /// <summary>The current stage state; changed only through <see cref="ChangeState"/>.</summary>
    public StageState state { get; private set; }

    public bool IsStartBattle { get; set; }

    public bool isPause { get; private set; }

    /// <summary>The engine time scale of the running battle, which focus lowers.</summary>
    public float baseTimeScale { get; set; } = 1;


    public IReadOnlyList<StageObject> focusUnits => focusUnitList;

    /// <summary>Whether the battle is being shown: effects, sounds and numbers are made only then; coming into view names the units and shows their gauges, leaving it hides the following labels and gauges.</summary>
    public static bool IsActiveBattle
    {
        get => Existing?.isActiveBattle ?? false;
        set
        {
            if (Instance is not { } stage)
                return;
            var wasShown = stage.isActiveBattle;
            stage.isActiveBattle = value;
            stage.ApplyTimeScale();
            stage.ApplyViewMusic(value);
            if (value)
            {
                if (!wasShown)
                    stage.ShowUnitLabels();
                return;
            }
            FollowUIManager.Existing?.HideAllLabel();
            FollowEXPManager.Existing?.HideAllGauge();
            FollowHPManager.Existing?.HideAllLabel();
            if (UIManager.HasInstance)
                UIManager.Instance!.damageUI?.HIdeAllDamageUI();
        }
    }

    /// <summary>The controller when one exists, without creating it.</summary>
    public static BattleStage? Existing => HasInstance ? _instance : null;

    /// <summary>The live units of a camp, slot by slot, the empty slots left out.</summary>
    public IEnumerable<StageObject> GetUnits(BattleCamp camp) => stageUnitDic[camp].OfType<StageObject>();

    public StageObject? GetUnit(BattleCamp camp, int formationIndex) =>
        formationIndex is >= 0 and < SlotCount ? stageUnitDic[camp][formationIndex] : null;

    /// <summary>
    /// The camp bonus of the owner's camp while a battle runs, plus the running stage's added status
    /// of that camp. Of several live units with one unit row only the highest level counts.
    /// </summary>
    public float GetTeamPassive(StageObject owner, StatusItem kind)
    {
        var stage = VNRecord.battleRecord?.selectStageInfo;
        if (!IsStartBattle && stage is null)
            return 0;
        if (mNeedToRefreshPassiveStatus)
            RebuildTeamPassive();
        return teamPassive[owner.campType].GetStatus(kind) + (stage?.GetStatus(owner.campType, kind) ?? 0);
    }

    /// <summary>Marks the camp bonuses and the units' status stale; both are rebuilt once, in the next frame.</summary>
    public void MarkStatus()
    {
        mNeedToRefreshPassiveStatus = true;
        mNeedToRefreshStatus = true;
    }

    /// <summary>Every live active unit recomputes its status, player camp first, when marked.</summary>
    public void RefreshUnitStatus()
    {
        if (!mNeedToRefreshStatus)
            return;
        mNeedToRefreshStatus = false;
        foreach (var unit in GetUnits(BattleCamp.Player).Concat(GetUnits(BattleCamp.Enemy)))
        {
            if (unit.SceneObject.ActiveSelf && !unit.isDie)
                unit.RefreshStatus();
        }
    }

    /// <summary>Rebuilds the camps' team passives when marked.</summary>
    public void _RefreshPassiveStatus()
    {
        if (mNeedToRefreshPassiveStatus)
            RebuildTeamPassive();
    }

    /// <summary>
    /// Pauses or resumes the battle: the music stops while paused and plays again at full volume after;
    /// the battle clock is 0 while paused, the battle speed otherwise.
    /// </summary>
    public void SetPause(bool pause)
    {
        isPause = pause;
        if (Sound is { } sound)
        {
            if (pause)
                sound.StopBgm();
            else
                sound.PlayBgm(1f);
            Engine.Log.Info($"[Battle] {(pause ? "Paused" : "Resumed")}, music {(sound.bgmSource is { IsPlaying: true } ? "playing" : "stopped")}");
        }
        VTime.timeScale = pause ? 0 : VTime.DefaultTimeScale;
        foreach (var unit in GetUnits(BattleCamp.Player).Concat(GetUnits(BattleCamp.Enemy)))
            unit.animator.ApplyAnimationSpeed();
    }

    /// <summary>The running stage's music at full volume while the battle is in view; any music at half volume while it is covered.</summary>
    private void ApplyViewMusic(bool inView)
    {
        if (Sound is not { } sound)
            return;
        sound.Music_Volume = inView ? 1f : 0.5f;
        if (inView && currentStageInfo?.data is { } row)
            sound.PlayBgm(row.bgm, 1, false);
    }

    public bool IsFocusUnit(StageObject unit) => focusUnitList.Contains(unit);

    public void AddFocusUnit(StageObject unit)
    {
        if (focusUnitList.Contains(unit))
            return;
        focusUnitList.Add(unit);
        unit.ApplyFocus();
        ApplyTimeScale();
        OnAddFocusUnit?.Invoke(unit);
    }

    public void RemoveFocusUnit(StageObject unit)
    {
        if (!focusUnitList.Remove(unit))
            return;
        unit.ApplyFocus();
        ApplyTimeScale();
        OnRemoveFocusUnit?.Invoke(unit);
    }

    protected override void Awake()
    {
        _instance ??= this;
        SetUpField();
    }

    /// <summary>Coming into view, every standing unit shows its name and its hit-point gauge.</summary>
    private void ShowUnitLabels()
    {
        foreach (var unit in GetUnits(BattleCamp.Player).Concat(GetUnits(BattleCamp.Enemy)).Where(u => u.SceneObject.ActiveSelf))
        {
            unit.ShowNameLabel();
            UnitHPGauges.Show(unit);
        }
    }

    private static BattleCamp Other(BattleCamp camp) => camp == BattleCamp.Player ? BattleCamp.Enemy : BattleCamp.Player;

    /// <summary>Slowed while a unit is in focus; 1 while the battle is not shown.</summary>
    private void ApplyTimeScale()
    {
        var focus = isActiveBattle && focusUnitList.Count > 0;
        Engine.Time.TimeScale = !isActiveBattle ? 1 : focus ? baseTimeScale * FocusTimeScale : baseTimeScale;
        blackScreen?.SetActive(focus);
    }

    private void RebuildTeamPassive()
    {
        mNeedToRefreshPassiveStatus = false;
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

    private void Unit_OnChange(BattleObject unit) => mNeedToRefreshPassiveStatus = true;
}
