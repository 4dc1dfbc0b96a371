/*
 * Holds the state and the pooled life of a room ball. Spawn takes an object from the pool and Show
 * binds a SkillBall to it; ChangeUnit sets the look and starts the action loop, and Hide undoes
 * all this and returns the object. nextAction is the request and currentAction what the loop last
 * took up, so requests go through SetNextAction. The static dragUnit is shared by all balls: its
 * change event lets the others show an arrow if they could merge with the dragged one.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One ball of the skill-ball room: dragged by a finger, merged with a ball of its grade, dropped on
/// the opening machine, or settled back into the room. Pooled in "SkillRoom" from the template "SkillBall".
/// </summary>
public sealed partial class SkillBallObj : Component
{
    public const string poolName = "SkillRoom";
    public const string TemplateName = "SkillBall";
    public const string TemplatePath = "UI/Skill/" + TemplateName;
    public const string RoomUnitLayer = "RoomUnit";
    public const string OpenSlotTag = "OpenSlot";

    /// <summary>Widget depths: resting balls lower on screen draw over higher ones; a dragged ball over all of them.</summary>
    public const int RestDepth = 12;
    /// <summary>
    /// Resting balls reach at most 12 + 10 = 22 and their arrows 23, so 26 lies above both.
    /// </summary>
    public const int DragDepth = 26;

    private static SkillBallObj? m_dragUnit;
    private static SceneObject? template;

    /// <summary>
    /// The one running action loop, or null. Whoever stops it must clear this, or wait for IsDone,
    /// before another is started.
    /// </summary>
    private Routine? actionRoutine;

    public SkillBall? skillBall;
    public SkillBallData? currentData;
    public int grade;
    /// <summary>
    /// Name of the sprite last applied; ChangeUnit compares against it to skip an unchanged look.
    /// </summary>
    public string m_skin = "";
    public SkillModel? model;
    public CircleCollider2D? circleCollider2D;
    public SkillBallObj? mergeTarget;
    public OpenSlot? targetSlot;
    public bool isShow;
    public ActionType currentAction;
    public ActionType nextAction;
    public float dropSpeed = 10;
    public int fingerIndex = -1;
    public Vector3 deltaPosition;
    public bool isOnDrag;
    public Gesture? lastGesture;
    public SkillEffect? appearEffect;
    public SkillEffect? fusionEffect;
    public SceneObject? arrowObj;

    public enum ActionType
    {
        None = 0,
        Idle = 1,
        Drag = 2,
        Drop = 3,
        Select = 4,
    }

    public static event Action? OnDragUnit;

    /// <summary>
    /// Clears the backing field, not the property, so no handler runs during the reset.
    /// </summary>
    internal static void Reset()
    {
        m_dragUnit = null;
        template = null;
        OnDragUnit = null;
    }

    public static SkillBallObj? dragUnit
    {
        get => m_dragUnit;
        private set
        {
            // Raises the event on every assignment, also for an equal value.
            m_dragUnit = value;
            OnDragUnit?.Invoke();
        }
    }

    /// <summary>
    /// Null once no ball is bound, which is why Hide leaves the room before it clears skillBall.
    /// </summary>
    public Room? parentRoom => skillBall is not null ? Room.Instance : null;

    public bool isFilpX
    {
        get => model?.sprite?.Flip is Flip.Horizontally;
        set
        {
            if (model?.sprite is { } sprite)
                sprite.Flip = value ? Flip.Horizontally : Flip.Nothing;
        }
    }

    private static SkillRecord? record => VNRecord.skillRecord;

    /// <summary>Takes a ball object out of the pool under the parent (the pool's group when none) at a local position and shows the ball.</summary>
    public static SkillBallObj? Spawn(SkillBall ball, Vector3 localPosition, Transform? parent)
    {
        var pool = Engine.Pooling.PoolManager.Pools.Get(poolName) ?? Engine.Pooling.PoolManager.Pools.Create(poolName);
        // Without a template nothing can be spawned, and the caller gets null.
        if (Template(pool.Group) is not { } made)
            return null;
        var spawned = pool.Spawn(made, Vector3.Zero, Vector3.Zero, parent ?? pool.Group);
        // Set after spawning, when the parent is in place, so the position counts relative to that
        // parent.
        spawned.Transform.LocalPosition = localPosition;
        spawned.Transform.LocalScale = Vector3.One;
        var obj = spawned.GetComponent<SkillBallObj>();
        obj?.Show(ball);
        return obj;
    }

    public void Show(SkillBall ball)
    {
        isShow = true;
        SetNextAction(ActionType.Idle);
        ChangeUnit(ball, true);
        UpdateDepth();
        // The flag is used up here: the first showing plays the arrival, and a later one of the
        // same ball stays quiet.
        if (ball.isNew)
        {
            UISound.Play("ball_appear");
            Attach(ref appearEffect, SkillEffect.AppearName, Vector3.Zero, 1.2f);
            model?.SetAnimation(SkillModel.Appear, SkillModel.Idle);
            ball.isNew = false;
            MainUI.Instance?.mainMenu?.RefreshTap();
        }
        RefreshArrow();
    }

    /// <summary>
    /// Binds the ball and sets its look. The action routine is restarted when asked to stop it, and
    /// started when none runs: a second loop would run every action twice.
    /// </summary>
    public void ChangeUnit(SkillBall? ball, bool stopAction)
    {
        skillBall = ball;
        currentData = ball?.data;
        grade = currentData?.grade ?? 0;
        if (stopAction && actionRoutine is not null)
        {
            StopRoutine(actionRoutine);
            actionRoutine = null;
        }
        var skin = currentData is null ? "" : SkillArt.BallSprite(grade);
        if (skin != m_skin)
        {
            m_skin = skin;
            if (model is not null)
                model.skin = skin;
            SetSortingOrder(RestDepth);
        }
        // An inactive object starts no loop here; OnEnable does it later, as isShow is already
        // set.
        if ((actionRoutine is null || actionRoutine.IsDone) && SceneObject.ActiveInHierarchy)
            actionRoutine = StartRoutine(ActionLoop());
    }

    /// <summary>Rebinds when the ball's kind changed; answers whether it did.</summary>
    public bool ApplyUnitData()
    {
        if (skillBall is null || skillBall.data == currentData)
            return false;
        ChangeUnit(skillBall, true);
        return true;
    }

    /// <summary>
    /// Keeps dragUnit in step with the request: Drag claims it, and another action gives it up only
    /// if this ball holds it, so a ball turning idle cannot end someone else's drag.
    /// </summary>
    public void SetNextAction(ActionType type)
    {
        if (type == ActionType.Drag)
            dragUnit = this;
        else if (dragUnit == this)
            dragUnit = null;
        nextAction = type;
    }

    public void Hide()
    {
        // A second call does nothing, so the object is not returned to the pool twice.
        if (!isShow)
            return;
        isShow = false;
        isOnDrag = false;
        if (skillBall is not null)
            parentRoom?.RemoveRoomUnit(this);
        skillBall = null;
        if (model is not null)
            model.timeScale = 1;
        // Ends a running merge too, not just the action loop.
        StopAllRoutines();
        actionRoutine = null;
        SetNextAction(ActionType.None);
        currentAction = ActionType.None;
        // The partner is freed only if its loop has already taken up Select.
        if (mergeTarget is { currentAction: ActionType.Select } target)
            target.SetNextAction(ActionType.Idle);
        mergeTarget = null;
        // Shows the model again if a machine had hidden it, so the next ball to use this pooled
        // object is visible.
        SetTargetSlot(null);
        fingerIndex = -1;
        var pool = Engine.Pooling.PoolManager.Pools.Get(poolName);
        if (pool is not null && pool.IsSpawned(SceneObject))
        {
            // Moved under the pool group first, so the resting object no longer hangs under the
            // room.
            Transform.SetParent(pool.Group);
            pool.Despawn(SceneObject);
        }
        appearEffect?.HideObject();
        appearEffect = null;
        fusionEffect?.HideObject();
        fusionEffect = null;
    }

    /// <summary>Both searches of a drag: the ball to merge with, then the machine.</summary>
    public void UpdateTarget()
    {
        UpdateMergeTarget();
        UpdateSlotTarget();
    }

    public void Drag() => UpdateTarget();

    protected override void OnEnable()
    {
        TouchGestures.OnTouchUp += OnTouchUp;
        TouchGestures.OnDragStart += OnDragStart;
        TouchGestures.OnDrag += OnDragMove;
        TouchGestures.OnLongTapStart += OnLongTapStart;
        OnDragUnit += RefreshArrow;
        // Restarts the loop that OnDisable stopped, but only for a ball still on show.
        if (isShow && (actionRoutine is null || actionRoutine.IsDone))
            actionRoutine = StartRoutine(ActionLoop());
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        StopAllRoutines();
        actionRoutine = null;
    }

    protected override void OnDestroy() => Unsubscribe();

    private static SceneObject? Template(Transform group)
    {
        // Instantiated once and kept inactive as the pool's model; a destroyed one is loaded
        // again.
        if (template is { IsDestroyed: false })
            return template;
        template = Resources.Instantiate(TemplatePath, group);
        template?.SetActive(false);
        return template;
    }

    /// <summary>
    /// Runs from both OnDisable and OnDestroy; removing a handler that is already gone has no
    /// effect. A ball disabled in mid-drag also gives up dragUnit, so the others drop their arrows.
    /// </summary>
    private void Unsubscribe()
    {
        TouchGestures.OnTouchUp -= OnTouchUp;
        TouchGestures.OnDragStart -= OnDragStart;
        TouchGestures.OnDrag -= OnDragMove;
        TouchGestures.OnLongTapStart -= OnLongTapStart;
        OnDragUnit -= RefreshArrow;
        if (dragUnit == this)
            dragUnit = null;
    }

    private void RefreshArrow() =>
        arrowObj?.SetActive(dragUnit is { } dragged && dragged != this && record?.IsMerge(dragged.skillBall, skillBall) == true);

    /// <summary>Higher balls lie behind lower ones.</summary>
    private void UpdateDepth()
    {
        // Widget depth orders the drawing here, so z stays where the rays see it.
        var y = Transform.LocalPosition.Y;
        // One depth step per 60 units of height: y 300 gives 12, y 0 gives 12 + 5 = 17, and y -300
        // or lower stops at 22.
        if (!isOnDrag)
            SetSortingOrder(RestDepth + Math.Clamp((int)((300 - y) / 60), 0, 10));
    }

    private void SetSortingOrder(int depth)
    {
        if (model?.sprite is { } sprite)
            sprite.Depth = depth;
        if (arrowObj?.GetComponent<UIWidget>() is { } arrow)
            arrow.Depth = depth + 1;
    }

    private void Attach(ref SkillEffect? slot, string name, Vector3 localPosition, float scale)
    {
        slot?.HideObject();
        var effect = SkillEffect.Show(name, Transform, localPosition, scale, (model?.sprite?.Depth ?? RestDepth) + 1);
        slot = effect;
        // Captures the local variable because a lambda cannot capture a ref parameter.
        effect.OnEnd += () => ForgetEffect(effect);
    }

    /// <summary>
    /// Compares by identity, so an old effect that ends late does not clear the slot of its
    /// successor.
    /// </summary>
    private void ForgetEffect(SkillEffect effect)
    {
        if (appearEffect == effect)
            appearEffect = null;
        if (fusionEffect == effect)
            fusionEffect = null;
    }
}
