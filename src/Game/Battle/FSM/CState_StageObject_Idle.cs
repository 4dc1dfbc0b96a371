/*
 * Holds a unit in a standing animation while it can neither move nor act. OnEnter and OnUpdate
 * both test this, and once either becomes possible OnEnd sends ACTION if the unit can act,
 * otherwise WALK.
 */
namespace Vortane.QX;

/// <summary>Standing (tired while stunned or dead) until the unit may act or move.</summary>
public sealed class CState_StageObject_Idle : CState_StageObject_Base
{
    protected override FSM_STATE[] Accepts { get; } =
        [FSM_STATE.APPEAR, FSM_STATE.IDLE, FSM_STATE.ACTION, FSM_STATE.WALK, FSM_STATE.HIT, FSM_STATE.DIE, FSM_STATE.FALLING];

    public override bool isAvailable => !ownerObj.IsMovable() && !ownerObj.IsActionable();

    public override void SetStateID() => m_nStateID = FSM_STATE.IDLE;

    public override void OnEnter()
    {
        BeginEnter();
        if (!isAvailable)
        {
            EndNow();
            return;
        }
        ChooseAnimation();
        m_nStateStepID = STATE_STEP.STATE_STEP_UPDATE;
    }

    public override bool OnUpdate()
    {
        if (!base.OnUpdate())
            return false;
        // Chosen again on update because the unit may become tired or recover while standing;
        // PlayKind ignores a repeat, so the loop is not restarted.
        ChooseAnimation();
        return true;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        Next(FSM_STATE.WALK);
    }

    private void ChooseAnimation() =>
        PlayKind(ownerObj.isTired ? SpineAnimator.AnimationType.tired : SpineAnimator.AnimationType.idle, true, 1);
}
