/*
 * Plays the hit animation once and returns the unit to IDLE. The track's Complete event sets the
 * end step, as no timer runs here. _ExitState unsubscribes, so a track left early cannot end a
 * later run of this state.
 */
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>Flinching: the hit animation once, then back to standing.</summary>
public sealed class CState_StageObject_Hit : CState_StageObject_Base
{
    private TrackEntry? m_hitTrack;

    protected override FSM_STATE[] Accepts { get; } = [FSM_STATE.IDLE, FSM_STATE.ACTION, FSM_STATE.WALK, FSM_STATE.HIT, FSM_STATE.DIE];

    public override void SetStateID() => m_nStateID = FSM_STATE.HIT;

    public override void OnEnter()
    {
        BeginEnter();
        m_hitTrack = PlayKind(SpineAnimator.AnimationType.hit, false, 1);
        // Null means the animation is missing or already current; no Complete handler would be
        // attached, so the end step is set here or the state would never finish.
        if (m_hitTrack is null)
        {
            m_nStateStepID = STATE_STEP.STATE_STEP_END;
            return;
        }
        m_hitTrack.Complete += Track_Complete;
        m_nStateStepID = STATE_STEP.STATE_STEP_UPDATE;
    }

    /// <summary>Only the animation's completion ends the state.</summary>
    public override bool OnUpdate() => true;

    public override void OnEnd()
    {
        base.OnEnd();
        CFSM.SendFSMMessage(ownerObj, FSM_STATE.IDLE, 0, null);
    }

    protected override void _ExitState()
    {
        if (m_hitTrack is not null)
            m_hitTrack.Complete -= Track_Complete;
        m_hitTrack = null;
    }

    private void Track_Complete(TrackEntry entry) => m_nStateStepID = STATE_STEP.STATE_STEP_END;
}
