using System.Numerics;
using Engine;

namespace Vortane;

/// <summary>
/// A scene object driven by a <see cref="CFSM"/>. It runs its machine once per frame while the battle
/// clock runs (<see cref="VTime.timeScale"/> above 0); while it is 0, messages wait in the queue.
/// </summary>
public abstract class TObject : Component
{
    public CFSM? m_fsm;
    public CFSMMsg m_currFSMMsg = new();
    public bool DEBUG_TARGET;
    private Transform? m_cachedTransform;

    public CFSM? fsm => m_fsm;

    public CFSMMsg currFSMMsg
    {
        get => m_currFSMMsg;
        set => m_currFSMMsg = value;
    }

    /// <summary>The machine's current id; writing it changes only the id, not the current state.</summary>
    public FSM_STATE currentState
    {
        get => m_fsm?.m_nCurrStateID ?? FSM_STATE.NONE;
        set
        {
            if (m_fsm is not null)
                m_fsm.m_nCurrStateID = value;
        }
    }

    public STATE_STEP currentStateStep => m_fsm?.m_CurrState?.m_nStateStepID ?? STATE_STEP.STATE_STEP_END;

    public Transform cachedTransform => m_cachedTransform ??= Transform;

    public bool isActive => SceneObject.ActiveSelf;

    public bool isPause => VTime.timeScale == 0f;

    public virtual void PushFSMMsg(CFSMMsg message) => m_fsm?.AddFSMMsg(message);

    public virtual void PushFSMMsg(FSM_STATE nStateID, float stateTotalTime, object? param)
    {
        if (m_fsm is not null)
            PushFSMMsg(new CFSMMsg(nStateID, stateTotalTime, param));
    }

    /// <summary>Creates the machine (and sets its owner); runs once, when the component is created.</summary>
    public abstract void _Init();

    public virtual void SetActive(bool active) => SceneObject.SetActive(active);

    public virtual void ShowObject(Vector3 position)
    {
        SetActive(true);
        Transform.Position = position;
    }

    public virtual void HideObject() => SetActive(false);

    public virtual bool _Update()
    {
        if (isPause)
            return false;
        m_fsm?.Update();
        return true;
    }

    protected override void Awake() => _Init();

    protected override void Update() => _Update();
}
