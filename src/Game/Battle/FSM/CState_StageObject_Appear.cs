/*
 * Moves a unit to its formation slot with the walk animation looping. OnEnter ends at once when
 * the unit already stands there; otherwise OnUpdate rechecks the distance before asking for
 * another move. OnEnd then sends ACTION or IDLE.
 */
namespace Vortane.QX;

/// <summary>An enemy walking in from the spawn point to its free formation slot.</summary>
public sealed class CState_StageObject_Appear : CState_StageObject_Base
{
    public const float ArriveDistance = 0.01f;

    protected override FSM_STATE[] Accepts { get; } = [FSM_STATE.IDLE, FSM_STATE.ACTION, FSM_STATE.FALLING];

    public override bool isAvailable
    {
        get
        {
            // The slot is read afresh on each check, and one axis being off by 0.01 or more keeps
            // the walk going: an offset of (0.005, 0.02) is not yet arrival.
            var slot = BattleStage.Instance!.GetFormation(ownerObj);
            var position = ownerObj.Transform.Position;
            return MathF.Abs(slot.X - position.X) >= ArriveDistance || MathF.Abs(slot.Y - position.Y) >= ArriveDistance;
        }
    }

    public override void SetStateID() => m_nStateID = FSM_STATE.APPEAR;

    public override void OnEnter()
    {
        BeginEnter();
        if (!isAvailable)
        {
            EndNow();
            return;
        }
        PlayKind(SpineAnimator.AnimationType.walk, true, 1);
        m_nStateStepID = STATE_STEP.STATE_STEP_UPDATE;
    }

    public override bool OnUpdate()
    {
        if (!base.OnUpdate())
            return false;
        ownerObj.Move(BattleStage.Instance!.GetFormation(ownerObj), 1);
        return true;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        Next(FSM_STATE.IDLE);
    }
}
