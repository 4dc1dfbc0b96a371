/*
 * Carries a unit through one action, from starting it to ending it. OnEnter starts the action, may
 * launch a weapon and plays the motion; from then on the motion's track events drive the work,
 * with Track_Event applying hits or launching weapons and Track_Complete marking the step as
 * ended. OnUpdate watches for a motion that lost its track, OnEnd sends the unit to idle, and
 * _ExitState releases what is still held: the track handlers, an unlaunched weapon, the focus and
 * the current action.
 */
using System.Numerics;
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>
/// An attack or skill: starts the unit's action, plays its motion, and at the motion's events applies
/// the action, or launches its weapon. The state ends when the motion ends, when the motion's entry
/// leaves its track, or when the unit is stunned; the action ends with it.
/// </summary>
public sealed class CState_StageObject_Action : CState_StageObject_Base
{
    public const string HitEvent = "hit";

    /// <summary>
    /// The entry that carries this state's handlers; null when no motion was started.
    /// </summary>
    private TrackEntry? m_track;
    /// <summary>
    /// Hits applied since entering; the first one is passed on as 1.
    /// </summary>
    private int hitCount;
    /// <summary>
    /// A weapon spawned but not yet launched. Launching clears the field, so whatever is left in it
    /// on exit still belongs to this state and is hidden there.
    /// </summary>
    private WeaponObject? weapon;

    protected override FSM_STATE[] Accepts { get; } = [FSM_STATE.IDLE, FSM_STATE.ACTION, FSM_STATE.WALK, FSM_STATE.HIT, FSM_STATE.DIE];

    public override bool isAvailable => !ownerObj.IsEnterBattleCondition(BattleConditionType.stun);

    public override void SetStateID() => m_nStateID = FSM_STATE.ACTION;

    public override void OnEnter()
    {
        BeginEnter();
        var unit = ownerObj;
        hitCount = 0;
        // PlayAction has to come first, as currentAction is read only after it succeeds.
        if (!unit.PlayAction() || unit.currentAction is not { } action)
        {
            EndNow();
            return;
        }
        // The weapon is spawned on entry whatever its show type, but only the Start type is
        // launched at once; the others are held for a motion event.
        if (action.weapon.Length > 0)
        {
            weapon = WeaponManager.Instance?.SpawnWeapon(action.weapon);
            if (weapon is not null && weapon.showType == WeaponObject.ShowType.Start)
            {
                weapon.ShowWeapon(LaunchPoint(weapon.showPosType), unit.GetTargetObject(action.targetInfo), action, null);
                weapon = null;
            }
        }
        ShowActionLook(unit, action);
        // The action's own motion counts only if the unit really has that animation; otherwise the
        // unit's general action motion is used.
        var motion = action.motion.Length > 0 && unit.animator.FindAnimation(action.motion) is not null ? action.motion : unit.GetParam(ParamType.actionMotion);
        var isBasic = action.skill?.skillType == SkillType.Default;
        var length = unit.animator.FindAnimation(motion)?.Duration;
        // Only the basic attack is played at a speed worked out from the motion's length; other
        // skills, and motions of unknown length, run at 1.
        var speed = isBasic ? (length is { } seconds ? unit.GetActionMotionSpeed(seconds) : 1) : 1;
        m_track = unit.animator.PlayAnimation(motion, false, speed);
        if (m_track is null)
        {
            // With no motion there are no events to wait for, so the step is marked as ended right
            // away.
            m_nStateStepID = STATE_STEP.STATE_STEP_END;
            Engine.Log.Info((unit.unit is { } u ? u.name : "UnknownObj") + " ownerObj.currentAction.motion : " + action.motion
                + " ownerObj.GetParam(ParamType.actionMotion) : " + unit.GetParam(ParamType.actionMotion));
            return;
        }
        // The focus given here is dropped at the motion's first event, or on exit if no event
        // came.
        if (action.skill?.data?.skillType == SkillType.Active)
            BattleStage.Instance?.AddFocusUnit(unit);
        m_track.Event += Track_Event;
        m_track.Complete += Track_Complete;
        // End shares the handler with Complete, so an entry that leaves its track before
        // completing ends the state too.
        m_track.End += Track_Complete;
        m_nStateStepID = STATE_STEP.STATE_STEP_UPDATE;
    }

    /// <summary>Also ends when the motion no longer plays on its track, so an action never stays for good.</summary>
    public override bool OnUpdate()
    {
        if (!base.OnUpdate())
            return false;
        // Compares the entry itself, not its name, so another run of the same animation on track 0
        // also counts as a lost motion.
        if (m_track is not null && ownerObj.model?.AnimationState.GetCurrent(0) != m_track)
            m_nStateStepID = STATE_STEP.STATE_STEP_END;
        return true;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        CFSM.SendFSMMessage(ownerObj, FSM_STATE.IDLE, 0, null);
    }

    protected override void _ExitState()
    {
        if (m_track is not null)
        {
            // Unhooked before the reference is dropped, so that the old entry can't raise events
            // into a later run of this state.
            m_track.Event -= Track_Event;
            m_track.Complete -= Track_Complete;
            m_track.End -= Track_Complete;
        }
        m_track = null;
        if (weapon is not null)
        {
            weapon.HideBullet(true);
            weapon = null;
        }
        var unit = ownerObj;
        BattleStage.Existing?.RemoveFocusUnit(unit);
        if (unit.currentAction is not null)
            unit.EndAction();
    }

    private void Track_Event(TrackEntry entry, SkeletonEvent e)
    {
        var unit = ownerObj;
        BattleStage.Existing?.RemoveFocusUnit(unit);
        if (unit.currentAction is not { } action)
            return;
        // An action without a weapon applies itself at each event, whatever its name; one with a
        // weapon does so only at "hit" and launches at the others. Two "hit" events in a motion
        // pass hit counts 1 and 2, each with its event's integer.
        if (action.weapon.Length == 0 || e.Name == HitEvent)
        {
            hitCount++;
            action.ApplyAction(null, hitCount, e.Data.Int);
            return;
        }
        var targets = unit.GetTargetObjects(action.targetInfo);
        // Without targets nothing is launched, and a held weapon waits for a later event or the
        // exit.
        if (targets.Count == 0)
            return;
        // The first launch uses the weapon held since entry; a later event in the same motion
        // finds the field empty and spawns another.
        weapon ??= WeaponManager.Instance?.SpawnWeapon(action.weapon);
        if (weapon is null)
        {
            Engine.Log.Warning("Weapon NotFount : " + action.weapon);
            return;
        }
        switch (weapon.showType)
        {
            case WeaponObject.ShowType.Event_Show:
                // One weapon serves the whole target list.
                weapon.ShowWeapon(LaunchPoint(weapon.showPosType), targets, action, null);
                weapon = null;
                break;
            case WeaponObject.ShowType.Event_Throw:
                var start = unit.weaponTarget?.Position ?? unit.Transform.Position;
                foreach (var target in targets)
                {
                    // Each target gets its own weapon: with three targets the first takes the held
                    // one, and the field, now cleared, makes the other two spawn theirs.
                    var thrown = weapon ?? WeaponManager.Instance?.SpawnWeapon(action.weapon);
                    weapon = null;
                    thrown?.ThrowWeapon(start, target, action, null);
                }
                break;
        }
    }

    private void Track_Complete(TrackEntry entry) => m_nStateStepID = STATE_STEP.STATE_STEP_END;

    /// <summary>
    /// Ally and Enemy are seen from the unit's own side: for a unit outside the player's camp,
    /// Enemy means the centre of the player area. Target_1 uses the unit's weapon point, or its
    /// position if it has none.
    /// </summary>
    private Vector3 LaunchPoint(WeaponObject.ShowPos showPos)
    {
        var unit = ownerObj;
        var stage = BattleStage.Instance!;
        return showPos switch
        {
            WeaponObject.ShowPos.Ally => unit.campType == BattleCamp.Player ? stage.playerAreaCenterPos : stage.enemyAreaCenterPos,
            WeaponObject.ShowPos.Enemy => unit.campType == BattleCamp.Player ? stage.enemyAreaCenterPos : stage.playerAreaCenterPos,
            WeaponObject.ShowPos.Target_1 => unit.weaponTarget?.Position ?? unit.Transform.Position,
            _ => unit.Transform.Position,
        };
    }

    /// <summary>
    /// Looks and sounds only, so it is skipped when no battle is active. A skill's non-empty effect
    /// replaces the unit's, whereas the action sounds of skill and unit are both requested; a skill
    /// other than the basic one adds the unit's attack or spell sound.
    /// </summary>
    private static void ShowActionLook(StageObject unit, BattleAction action)
    {
        if (!BattleStage.IsActiveBattle)
            return;
        var skill = action.skill;
        var effect = skill?.GetParam(ParamType.actionEffect) is { Length: > 0 } own ? own : unit.GetParam(ParamType.actionEffect);
        ShowEffect(effect, unit.Transform.Position, unit.campType == BattleCamp.Enemy);
        PlaySound(skill?.GetParam(ParamType.actionSound) ?? "");
        PlaySound(unit.GetParam(ParamType.actionSound));
        if (skill is not null && skill.skillType != SkillType.Default)
            PlaySound(unit.GetParam(action.actionType == ActionType.Attack ? ParamType.skillAttackSound : ParamType.skillSpellSound));
    }
}
