/*
 * Drops a unit's model onto the field while the unit itself stays at ground position. OnEnter
 * lifts the model and attaches a trail, then OnUpdate waits for the unit to come near its slot
 * before lowering the model by the timer. OnEnd lands it with effects and sends ACTION or IDLE.
 * _ExitState grounds the model and hides the trail, also when another accepted message cuts the
 * fall short.
 */
using System.Numerics;

namespace Vortane.QX;

/// <summary>
/// Dropping onto the field from above: the model waits high up until the stage has brought the unit
/// near its slot, then falls in 0.6 s and lands with effects and a camera shake by its weight.
/// </summary>
public sealed class CState_StageObject_Falling : CState_StageObject_Base
{
    public const float FALLING_HEIGHT = 20;
    public const float FALLING_TIME = 0.6f;
    public const float StartDistance = 2.0f;
    public const string START_SOUND = "throw_arrow_heavy";
    public const string END_SOUND = "hit_heavy";
    public const string BOMB_SOUND = "bomb_m";
    public const string SPARK_SOUND = "skill_ready_spark";
    public const string WIND_BOTTOM_EFFECT = "attack_wind_bottom";
    public const string BOMB_EFFECT = "wind_big";
    public const string FIRE_EFFECT = "skill_ifrit";
    public const string SPARK_EFFECT = "skill_ready_spark";

    private Vector3 mModelPos;
    private TrailObject? mTrailObj;
    private Vector3 mFormationPos;
    private bool mFallingStart;

    protected override FSM_STATE[] Accepts { get; } = [FSM_STATE.APPEAR, FSM_STATE.IDLE, FSM_STATE.ACTION];

    /// <summary>
    /// The timer stands still until mFallingStart is set, so waiting in the air does not use up the
    /// 0.6 s.
    /// </summary>
    public override bool isAvailable => m_stateTimer < FALLING_TIME;

    public bool isFalling => mFallingStart;

    public override void SetStateID() => m_nStateID = FSM_STATE.FALLING;

    public override void OnEnter()
    {
        BeginEnter();
        var unit = ownerObj;
        // Read once, so the start test in OnUpdate keeps measuring against the slot held on entry.
        mFormationPos = BattleStage.Instance!.GetFormation(unit);
        mFallingStart = false;
        if (unit.model is { } model)
            mTrailObj = TrailObject.ShowTrail(model.Transform, new Vector3(0, unit.height * 0.8f, 0.0004f));
        PlayKind(SpineAnimator.AnimationType.idle, true, 1);
        m_nStateStepID = STATE_STEP.STATE_STEP_UPDATE;
        mModelPos = new Vector3(0, FALLING_HEIGHT, 0);
        unit.SetModelPos(mModelPos);
    }

    public override bool OnUpdate()
    {
        if (!base.OnUpdate())
            return false;
        if (mFallingStart)
        {
            m_stateTimer += Engine.Time.DeltaTime;
            // Clamped because a long frame can overshoot: a timer of 0.7 s would give 1.17, but t
            // stays 1 and the model does not sink below the ground. The state then ends on the
            // next update.
            var t = Math.Clamp(m_stateTimer / FALLING_TIME, 0, 1);
            mModelPos.Y = (1 - Ease.sineIn(t)) * FALLING_HEIGHT;
            ownerObj.SetModelPos(mModelPos);
        }
        else
        {
            var position = ownerObj.Transform.Position;
            // Both axes must be within range, a square rather than a circle: an offset of (1.9,
            // 1.9) starts the fall, (2.0, 0) does not.
            if (MathF.Abs(position.X - mFormationPos.X) < StartDistance && MathF.Abs(position.Y - mFormationPos.Y) < StartDistance)
                _FallingStart();
        }
        return true;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        // Runs after the base has put the model back at height 0 and before the follow-up message.
        // A fall left through Transition does not come here, so it has no landing effects.
        Land(ownerObj);
        Next(FSM_STATE.IDLE);
    }

    public bool _FallingComplete() => m_stateTimer >= FALLING_TIME;

    /// <summary>The camera shake of a landing: a boss 3 for 0.6 s, grade 5 and up 2 for 0.45 s, others 1 for 0.3 s.</summary>
    public static (float power, float time) LandingShake(StageObject unit)
    {
        if (unit.unit is not { } entity)
            return (1, 0.3f);
        // Tested before grade, so a boss of grade 5 or more still shakes with 3 for 0.6 s.
        if (unit.IsBoss)
            return (3, 0.6f);
        return entity.grade >= 5 ? (2, 0.45f) : (1, 0.3f);
    }

    protected override void _ExitState()
    {
        mModelPos.Y = 0;
        ownerObj.SetModelPos(mModelPos);
        mTrailObj?.Hide();
        mTrailObj = null;
    }

    private void _FallingStart()
    {
        PlaySound(START_SOUND);
        mFallingStart = true;
    }

    private static void Land(StageObject unit)
    {
        if (!BattleStage.IsActiveBattle)
            return;
        var position = unit.Transform.Position;
        ShowEffect(WIND_BOTTOM_EFFECT, position, false);
        PlaySound(END_SOUND);
        if (unit.unit is not null)
        {
            if (unit.IsBoss)
            {
                ShowEffect(FIRE_EFFECT, unit.centerPos, false);
                PlaySound(BOMB_SOUND);
            }
            else if (unit.unit.grade >= 5)
            {
                ShowEffect(BOMB_EFFECT, position, false);
                PlaySound(BOMB_SOUND);
            }
        }
        ShowEffect(SPARK_EFFECT, position, false);
        PlaySound(SPARK_SOUND);
        var (power, time) = LandingShake(unit);
        BattleStage.Instance!.CameraShake_YPos(power, time);
    }
}
