namespace Vortane;

/// <summary>A request to change state: the state asked for, how long it is to last, and a payload.</summary>
public sealed class CFSMMsg
{
    public object? m_param;
    public float m_stateTotalTime;
    public FSM_STATE m_state;

    public CFSMMsg()
    {
    }

    public CFSMMsg(FSM_STATE state, float stateTotalTime = 0f, object? param = null)
    {
        m_state = state;
        m_stateTotalTime = stateTotalTime;
        m_param = param;
    }

    public void Init()
    {
        m_param = null;
        m_stateTotalTime = 0f;
        m_state = FSM_STATE.NONE;
    }
}
