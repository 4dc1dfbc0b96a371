/*
 * Carries one pooled weapon from launch to its return to the pool. ShowWeapon plays it in place
 * and applies the action on animation events; ThrowWeapon and ThrowHeroSpell set a target position
 * and call StartFlight, after which Update moves the weapon until HitThrowWeapon applies the hit.
 * Both ways finish in HideBullet, which parks the weapon, runs the end callback and gives it back
 * to WeaponManager. m_currentState ties the steps together: a launch places the weapon at its
 * start only from Idle, and the flight runs only in Throw.
 */
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>
/// A weapon shown over its targets or thrown at one. It carries its own copy of the launching action
/// and applies it when its animation's "hit" events fire (shown) or when it arrives (thrown). Flights
/// run on the battle clock, so a paused battle freezes them.
/// </summary>
public sealed partial class WeaponObject : Component
{
    public const string WeaponLayer = "Weapon";
    public const string HitEvent = "hit";
    public static readonly Vector3 HiddenPosition = new(0, -99999, 0);

    public enum ShowType
    {
        Start = 0,
        Event_Throw = 1,
        Event_Show = 2,
    }

    public enum ShowPos
    {
        Ally = 0,
        Enemy = 1,
        Self = 2,
        Target_1 = 3,
    }

    public enum ThrowType
    {
        Parabola = 0,
        Liner = 1,
    }

    public enum WeaponState
    {
        Idle = 0,
        Show = 1,
        Throw = 2,
        Hit = 3,
    }

    public enum ThrowDir
    {
        Left = -1,
        Right = 1,
    }

    private Vector3 m_startPosition;
    private Vector3 m_targetPosition;
    /// <summary>
    /// The logical position of the flight; in a straight throw the drawn position differs from it
    /// by the curve's height.
    /// </summary>
    private Vector3 m_currentPosition;
    private ThrowDir m_dir = ThrowDir.Right;
    private float m_throwDistance;
    private float m_diffYPos;
    private float m_throwPower;
    private float m_vx;
    private float m_vy;
    private float m_elapse_time;
    /// <summary>
    /// Set, like m_vx and m_vy, only when a parabola is launched; a straight throw leaves the
    /// earlier values in place.
    /// </summary>
    private float m_flightDuration;
    private Action? endCallBack;
    private int hitCount;

    /// <summary>Extra height over flight progress 0..1 of a straight throw.</summary>
    public AnimationCurve ballisticCurve { get; set; } = AnimationCurve.Constant(0);

    public bool IsRotate { get; set; }

    public bool isHeroSpell { get; set; }

    public ShowType showType { get; set; }

    public ShowPos showPosType { get; set; }

    public ThrowType throwType { get; set; }

    /// <summary>
    /// Used for the launch speed and again for the drop on each update, so a change during a flight
    /// would bend the arc away from the target.
    /// </summary>
    public float GRAVITY { get; set; } = 50;

    /// <summary>Degrees.</summary>
    public float throwAngle { get; set; } = 20;

    public float throwSpeed { get; set; } = 20;

    /// <summary>
    /// Added in proportion to the progress of a straight throw: with the defaults the speed grows
    /// from 20 at the start toward 26 at the target.
    /// </summary>
    public float throwAccel { get; set; } = 6;

    public SkeletonAnimation? skeletonAnimation { get; set; }

    public SpineAnimationManager? spineAnimationManager { get; set; }

    public TrailRenderer? trail { get; set; }

    /// <summary>The template's 2D collider, taken when the weapon is made; nothing reads it.</summary>
    public Collider2D? weaponCollider { get; set; }

    public string weaponName { get; set; } = "";

    /// <summary>
    /// Idle also covers a weapon launched by ShowWeapon from Idle and one still playing "show"
    /// before its flight, so it does not by itself mean that the weapon is hidden.
    /// </summary>
    public WeaponState m_currentState { get; private set; }

    public BattleAction battleAction { get; } = new();

    /// <summary>
    /// Set by the two throws only, and kept after the weapon is hidden until the next throw
    /// replaces it.
    /// </summary>
    public BattleObject? target { get; private set; }

    public bool isPause { get; private set; }

    public float flightDuration => m_flightDuration;

    public Vector3 targetPosition => m_targetPosition;

    public (float vx, float vy) launchVelocity => (m_vx, m_vy);

    public void ShowWeapon(Vector3 start, BattleObject? targetUnit, BattleAction action, Action? endCallback) =>
        ShowWeapon(start, targetUnit is null ? [] : [targetUnit], action, endCallback);

    /// <summary>Plays the weapon's animation at the start; its "hit" events apply its copy of the action.</summary>
    public void ShowWeapon(Vector3 start, List<BattleObject> targets, BattleAction action, Action? endCallback)
    {
        Prepare(start, action, endCallback);
        hitCount = 0;
        // Takes the first animation the weapon has, in the order "attack", "throw", with
        // "animation" as the last resort.
        var name = Available("attack") ? "attack" : Available("throw") ? "throw" : "animation";
        spineAnimationManager?.CrossFadeAuto(name, false, 1, 0);
        if (spineAnimationManager is null)
            return;
        spineAnimationManager.EventTrigger = (eventName, maxHitCount) =>
        {
            if (eventName != HitEvent)
                return;
            // Counts from 1 within this showing, so three "hit" events apply the action as hits 1,
            // 2 and 3 of the maximum the event reports.
            hitCount++;
            battleAction.ApplyAction(null, hitCount, maxHitCount);
        };
        spineAnimationManager.EndEventTrigger = () => HideBullet(true);
    }

    /// <summary>Throws the weapon from the start at the target's hit position.</summary>
    public void ThrowWeapon(Vector3 start, BattleObject targetUnit, BattleAction action, Action? endCallback)
    {
        if (BattleStage.IsActiveBattle)
        {
            // The skill's own sound wins when it is not empty; otherwise the caster's is used, and
            // with neither the throw is silent.
            var sound = action.skill?.GetParam(ParamType.throwShound) is { Length: > 0 } own ? own : action.caster?.GetParam(ParamType.throwShound) ?? "";
            if (sound.Length > 0)
                SoundManager.instance?.PlaySound(sound, false, 0.3f);
        }
        Prepare(start, action, endCallback);
        target = targetUnit;
        var aim = targetUnit.hitPos;
        // The aim is fixed here and does not follow a target that moves later, though the hit
        // still goes to that target. Taking z from the start keeps the flight in one plane, so
        // Prepare has to run first.
        m_targetPosition = new Vector3(aim.X, aim.Y, m_startPosition.Z);
        StartFlight();
    }

    /// <summary>The touch spell: thrown at the target's hit position plus an offset, without an action.</summary>
    public void ThrowHeroSpell(Vector3 start, BattleObject targetUnit, Vector3 offset)
    {
        if (BattleStage.IsActiveBattle)
            SoundManager.instance?.PlaySound("shotgun_ready", false, 0.3f);
        if (m_currentState == WeaponState.Idle)
        {
            m_startPosition = start;
            Transform.Position = start;
            Transform.LocalEulerAngles = Vector3.Zero;
        }
        target = targetUnit;
        SetDir(ThrowDir.Right);
        var aim = targetUnit.hitPos;
        m_targetPosition = new Vector3(aim.X + offset.X, aim.Y + offset.Y, start.Z);
        StartFlight();
        // Drops the points gathered before the throw, so that no streak is drawn from the parking
        // place to the start.
        trail?.Clear();
    }

    /// <summary>Arrival: applies the one hit on the target (nothing on a target that cannot be hit any more), then ends.</summary>
    public void HitThrowWeapon(BattleObject? targetUnit)
    {
        // Leaving Throw first keeps Update from hitting again while the "end" animation plays.
        m_currentState = WeaponState.Hit;
        if (isHeroSpell)
        {
            // The spell bypasses the action and deals the user's rocketDamage rounded down, so
            // 12.7 becomes 12; without user info it is 0.
            if (targetUnit is StageObject unit)
                unit.SpellDamage((long)MathF.Floor(VNRecord.userInfo?.GetStatus(StatusItem.rocketDamage) ?? 0), 0, Transform.Position);
        }
        else if (battleAction.IsAvailable && (targetUnit is null || targetUnit.isTarget))
        {
            battleAction.ApplyAction(Transform.Position, targetUnit is null ? null : [targetUnit], 1, 1);
        }
        if (Available("end") && spineAnimationManager is not null)
        {
            spineAnimationManager.Play("end", false, 1, 0);
            spineAnimationManager.EndEventTrigger = () =>
            {
                // Cleared before hiding, so the handler does not stay on a weapon that is about to
                // be reused.
                spineAnimationManager.EndEventTrigger = null;
                HideBullet(true);
            };
        }
        else
        {
            HideBullet(true);
        }
    }

    /// <summary>Parks the weapon far off, stops it, runs the end callback when asked and returns it to its pool.</summary>
    public void HideBullet(bool runEndCallback)
    {
        Transform.Position = HiddenPosition;
        spineAnimationManager?.Stop();
        m_currentState = WeaponState.Idle;
        // Taken out of the field before the call, so it runs at most once even if it hides this
        // weapon again. With runEndCallback false it is dropped unrun.
        var callback = endCallBack;
        endCallBack = null;
        if (runEndCallback)
            callback?.Invoke();
        // Comes after the callback, which therefore still sees the weapon outside the pool; a
        // callback should not launch this same weapon again.
        WeaponManager.Existing?.Despawn(this);
    }

    public void SetDir(ThrowDir dir)
    {
        if (dir == m_dir)
            return;
        // Half a turn about the y axis mirrors the weapon. SetUpFlight reads m_dir for the sign of
        // the horizontal speed, so the direction must be set before StartFlight.
        Transform.LocalEulerAngles = dir == ThrowDir.Left ? new Vector3(0, 180, 0) : Vector3.Zero;
        m_dir = dir;
    }

    public void SetTimeScale(float value)
    {
        // A weapon in flight keeps its animation speed; its movement depends on the battle clock
        // and not on this value.
        if (m_currentState != WeaponState.Throw)
            spineAnimationManager?.SetTimeScale(value);
    }

    public void SetPause(bool pause)
    {
        // Only the animation is stopped here. The flight does not read isPause and halts only when
        // the battle clock does.
        isPause = pause;
        if (spineAnimationManager is null)
            return;
        if (pause)
            spineAnimationManager.Pause();
        else
            spineAnimationManager.Play(1);
    }

    protected override void Awake()
    {
        SceneObject.Layer = Layers.NameToLayer(WeaponLayer);
        // References that are already assigned are kept; only missing ones are looked up.
        skeletonAnimation ??= GetComponentInChildren<SkeletonAnimation>(true);
        if (skeletonAnimation is not null && spineAnimationManager is null)
            spineAnimationManager = skeletonAnimation.GetComponent<SpineAnimationManager>() ?? skeletonAnimation.SceneObject.AddComponent<SpineAnimationManager>();
        trail ??= GetComponentInChildren<TrailRenderer>(true);
        weaponCollider ??= GetComponent<Collider2D>();
        // Comes last because it needs the animation manager found above; it leaves the new weapon
        // parked and Idle, ready to be placed by its first launch.
        HideBullet(true);
    }

    protected override void Update() => _UpdateThrowWeapon();

    private bool Available(string animation) => spineAnimationManager?.AvailableAnimtion(animation) ?? false;

    private void Prepare(Vector3 start, BattleAction action, Action? endCallback)
    {
        // A weapon already in flight keeps its start and position, but still takes the new action
        // and callback; the earlier callback is replaced without being run.
        if (m_currentState == WeaponState.Idle)
        {
            m_startPosition = start;
            Transform.Position = start;
            trail?.Clear();
        }
        battleAction.SetData(action);
        endCallBack = endCallback;
        SetDir(action.caster?.campType == BattleCamp.Enemy ? ThrowDir.Left : ThrowDir.Right);
    }

    private void StartFlight()
    {
        m_currentPosition = Transform.Position;
        // Reads the start, target and direction, so all three must be set by now. The elapsed time
        // it resets stands still during "show", and the flight then begins from its first point.
        SetUpFlight();
        if (Available("show") && spineAnimationManager is not null)
        {
            spineAnimationManager.Play("show", false, 1, 0);
            // The state changes only when "show" ends, which holds the weapon at its place until
            // then.
            spineAnimationManager.EndEventTrigger = () =>
            {
                m_currentState = WeaponState.Throw;
                spineAnimationManager.Play("throw", true, 1, 0);
                spineAnimationManager.EventTrigger = null;
                spineAnimationManager.EndEventTrigger = null;
            };
            return;
        }
        m_currentState = WeaponState.Throw;
        spineAnimationManager?.Play(Available("throw") ? "throw" : "animation", true, 1, 0);
    }
}
