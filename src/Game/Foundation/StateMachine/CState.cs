namespace Vortane;

/// <summary>
/// One state of a <see cref="CFSM"/>. The state drives its own steps: the machine sets ENTER on entry,
/// <see cref="OnEnter"/> moves to UPDATE, the state moves to END when done, and the base
/// <see cref="OnEnd"/> moves to EXIT, after which no handler runs until the state is entered again.
/// </summary>
public abstract class CState
{
    public FSM_STATE m_nStateID;
    public STATE_STEP m_nStateStepID;
    public CFSM? m_OwnerFSM;
    public float m_stateTimer;
    public float m_stateTime;

    protected CState()
    {
        Init();
        SetStateID();
    }

    public FSM_STATE stateID
    {
        get => m_nStateID;
        set => m_nStateID = value;
    }

    public STATE_STEP stateStepID
    {
        get => m_nStateStepID;
        set => m_nStateStepID = value;
    }

    public CFSM? ownerFSM
    {
        get => m_OwnerFSM;
        set => m_OwnerFSM = value;
    }

    public virtual void OnEnd() => m_nStateStepID = STATE_STEP.STATE_STEP_EXIT;

    public abstract void OnEnter();

    public virtual void OnEnter2()
    {
    }

    public abstract bool OnUpdate();

    public virtual void OnUpdate2()
    {
    }

    public abstract void SetStateID();

    /// <summary>Whether the state lets the message through, and which state follows.</summary>
    public abstract bool Transition(CFSMMsg FSMMsg, out FSM_STATE nNextStateID);

    /// <summary>Runs the handler of the present step.</summary>
    public virtual void _Update()
    {
        switch (m_nStateStepID)
        {
            case STATE_STEP.STATE_STEP_ENTER:
                OnEnter();
                break;
            case STATE_STEP.STATE_STEP_UPDATE:
                OnUpdate();
                break;
            case STATE_STEP.STATE_STEP_END:
                OnEnd();
                break;
            case STATE_STEP.STATE_STEP_ENTER2:
                OnEnter2();
                break;
            case STATE_STEP.STATE_STEP_UPDATE2:
                OnUpdate2();
                break;
        }
    }

    /// <summary>Clean-up when the state is left or the machine is reset.</summary>
    public abstract void ExitState();

    public void Update() => _Update();

    public void Init() => m_nStateStepID = STATE_STEP.STATE_STEP_ENTER;

    public void SetStateStep(STATE_STEP step) => m_nStateStepID = step;
}
