/*
 * Plays the hit animation on a dying unit and settles what is left of it afterwards. Two things
 * can end the wait: the timer that OnUpdate advances to m_stateTime, or the track's Complete
 * event. Both only set the end step; OnEnd does the burying or the return to IDLE, and _ExitState
 * lets go of the track.
 */
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>
/// Falling over: the hit animation for most of its length, then an enemy (or a robot in a duel) gets
/// its tombstone and is hidden, while a fallen robot stays on the field and idles tired.
/// </summary>
public sealed class CState_StageObject_Die : CState_StageObject_Base
{
    public const string EnemyTombstone = "tombstone_enemy";
    public const string Tombstone = "tombstone";
    public const string FallSound = "hit_heavy";

    private TrackEntry? m_track;
    /// <summary>
    /// Set once OnEnd has dealt with the body, so a repeated OnEnd cannot place a second tombstone;
    /// OnEnter clears it.
    /// </summary>
    private bool callDie;

    protected override FSM_STATE[] Accepts { get; } = [FSM_STATE.APPEAR, FSM_STATE.IDLE, FSM_STATE.ACTION, FSM_STATE.WALK, FSM_STATE.HIT, FSM_STATE.FALLING];

    public override bool isAvailable => m_stateTimer < m_stateTime;

    public override void SetStateID() => m_nStateID = FSM_STATE.DIE;

    public override void OnEnter()
    {
        BeginEnter();
        callDie = false;
        m_track = PlayKind(SpineAnimator.AnimationType.hit, false, 1);
        // PlayKind also gives null when the hit animation is already current, so a unit dying in
        // mid-flinch goes straight to the end step.
        if (m_track is null)
        {
            m_nStateStepID = STATE_STEP.STATE_STEP_END;
            return;
        }
        m_track.Complete += Track_Complete;
        // Replaces the message's time from BeginEnter: a 1 s animation ends the state after 0.8 s.
        m_stateTime = 0.8f * m_track.AnimationEnd;
        m_nStateStepID = STATE_STEP.STATE_STEP_UPDATE;
    }

    public override bool OnUpdate()
    {
        if (!base.OnUpdate())
            return false;
        m_stateTimer += Engine.Time.DeltaTime;
        return true;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        if (callDie)
            return;
        callDie = true;
        var unit = ownerObj;
        if (unit.campType == BattleCamp.Enemy)
            Bury(unit, EnemyTombstone, 0.7f);
        else if (VNRecord.battleRecord?.selectMode == StageType.PVP)
            Bury(unit, Tombstone, 0.6f);
        else
            unit.PushFSMMsg(FSM_STATE.IDLE, 0, null);
    }

    protected override void _ExitState()
    {
        if (m_track is not null)
            m_track.Complete -= Track_Complete;
        m_track = null;
    }

    private static void Bury(StageObject unit, string tombstone, float scale)
    {
        if (ShowEffect(tombstone, unit.Transform.Position, false) is { } effect)
            effect.Transform.LocalScale *= scale;
        PlaySound(FallSound);
        unit.HideObject();
    }

    private void Track_Complete(TrackEntry entry) => m_nStateStepID = STATE_STEP.STATE_STEP_END;
}
