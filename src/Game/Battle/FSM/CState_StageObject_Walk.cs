namespace Vortane.QX;

/// <summary>Walking while the stage moves the camp; the stage moves the unit, the state only animates.</summary>
public sealed class CState_StageObject_Walk : CState_StageObject_Base
{
    protected override FSM_STATE[] Accepts { get; } = [FSM_STATE.IDLE, FSM_STATE.ACTION, FSM_STATE.WALK, FSM_STATE.HIT, FSM_STATE.DIE];

    public override bool isAvailable => ownerObj.IsMovable() && !ownerObj.IsActionable();

    public override void SetStateID() => m_nStateID = FSM_STATE.WALK;

    public override void OnEnter()
    {
        BeginEnter();
        if (!isAvailable)
        {
            EndNow();
            return;
        }
        PlayKind(SpineAnimator.AnimationType.walk, true, 1.5f);
        m_nStateStepID = STATE_STEP.STATE_STEP_UPDATE;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        Next(FSM_STATE.IDLE);
    }
}
