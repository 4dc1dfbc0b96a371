using System.Numerics;
using Engine;
using Engine.Pooling;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The skill-ball room: the area the held balls float in, its rectangle, and one ball object per
/// held ball. One live room at a time (<see cref="Instance"/>), a part of the skill screen.
/// </summary>
public sealed class Room : UIParts
{
    public const string CountFormat = "[FFFFFF]{0}[-] [48ed83]{1}[-][FFFFFF]/{2}[-]";
    public const string FullCountFormat = "[FFFFFF]{0}[-] [c71839]{1}[-][FFFFFF]/{2}[-]";

    /// <summary>Grade-1 balls appear in this lowest share of the room.</summary>
    public const float GradeRowShare = 0.38f;

    private readonly Dictionary<SkillBall, SkillBallObj> m_roomUnit = [];
    private bool initRect;
    private Rect m_roomRect;

    public BoxCollider2D? boxCollider;
    public SceneObject? emptyObj;
    public UILabel? countLabel;

    public static Room? Instance { get; private set; }

    internal static void Reset() => Instance = null;

    /// <summary>The ball objects on show by ball.</summary>
    public IReadOnlyDictionary<SkillBall, SkillBallObj> roomUnits => m_roomUnit;

    /// <summary>xMin, yMin, width, height in the room's local units: inset 30 at the sides and 40 at the bottom, its top 20 above the collider's.</summary>
    public Rect roomRect
    {
        get
        {
            if (!initRect && boxCollider is { } box)
            {
                var half = box.Size / 2;
                var worldMin = box.Transform.TransformPoint(new Vector3(box.Offset - half, 0));
                var worldMax = box.Transform.TransformPoint(new Vector3(box.Offset + half, 0));
                var min = Transform.InverseTransformPoint(Vector3.Min(worldMin, worldMax));
                var scale = Transform.LossyScale.X;
                var size = (worldMax - worldMin) / scale;
                m_roomRect = new Rect(min.X + 30, min.Y + 40, MathF.Abs(size.X) - 60, MathF.Abs(size.Y) - 20);
                initRect = true;
            }
            return m_roomRect;
        }
    }

    public Vector3 randPos
    {
        get
        {
            var rect = roomRect;
            return new Vector3(Util.RandFloat(rect.X, rect.X + rect.Width), Util.RandFloat(rect.Y, rect.Y + rect.Height), 0);
        }
    }

    public Vector3 randPos_grade_row
    {
        get
        {
            var rect = roomRect;
            return new Vector3(Util.RandFloat(rect.X, rect.X + rect.Width), Util.RandFloat(rect.Y, rect.Y + (GradeRowShare * rect.Height)), 0);
        }
    }

    private static SkillBallInventory? inventory => VNRecord.skillRecord?.skillBallInv;

    public bool Inside(Vector3 position)
    {
        var rect = roomRect;
        return position.Y >= rect.Y && position.Y < rect.Y + rect.Height && position.X >= rect.X && position.X < rect.X + rect.Width;
    }

    /// <summary>The position clamped into the rectangle; z unchanged.</summary>
    public Vector3 GetInnerPos(Vector3 position)
    {
        if (Inside(position))
            return position;
        var rect = roomRect;
        return new Vector3(Math.Clamp(position.X, rect.X, rect.X + rect.Width), Math.Clamp(position.Y, rect.Y, rect.Y + rect.Height), position.Z);
    }

    public override void ShowUI(object[] datas)
    {
        SceneObject.SetActive(true);
        Refresh();
    }

    public override void HideUI()
    {
        SceneObject.SetActive(false);
        foreach (var ball in m_roomUnit.Values.ToList())
            ball.Hide();
    }

    /// <summary>Brings the ball objects in line with the inventory: gone balls hidden, new ones spawned.</summary>
    public override void Refresh()
    {
        base.Refresh();
        PoolGroup();
        var held = inventory?.hasSkillBalls ?? [];
        foreach (var (ball, obj) in m_roomUnit.ToList())
        {
            if (!held.Contains(ball))
                obj.Hide();
        }
        foreach (var ball in held.ToList())
        {
            if (m_roomUnit.ContainsKey(ball) || ball.data is null)
                continue;
            var position = ball.grade >= 2 ? randPos : randPos_grade_row;
            var obj = SkillBallObj.Spawn(ball, position, Transform);
            if (obj is null)
                continue;
            AddSkillBall(obj);
            LogPlace(obj);
        }
        emptyObj?.SetActive(held.Count == 0);
        RefreshCountLabel();
    }

    public void RefreshCountLabel()
    {
        if (countLabel is null)
            return;
        var count = inventory?.hasSkillBalls.Count ?? 0;
        var size = inventory?.GetInventorySize() ?? SkillBallInventory.MAX_INVENTORY_SIZE;
        countLabel.Text = UIText.Format(count >= size ? FullCountFormat : CountFormat, UIText.Term("hasSkillBall"), count, size);
    }

    public bool AddSkillBall(SkillBallObj? obj)
    {
        if (obj?.skillBall is not { } ball || obj.parentRoom != this)
            return false;
        if (m_roomUnit.TryGetValue(ball, out var other) && other != obj)
            other.Hide();
        m_roomUnit.TryAdd(ball, obj);
        return true;
    }

    public bool ContainsRoomUnit(SkillBallObj obj) =>
        obj.parentRoom == this && obj.skillBall is { } ball && m_roomUnit.TryGetValue(ball, out var mapped) && mapped == obj;

    public bool RemoveRoomUnit(SkillBallObj obj) => obj.skillBall is { } ball && m_roomUnit.Remove(ball);

    /// <summary>
    /// The pool group dragged balls are drawn in: kept under this room's parent, so it draws over the room
    /// and goes with the screen, pooled balls and all.
    /// </summary>
    public Transform PoolGroup()
    {
        var pool = PoolManager.Pools.Get(SkillBallObj.poolName) ?? PoolManager.Pools.Create(SkillBallObj.poolName);
        if (pool.Group.Parent != Transform.Parent)
        {
            pool.SceneObject.Layer = Layers.UI;
            pool.Group.SetParent(Transform.Parent);
            pool.Group.LocalPosition = Vector3.Zero;
            pool.Group.LocalScale = Vector3.One;
        }
        return pool.Group;
    }

    /// <summary>Where a new ball shows, in window pixels, for whoever drives the room from outside.</summary>
    private static void LogPlace(SkillBallObj obj)
    {
        if (Engine.Widgets.UICamera.FindCameraForLayer(Layers.UI)?.GetComponent<Camera>() is not { } camera)
            return;
        var screen = camera.WorldToScreenPoint(obj.Transform.Position);
        Engine.Log.Info($"[Room] Ball grade {obj.grade} at {(int)screen.X} {(int)screen.Y}");
    }

    protected override void Awake()
    {
        Instance ??= this;
    }

    protected override void OnDestroy()
    {
        // The pool group lives under the screen and goes with it.
        if (Instance == this)
            Instance = null;
    }
}
