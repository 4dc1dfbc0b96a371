/*
 * Drives CFSM through a TObject owner, one host step at a time, and compares a log of handler
 * calls with the expected order. Messages pushed on a Unit wait in its machine until host.Step,
 * where they are judged by the current state's Transition and then one step handler runs.
 * ProbeState writes each handler call to the list that NewUnit passes on through ProbeMachine. The
 * battle clock VTime and the managers are static, so they are reset around each test.
 */
namespace Game.Tests.Foundation;

public class StateMachineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = new();

    /// <summary>
    /// A time scale of 0 left behind by another test would pause the machine and keep messages
    /// waiting.
    /// </summary>
    public StateMachineTests() => VTime.Reset();

    public void Dispose()
    {
        host.Dispose();
        GameManagers.Reset();
    }

    /// <summary>A state that logs its handlers and accepts every message unless told otherwise.</summary>
    private sealed class ProbeState(FSM_STATE id, List<string> calls) : CState
    {
        // A field initialiser runs before the base constructor, which asks for the id.
        private readonly FSM_STATE id = id;

        /// <summary>
        /// Consulted on the state being left, not on the one the message asks for.
        /// </summary>
        public bool Refuse { get; set; }
        public bool FinishAfterUpdate { get; set; }

        public override void SetStateID() => m_nStateID = id;

        public override void OnEnter()
        {
            calls.Add(id + ".Enter");
            // The step set here is the one the next update runs, so Enter and Update fall in
            // different host steps.
            SetStateStep(STATE_STEP.STATE_STEP_UPDATE);
        }

        public override bool OnUpdate()
        {
            calls.Add(id + ".Update");
            if (FinishAfterUpdate)
                SetStateStep(STATE_STEP.STATE_STEP_END);
            return true;
        }

        public override void OnEnd()
        {
            calls.Add(id + ".End");
            // The base handler must still run; the test of single steps expects the step to be
            // EXIT after End.
            base.OnEnd();
        }

        public override bool Transition(CFSMMsg FSMMsg, out FSM_STATE nNextStateID)
        {
            // The target is taken straight from the message, so Refuse alone decides whether this
            // state lets it through.
            nNextStateID = FSMMsg.m_state;
            return !Refuse;
        }

        public override void ExitState() => calls.Add(id + ".Exit");
    }

    private sealed class ProbeMachine : CFSM
    {
        /// <summary>
        /// SetupState takes no arguments, so the log reaches the new states through this static.
        /// </summary>
        public static List<string> PendingCalls = new();

        public ProbeState Idle = null!;
        public ProbeState Walk = null!;

        public override void SetupState()
        {
            Idle = new ProbeState(FSM_STATE.IDLE, PendingCalls);
            Walk = new ProbeState(FSM_STATE.WALK, PendingCalls);
            AddState(Idle);
            AddState(Walk);
        }
    }

    private sealed class Unit : TObject
    {
        public override void _Init()
        {
            // The object initialiser assigns the owner after the machine's constructor has
            // returned, so constructor code cannot read it.
            m_fsm = new ProbeMachine { m_ownerObject = this };
        }

        public ProbeMachine Machine => (ProbeMachine)m_fsm!;
    }

    /// <summary>
    /// Its _Init assigns no machine, which leaves messages with nowhere to go.
    /// </summary>
    private sealed class BareObject : TObject
    {
        public override void _Init()
        {
        }
    }

    private Unit NewUnit()
    {
        // Must come before AddComponent: _Init builds the machine during that call, and each state
        // keeps the list it is given then.
        ProbeMachine.PendingCalls = calls;
        return new SceneObject("unit").AddComponent<Unit>();
    }

    [Fact]
    public void With_no_current_state_a_message_is_let_through_and_entered_in_the_same_update()
    {
        var unit = NewUnit();
        var message = new CFSMMsg(FSM_STATE.IDLE, 2.5f, "payload");

        unit.PushFSMMsg(message);
        host.Step();

        Assert.Equal(FSM_STATE.IDLE, unit.currentState);
        Assert.Same(message, unit.currFSMMsg);
        Assert.Equal(STATE_STEP.STATE_STEP_UPDATE, unit.currentStateStep);
        // Update is missing because taking the message and running Enter use up this host step.
        Assert.Equal(new[] { "IDLE.Enter" }, calls);
    }

    [Fact]
    public void Two_accepted_messages_in_one_pass_end_in_the_second_state_without_entering_the_first()
    {
        var unit = NewUnit();

        unit.PushFSMMsg(FSM_STATE.IDLE, 0f, null);
        // IDLE is already current when this message is judged, so IDLE's Transition lets WALK in.
        // Handlers run only once the queue is drained, so the log holds neither IDLE.Enter nor
        // IDLE.Exit.
        unit.PushFSMMsg(FSM_STATE.WALK, 1f, null);
        host.Step();

        Assert.Equal(FSM_STATE.WALK, unit.currentState);
        Assert.Equal(FSM_STATE.WALK, unit.currFSMMsg.m_state);
        Assert.Equal(1f, unit.currFSMMsg.m_stateTotalTime);
        Assert.Equal(new[] { "WALK.Enter" }, calls);
    }

    [Fact]
    public void A_refused_or_unregistered_message_changes_nothing_and_is_dropped()
    {
        var unit = NewUnit();
        unit.PushFSMMsg(FSM_STATE.IDLE, 0f, null);
        host.Step();
        var entered = unit.currFSMMsg;
        unit.Machine.Idle.Refuse = true;

        unit.PushFSMMsg(FSM_STATE.WALK, 0f, null);
        unit.Machine.Idle.Refuse = false;
        unit.PushFSMMsg(FSM_STATE.DIE, 0f, null);
        unit.Machine.Idle.Refuse = true;
        host.Step();

        Assert.Equal(FSM_STATE.IDLE, unit.currentState);
        // The message kept is still the one that led into IDLE; a refused message does not replace
        // it.
        Assert.Same(entered, unit.currFSMMsg);
        Assert.Equal(0, unit.Machine.MsgCount);
        // IDLE goes on with its normal Update in the same step in which the messages are dropped.
        Assert.Equal(new[] { "IDLE.Enter", "IDLE.Update" }, calls);
    }

    [Fact]
    public void A_state_runs_one_step_per_update_and_nothing_after_its_exit()
    {
        var unit = NewUnit();
        unit.PushFSMMsg(FSM_STATE.IDLE, 0f, null);
        host.Step();
        unit.Machine.Idle.FinishAfterUpdate = true;

        // Of the four steps, the first runs Update, which sets END, the second runs End, and the
        // last two run nothing.
        host.Step(4);

        Assert.Equal(new[] { "IDLE.Enter", "IDLE.Update", "IDLE.End" }, calls);
        Assert.Equal(STATE_STEP.STATE_STEP_EXIT, unit.currentStateStep);
        // A message for the state the machine is already in enters it again after its exit.
        unit.PushFSMMsg(FSM_STATE.IDLE, 0f, null);
        host.Step();
        Assert.Equal("IDLE.Enter", calls[^1]);
    }

    [Fact]
    public void While_the_battle_clock_is_stopped_messages_wait_and_no_step_runs()
    {
        var unit = NewUnit();
        VTime.timeScale = 0f;

        unit.PushFSMMsg(FSM_STATE.IDLE, 0f, null);
        host.Step(3);

        Assert.True(unit.isPause);
        // Three steps pass and the message is still queued: a stopped clock delays messages rather
        // than losing them.
        Assert.Equal(1, unit.Machine.MsgCount);
        Assert.Empty(calls);
        Assert.Equal(FSM_STATE.NONE, unit.currentState);

        VTime.timeScale = VTime.DefaultTimeScale;
        host.Step();

        Assert.Equal(FSM_STATE.IDLE, unit.currentState);
        Assert.Equal(new[] { "IDLE.Enter" }, calls);
    }

    [Fact]
    public void Reset_exits_the_current_state_once_and_the_next_message_is_let_through()
    {
        var unit = NewUnit();
        unit.PushFSMMsg(FSM_STATE.IDLE, 0f, null);
        host.Step();
        // IDLE would now refuse WALK if it were asked. Reset leaves no current state, so the next
        // message goes through unasked.
        unit.Machine.Idle.Refuse = true;

        unit.fsm!.Reset();
        unit.PushFSMMsg(FSM_STATE.WALK, 0f, null);
        host.Step();

        // Exit comes from Reset itself; the ordinary transition in the two-message test logs none.
        Assert.Equal(new[] { "IDLE.Enter", "IDLE.Exit", "WALK.Enter" }, calls);
        Assert.Equal(FSM_STATE.WALK, unit.currentState);
    }

    [Fact]
    public void An_object_without_a_machine_ignores_messages()
    {
        var bare = new SceneObject("bare").AddComponent<BareObject>();

        bare.PushFSMMsg(FSM_STATE.IDLE, 0f, null);
        host.Step();

        Assert.Equal(FSM_STATE.NONE, bare.currentState);
        // With no machine to ask, the object reports NONE and END.
        Assert.Equal(STATE_STEP.STATE_STEP_END, bare.currentStateStep);
    }

    [Fact]
    public void SendFSMMessage_reaches_a_live_object_and_skips_a_destroyed_one()
    {
        var unit = NewUnit();

        CFSM.SendFSMMessage(unit, FSM_STATE.WALK, 3f, 42);
        Assert.Equal(1, unit.Machine.MsgCount);
        host.Step();
        Assert.Equal(42, unit.currFSMMsg.m_param);

        SceneObject.DestroyImmediate(unit.SceneObject);
        // No host step follows, so the count of 0 below means the message was never queued, not
        // that it was consumed.
        CFSM.SendFSMMessage(unit, FSM_STATE.IDLE, 0f, null);
        CFSM.SendFSMMessage(null, FSM_STATE.IDLE, 0f, null);
        Assert.Equal(0, unit.Machine.MsgCount);
    }

    [Fact]
    public void Registering_two_states_under_one_id_is_refused()
    {
        var machine = NewUnit().Machine;

        Assert.Throws<ArgumentException>(() => machine.AddState(new ProbeState(FSM_STATE.IDLE, calls)));
        // The refused duplicate leaves the first IDLE state registered and owned by this machine.
        Assert.Same(machine, machine.Idle.ownerFSM);
        Assert.Null(machine.GetState(FSM_STATE.DIE));
    }

    [Fact]
    public void Show_and_hide_move_and_switch_the_object()
    {
        var unit = NewUnit();

        unit.HideObject();
        Assert.False(unit.isActive);
        // Showing does both things: it places the object at the given position and makes it active
        // again.
        unit.ShowObject(new System.Numerics.Vector3(3, 4, 0));

        Assert.True(unit.isActive);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), unit.cachedTransform.Position);
    }
}
