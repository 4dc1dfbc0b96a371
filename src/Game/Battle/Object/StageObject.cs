using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>
/// A player robot or an enemy standing on the battlefield: binds a unit to a scene object, follows the
/// unit's changes, builds its actions from its skills, keeps its battle status and its waiting timer,
/// decides when it may act, and turns the unit's deaths and revivals into state changes and events.
/// </summary>
public partial class StageObject : BattleObject
{
    public const string UnitLayer = "Unit";
    public const float WalkSpeed = 6;

    /// <summary>How high a unit that spawns falling is drawn until its falling state takes it over.</summary>
    public const float FallingSpawnHeight = 13;

    private Unit? mUnit;
    private readonly List<BattleObject> targetUnits = [];

    public event Action? OnChangeRepairTime;

    public event Action? OnChangeLevelUP;

    /// <summary>The unit row the object was last built for.</summary>
    public UnitData? currentUnitData { get; private set; }

    /// <summary>Seconds of battle waited since the last action.</summary>
    public float waitingTimer { get; set; }

    /// <summary>The stage's spawn entry of an enemy.</summary>
    public StageData.RespawnData? respawnInfo { get; private set; }

    public Unit? unit
    {
        get => mUnit;
        set
        {
            Subscribe(mUnit, false);
            mUnit = value;
            Subscribe(mUnit, true);
        }
    }

    public Robot? robot => mUnit as Robot;

    public IReadOnlyList<BattleObject> targets => targetUnits;

    public BattleObject? targetUnit => targetUnits.Count > 0 ? targetUnits[0] : null;

    public override bool IsBoss => respawnInfo?.isBoss ?? false;

    public bool isTired => isDie || IsEnterBattleCondition(BattleConditionType.stun);

    public override bool isDie => mUnit is null || mUnit.unitState == Unit.UnitState.Die;

    public override bool isTarget =>
        SceneObject.ActiveSelf && !isDie && currentState is not (FSM_STATE.APPEAR or FSM_STATE.FALLING);

    public override float leftXPos => Transform.Position.X - width / 2;

    public override float rightXPos => Transform.Position.X + width / 2;

    public override BattleObjectType objectType => BattleObjectType.Unit;

    public override bool IsAuto =>
        campType != BattleCamp.Player || VNRecord.battleRecord is not { } record || record.selectMode == StageType.PVP || record.isAutoSkill;

    /// <summary>A new empty object on the "Unit" layer under the parent.</summary>
    public static StageObject CreateObject(BattleObjectType objectType, Transform? parent)
    {
        var obj = new SceneObject("StageObject", parent) { Layer = Layers.NameToLayer(UnitLayer) };
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
        var created = obj.AddComponent<StageObject>();
        created.animator = obj.AddComponent<SpineAnimator>();
        return created;
    }

    /// <summary>The condition map, the status condition and the unit's state machine.</summary>
    public override void _Init()
    {
        base._Init();
        m_fsm = new CFSM_StageObject { ownerObject = this };
    }

    /// <summary>Spawns the unit into a camp slot with the given first state.</summary>
    public void ShowObject(Unit? data, int formationIndex, BattleCamp camp, Vector3 position, FSM_STATE fsmState, StageData.RespawnData? respawnInfo)
    {
        campType = camp;
        unit = data;
        this.formationIndex = formationIndex;
        currentUnitData = data?.data;
        this.respawnInfo = respawnInfo;
        unitGetter = data;
        ShowObject(position, fsmState);
        ShowNameLabel();
        // Up in the air from the first frame drawn, until the falling state takes the model over.
        if (fsmState == FSM_STATE.FALLING)
            SetModelPos(new Vector3(0, FallingSpawnHeight, 0));
    }

    public void ShowObject(Vector3 position, FSM_STATE state)
    {
        if (SetModel())
            SetCollider();
        base.ShowObject(position);
        PushFSMMsg(state, 0, null);
    }

    /// <summary>Rebuilds the object for a unit whose row changed; false without a unit.</summary>
    public bool ApplyUnitData()
    {
        if (mUnit is null)
            return false;
        if (mUnit.data == currentUnitData)
            return ApplyModel();
        currentUnitData = mUnit.data;
        _InitActionList(false);
        SetModel();
        ResetData();
        PushFSMMsg(FSM_STATE.IDLE, 0, null);
        return true;
    }

    /// <summary>Rebuilds the model when the unit's template changed.</summary>
    public bool ApplyModel()
    {
        if (mUnit is null || mUnit.GetModelPrefab() == modelPrefab)
            return false;
        SetModel();
        return true;
    }

    public override void _InitActionList(bool recycle)
    {
        _ChangeCacheEffectInfo(false);
        base._InitActionList(recycle);
        _ChangeCacheEffectInfo(true);
    }

    public override void ResetData()
    {
        base.ResetData();
        RefreshStatus();
        waitingTimer = GetStatus(StatusItem.atkSpeed) * (4 - formationIndex) * 0.25f * 0.6f;
    }

    public override bool _Update()
    {
        if (BattleStage.Instance is not { } stage || stage.state == BattleStage.StageState.Intro)
            return false;
        if (!base._Update())
            return false;
        _UpdateZPos();
        Waiting(Engine.Time.DeltaTime);
        return true;
    }

    public override void HideObject()
    {
        SetModelColor(defaultColor);
        ExitBattleStatus();
        ExitStatusCondition();
        _ChangeCacheEffectInfo(false);
        StopDrainDisplay();
        base.HideObject();
        fsm?.Reset();
    }

    public override void Waiting(float deltaTime)
    {
        if (BattleStage.Instance?.state == BattleStage.StageState.Battle && !isTired)
            waitingTimer += deltaTime;
        base.Waiting(deltaTime);
    }

    /// <summary>Only in a running, unpaused battle, for a live unit that is not stunned.</summary>
    public override bool IsActionable()
    {
        if (BattleStage.Instance is not { IsStartBattle: true, isPause: false, state: BattleStage.StageState.Battle } || isTired)
            return false;
        if (isReadyAction())
            return true;
        return waitingTimer >= GetStatus(StatusItem.atkSpeed) && ReadyAction() is not null;
    }

    public override bool PlayAction()
    {
        waitingTimer = 0;
        return base.PlayAction();
    }

    /// <summary>Whether the controller moves this camp now.</summary>
    public bool IsMovable() => BattleStage.Instance?.state == (campType == BattleCamp.Player ? BattleStage.StageState.Move : BattleStage.StageState.EnemyApper);

    /// <summary>Straight toward the target's x and y by at most one battle step, stopping on it.</summary>
    public void Move(Vector3 target, float speed)
    {
        var position = Transform.Position;
        var goal = new Vector3(target.X, target.Y, position.Z);
        var step = VTime.deltaTime * WalkSpeed * speed;
        var offset = goal - position;
        var distance = offset.Length();
        Transform.Position = distance <= step ? goal : position + offset / distance * step;
    }

    public virtual void Walk() => Translate(new Vector3((isFlip ? -1 : 1) * WalkSpeed * VTime.deltaTime, 0, 0));

    public virtual void Translate(Vector3 translation) => Transform.Position += translation;

    public void RunAway() => HideObject();

    /// <summary>Whether the model is mirrored (its horizontal scale is negative); false without a model.</summary>
    public bool isFlip
    {
        get => model is not null && model.Transform.LocalScale.X < 0;
        set
        {
            if (model is null)
                return;
            var scale = model.Transform.LocalScale;
            model.Transform.LocalScale = scale with { X = MathF.Abs(scale.X) * (value ? -1 : 1) };
        }
    }

    public override BattleObject? GetTargetObject(TargetInfo info)
    {
        targetUnits.Clear();
        targetUnits.AddRange(GetTargetObjects(info));
        return targetUnit;
    }

    public override List<BattleObject> GetTargetObjects(TargetInfo info) =>
        BattleStage.Instance?.GetTargetObjects(this, info) ?? [];

    public override List<BattleObject> GetTargetObjects(Vector3 hitPos, TargetInfo info) => GetTargetObjects(info);

    /// <summary>Depth and animation speed after the unit entered or left the focus.</summary>
    public void ApplyFocus()
    {
        _UpdateZPos();
        if (model is not null)
            model.SortingOrder = BattleStage.Instance?.IsFocusUnit(this) == true ? FocusDarkening.FocusedOrder : 0;
        animator.ApplyAnimationSpeed();
    }

    /// <summary>The drawing depth follows the height on the field; units in focus come to the front.</summary>
    public void _UpdateZPos()
    {
        var local = Transform.LocalPosition;
        local.Z = local.Y / 100 - (BattleStage.Instance?.IsFocusUnit(this) == true ? 200 : 0);
        Transform.LocalPosition = local;
    }

    protected override void _InitBattleStatusDic()
    {
        m_battleStatusDic.Clear();
        BattleCondition[] kinds =
        [
            new BattleCondition_Fire(), new BattleCondition_Invincibility(), new BattleCondition_Stun(), new BattleCondition_Posion(),
            new BattleCondition_Seal(), new BattleCondition_Darkness(), new BattleCondition_Overload(),
        ];
        foreach (var kind in kinds)
            m_battleStatusDic[kind.conditionType] = kind;
        foreach (var kind in kinds)
            kind.Init(this);
    }

    /// <summary>The basic attack first, then the skills: passives apart, actives to the skill buttons.</summary>
    protected override void _SetActionList(bool recycle)
    {
        m_activeSkillList.Clear();
        m_actionList.Clear();
        m_waitingListForAction.Clear();
        m_passiveList.Clear();
        if (mUnit is null)
            return;
        var basic = new BattleAction(this, mUnit.GetBasicAction(), GetParam(ParamType.actionMotion));
        basic.SetWeapon(GetParam(ParamType.actionObject));
        m_actionList.Add(basic);
        foreach (var skill in mUnit.GetSkillList())
        {
            if (skill is null)
                continue;
            if (skill.data?.skillType == SkillType.Passive)
            {
                m_passiveList.Add(skill);
                continue;
            }
            var action = new BattleAction(this, skill, skill.GetParam(ParamType.actionMotion));
            action.SetWeapon(skill.GetParam(ParamType.actionObject));
            (skill.data?.skillType == SkillType.Active ? m_activeSkillList : m_actionList).Add(action);
        }
    }

    private void Subscribe(Unit? target, bool subscribe)
    {
        if (target is null)
            return;
        if (subscribe)
        {
            target.OnChangeLevel += RaiseChangeLevelUP;
            target.OnReinforceUP += RefreshStatus;
            target.OnChangeParts += Unit_OnChangeParts;
            target.OnChangeRepairTime += RaiseChangeRepairTime;
            target.OnChangeState += Unit_OnChangeState;
        }
        else
        {
            target.OnChangeLevel -= RaiseChangeLevelUP;
            target.OnReinforceUP -= RefreshStatus;
            target.OnChangeParts -= Unit_OnChangeParts;
            target.OnChangeRepairTime -= RaiseChangeRepairTime;
            target.OnChangeState -= Unit_OnChangeState;
        }
    }

    private void RaiseChangeLevelUP() => OnChangeLevelUP?.Invoke();

    private void RaiseChangeRepairTime() => OnChangeRepairTime?.Invoke();

    private void Unit_OnChangeParts(ItemTable.PartsType partsType)
    {
        RefreshStatus();
        RefreshAttachment(false);
    }

    private void Unit_OnChangeState(Unit changed, Unit.UnitState state)
    {
        if (!SceneObject.ActiveSelf)
            return;
        if (state == Unit.UnitState.Die)
            Die();
        else
            Revival();
    }
}
