namespace Vortane.QX;

/// <summary>The state machine of a battle unit: seven states, no current one until the spawn message.</summary>
public sealed class CFSM_StageObject : CFSM
{
    public override void SetupState()
    {
        m_nCurrStateID = FSM_STATE.NONE;
        AddState(new CState_StageObject_Idle());
        AddState(new CState_StageObject_Appear());
        AddState(new CState_StageObject_Action());
        AddState(new CState_StageObject_Hit());
        AddState(new CState_StageObject_Walk());
        AddState(new CState_StageObject_Die());
        AddState(new CState_StageObject_Falling());
    }
}
