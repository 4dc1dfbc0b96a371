using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>
/// Base of the unit's states. A state asks its unit (never decides) whether it may act or move; an
/// accepted message makes the state being left run its exit, unless it already has.
/// </summary>
public abstract class CState_StageObject_Base : CState
{
    public const float SoundDelay = 0.3f;

    private StageObject? mCachedObj;

    public StageObject ownerObj => mCachedObj ??= (StageObject)m_OwnerFSM!.ownerObject!;

    /// <summary>The ids this state lets through.</summary>
    protected abstract FSM_STATE[] Accepts { get; }

    public virtual bool isAvailable => true;

    public override void OnEnd()
    {
        ExitState();
        base.OnEnd();
    }

    public override bool OnUpdate()
    {
        var available = isAvailable;
        if (!available)
            m_nStateStepID = STATE_STEP.STATE_STEP_END;
        return available;
    }

    public override bool Transition(CFSMMsg FSMMsg, out FSM_STATE nNextStateID)
    {
        nNextStateID = FSMMsg.m_state;
        if (Array.IndexOf(Accepts, FSMMsg.m_state) < 0)
            return false;
        if (m_nStateStepID != STATE_STEP.STATE_STEP_EXIT && m_OwnerFSM?.GetState(FSMMsg.m_state) is not null)
            ExitState();
        return true;
    }

    public override void ExitState() => _ExitState();

    protected virtual void _ExitState()
    {
    }

    /// <summary>Starts timing from the current message and runs the enter of the subclass.</summary>
    protected void BeginEnter()
    {
        m_stateTimer = 0;
        m_stateTime = ownerObj.currFSMMsg.m_stateTotalTime;
    }

    /// <summary>Ends now: the end step runs at once.</summary>
    protected void EndNow()
    {
        m_nStateStepID = STATE_STEP.STATE_STEP_END;
        OnEnd();
    }

    /// <summary>Sends the follow-up message: ACTION when the unit can act now, else the other state.</summary>
    protected void Next(FSM_STATE otherwise) =>
        CFSM.SendFSMMessage(ownerObj, ownerObj.IsActionable() ? FSM_STATE.ACTION : otherwise, 0, null);

    /// <summary>Plays the kind when it is not already playing and the model has it.</summary>
    protected TrackEntry? PlayKind(SpineAnimator.AnimationType kind, bool loop, float speed)
    {
        var animator = ownerObj.animator;
        var name = animator.GetAnimationName(kind);
        if (name == animator.currentAnimation || animator.FindAnimation(name) is null)
            return null;
        return animator.PlayAnimation(name, loop, speed);
    }

    protected static void PlaySound(string name)
    {
        if (BattleStage.IsActiveBattle && name.Length > 0)
            SoundManager.instance?.PlaySound(name, false, SoundDelay);
    }

    protected static EffectObject? ShowEffect(string name, System.Numerics.Vector3 position, bool mirrored)
    {
        if (!BattleStage.IsActiveBattle || name.Length == 0)
            return null;
        return EffectObjectPool.Instance?.ShowObject(name, null, position, mirrored, true, null);
    }
}
