using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The draggable map view: the content (<see cref="dragTarget"/>) follows a goal position kept inside
/// <see cref="moveArea"/>, fast when far and slowing down on arrival, never past the goal.
/// </summary>
public class WorldMap : Component
{
    private const float ArrivedSquared = 1e-10f;
    private const float SnapDistance = 0.0001f;
    private const float MaxFollowDistance = 1000f;

    public UIRoot? mRoot;
    public Vector3 movePos;
    public Transform? dragTarget;
    public Rect moveArea = new(-318, -70, 636, 140);
    public bool moveXPos = true;
    public bool moveYPos = true;
    public float moveSpeed = 4;

    private bool started;

    protected override void Start() => EnsureStarted();

    private void EnsureStarted()
    {
        if (started)
            return;
        started = true;
        mRoot = dragTarget?.SceneObject.GetComponentInParent<UIRoot>();
        if (dragTarget is not null)
            movePos = dragTarget.LocalPosition;
    }

    /// <summary>A drag from the widget kit (screen pixels), also forwarded by the map's nodes.</summary>
    public void OnDrag(Vector2 delta)
    {
        EnsureStarted();
        if (mRoot is not null)
            delta *= mRoot.PixelSizeAdjustment;
        OnDragDropMove(new Vector3(delta.X, delta.Y, 0));
    }

    public virtual void OnDragDropMove(Vector3 delta)
    {
        EnsureStarted();
        var local = delta;
        if (dragTarget?.Parent is { } parent && parent.LossyScale.X != 0 && parent.LossyScale.Y != 0 && mRoot is not null)
        {
            var rootScale = mRoot.Transform.LossyScale;
            local = new Vector3(delta.X * rootScale.X / parent.LossyScale.X, delta.Y * rootScale.Y / parent.LossyScale.Y, 0);
        }
        var goal = movePos;
        if (moveXPos)
            goal.X += local.X;
        if (moveYPos)
            goal.Y += local.Y;
        movePos = Clamp(goal);
    }

    /// <summary>The goal kept inside the bounds, per allowed axis; z is left as it is.</summary>
    public Vector3 Clamp(Vector3 goal)
    {
        var result = movePos;
        if (moveXPos)
            result.X = Math.Clamp(goal.X, moveArea.X, moveArea.X + moveArea.Width);
        if (moveYPos)
            result.Y = Math.Clamp(goal.Y, moveArea.Y, moveArea.Y + moveArea.Height);
        return result;
    }

    public void Show(Transform? target)
    {
        if (target is null)
            return;
        Show(target.LocalPosition);
    }

    public void Show(WorldMapStage? stage) => Show(stage?.Transform);

    /// <summary>Centres the position at once.</summary>
    public void Show(Vector3 pos)
    {
        EnsureStarted();
        movePos = Clamp(-pos);
        if (dragTarget is not null)
            dragTarget.LocalPosition = movePos;
    }

    public void SelectWorldMapStage(WorldMapStage? stage) => MoveTarget(stage?.Transform);

    public void MoveTarget(Transform? target)
    {
        if (target is not null)
            MoveTarget(target.LocalPosition);
    }

    /// <summary>Sets the goal only: the content glides there.</summary>
    public void MoveTarget(Vector3 pos)
    {
        EnsureStarted();
        movePos = Clamp(-pos);
    }

    // UI motion keeps going whatever speed the battle runs at.
    protected override void Update() => Follow(Time.UnscaledDeltaTime);

    /// <summary>One follow step of <paramref name="deltaTime"/> seconds towards the goal.</summary>
    public void Follow(float deltaTime)
    {
        if (dragTarget is null)
            return;
        var position = dragTarget.LocalPosition;
        var offset = movePos - position;
        if (offset.LengthSquared() < ArrivedSquared)
            return;
        var distance = offset.Length();
        if (distance <= SnapDistance)
        {
            dragTarget.LocalPosition = movePos;
            return;
        }
        var step = Math.Min(distance, MaxFollowDistance) * moveSpeed * deltaTime;
        dragTarget.LocalPosition = step >= distance ? movePos : position + (offset / distance * step);
    }
}
