namespace Vortane;

/// <summary>
/// A message-driven state machine. Each update first offers every queued message, in arrival order, to
/// the current state (with no current state every message is let through); each accepted message for a
/// registered state switches at once, so the last accepted one decides. Then the queue is emptied,
/// exactly one step handler of the current state runs, and then <see cref="Run"/>.
/// </summary>
public abstract class CFSM
{
    public CState? m_CurrState;
    public readonly List<CFSMMsg> m_List_FSMMsg = new();
    public readonly Dictionary<FSM_STATE, CState> m_Map_State = new(FSM_STATEComparer.Instance);
    public FSM_STATE m_nCurrStateID;
    public TObject? m_ownerObject;

    protected CFSM()
    {
        Init();
    }

    public CState? currState
    {
        get => m_CurrState;
        set => m_CurrState = value;
    }

    public FSM_STATE currStateID
    {
        get => m_nCurrStateID;
        set => m_nCurrStateID = value;
    }

    public TObject? ownerObject
    {
        get => m_ownerObject;
        set => m_ownerObject = value;
    }

    public int MsgCount => m_List_FSMMsg.Count;

    public virtual void Run()
    {
    }

    /// <summary>Creates and registers the states and chooses the initial one.</summary>
    public abstract void SetupState();

    public void Init()
    {
        SetupState();
        foreach (var state in m_Map_State.Values)
            state.m_OwnerFSM = this;
    }

    public void AddState(CState state)
    {
        if (!m_Map_State.TryAdd(state.m_nStateID, state))
            throw new ArgumentException($"A state with id {state.m_nStateID} is already registered.", nameof(state));
    }

    public CState? GetState(FSM_STATE id) => m_Map_State.GetValueOrDefault(id);

    public void AddFSMMsg(CFSMMsg message) => m_List_FSMMsg.Add(message);

    public void ClearStack() => m_List_FSMMsg.Clear();

    public bool Transition(CFSMMsg FSMMsg, out FSM_STATE nNextStateID)
    {
        if (m_CurrState is not null)
            return m_CurrState.Transition(FSMMsg, out nNextStateID);
        nNextStateID = FSMMsg.m_state;
        return true;
    }

    public void ProcessFSMMsg()
    {
        // States must not push to their own machine from Transition; a copy keeps the walk safe if one does.
        foreach (var message in m_List_FSMMsg.ToArray())
        {
            if (!Transition(message, out var next) || !m_Map_State.TryGetValue(next, out var state))
                continue;
            m_CurrState = state;
            m_nCurrStateID = next;
            state.SetStateStep(STATE_STEP.STATE_STEP_ENTER);
            if (m_ownerObject is not null)
                m_ownerObject.m_currFSMMsg = message;
        }
        m_List_FSMMsg.Clear();
    }

    public void Update()
    {
        ProcessFSMMsg();
        m_CurrState?._Update();
        Run();
    }

    public void Reset()
    {
        m_List_FSMMsg.Clear();
        m_CurrState?.ExitState();
        m_CurrState = null;
        m_nCurrStateID = FSM_STATE.NONE;
    }

    public void Release()
    {
        m_List_FSMMsg.Clear();
        m_Map_State.Clear();
        m_CurrState = null;
    }

    /// <summary>Queues a new message on the object's machine; nothing when the object is absent or destroyed.</summary>
    public static void SendFSMMessage(TObject? tObject, FSM_STATE nStateID, float stateTotalTime, object? param)
    {
        if (tObject is null || tObject.IsDestroyed)
            return;
        tObject.PushFSMMsg(new CFSMMsg(nStateID, stateTotalTime, param));
    }
}
