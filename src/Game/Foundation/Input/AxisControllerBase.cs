using System.Numerics;
using Engine;

namespace Vortane;

/// <summary>
/// Turns screen touches into a virtual stick (<see cref="AxisX"/>, <see cref="AxisY"/> in −1 … 1),
/// swipe directions and the notices "TouchBegan" / "TouchEnd" sent to the object under the finger.
/// On desktop the engine reports the left mouse button as finger 0, so the mouse drives it as one
/// finger. The stick and swipe vectors are y-up: a drag towards the top of the screen is +y.
/// </summary>
public partial class AxisControllerBase : Component
{
    public const string TouchBeganMessage = "TouchBegan";
    public const string TouchEndMessage = "TouchEnd";

    public bool checkMultiTouch;
    public float SwipeCheckTime = 0.2f;
    public float AxisSensitivity = 1f;
    public float MaxinumAxisDistance = 1f;
    public float MinimumSwipeDistance = 0.025f;
    public Vector2 rangeMin = new(0.2f, 0.2f);
    public Vector2 rangeMax = new(1f, 1f);
    public Camera? TouchCamera;
    public bool useLateUpdate;
    public float cameraWidth = 680f;
    public float cameraHeight = Util.ManualWidth;
    public float scaleFactor = 1f;

    public List<CustomTouchInfo> touchInfos = [];
    public Vector2 axisDir;
    public float AxisX;
    public float AxisY;

    /// <summary>The stick vector after each drag step.</summary>
    public event Action<Vector2>? OnAxisMove;

    /// <summary>A swipe's direction: (0, 1), (0, −1), (−1, 0) or (1, 0).</summary>
    public event Action<Vector2>? OnSwipe;

    public CustomTouchInfo? touchInfo
    {
        get => touchInfos.Count > 0 ? touchInfos[0] : null;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (touchInfos.Count > 0)
                touchInfos[0] = value;
            else
                touchInfos.Add(value);
        }
    }

    protected override void Awake() => _Init();

    protected virtual void _Init()
    {
        touchInfos.Clear();
        touchInfos.Add(new CustomTouchInfo());
        if (checkMultiTouch)
            touchInfos.Add(new CustomTouchInfo());
        axisDir = Vector2.Zero;
        scaleFactor = MathF.Min(MathF.Min(Screen.Width / cameraWidth, Screen.Height / cameraHeight), 1f);
    }

    protected override void LateUpdate()
    {
        if (useLateUpdate)
            _ComputeInput();
    }

    protected override void Update()
    {
        _CheckInput();
        if (!useLateUpdate)
            _ComputeInput();
    }

    /// <summary>The first collider under the screen point, seen from <see cref="TouchCamera"/>.</summary>
    protected virtual bool _Raycast(Vector2 touchPosition, out RaycastHit2D hit)
    {
        hit = default;
        if (TouchCamera is null)
            return false;
        var hits = Physics2D.Raycast(TouchCamera, touchPosition);
        if (hits.Count == 0)
            return false;
        hit = hits[0];
        return true;
    }

    protected virtual void _ComputeInput()
    {
        var live = 0;
        for (var i = 0; i < touchInfos.Count; i++)
        {
            var info = touchInfos[i];
            if (!info.visited)
                continue;
            if (info.phase is TouchPhase.Ended or TouchPhase.Canceled)
                Finish(info, i);
            else
                live += i + 1;
        }

        if (live == 1)
        {
            if (touchInfos[0].phase != TouchPhase.Began)
                MoveStick();
            else
                Pick(0);
        }
        else if (live == 2 && touchInfos[1].phase == TouchPhase.Began)
        {
            Pick(1);
        }
    }

    /// <summary>Whether a touch beginning at this point may be followed; every point in the base.</summary>
    protected virtual bool _AvailableTouch(Vector2 touchPosition) => true;

    public void CheckMove() => OnAxisMove?.Invoke(axisDir);

    public static float GetSign(float val) => val < 0f ? -1f : 1f;

    /// <summary>0 inside the dead zone, ±1 past <paramref name="max"/>, linear between.</summary>
    public static float RangeAdjust(float val, float min, float max)
    {
        var size = MathF.Abs(val);
        if (size < min)
            return 0f;
        if (size > max)
            return GetSign(val);
        return GetSign(val) * (size - min) / (max - min);
    }

    private void Finish(CustomTouchInfo info, int index)
    {
        if (info.pickObject is not null && _Raycast(info.currentPos, out var hit) && hit.SceneObject == info.pickObject)
            info.pickObject.SendMessage(TouchEndMessage);
        if (index == 0)
        {
            axisDir = Vector2.Zero;
            AxisX = 0f;
            AxisY = 0f;
        }
        CheckSwipe(info);
        info.Reset();
    }

    private void Pick(int index)
    {
        var info = touchInfos[index];
        if (!_Raycast(info.startPos, out var hit))
            return;
        info.pickObject = hit.SceneObject;
        hit.SceneObject.SendMessage(TouchBeganMessage);
    }

    private void MoveStick()
    {
        // deltaPos is old minus new in y-down pixels; flipping y keeps the stick y-up, so a drag
        // right or up moves the stick towards −x or −y.
        var delta = touchInfos[0].deltaPos;
        axisDir += new Vector2(delta.X, -delta.Y) * Time.UnscaledDeltaTime * AxisSensitivity * scaleFactor;
        if (axisDir.Length() > MaxinumAxisDistance)
            axisDir = Vector2.Normalize(axisDir) * MaxinumAxisDistance;
        AxisX = RangeAdjust(axisDir.X / MaxinumAxisDistance, rangeMin.X, rangeMax.X);
        AxisY = RangeAdjust(axisDir.Y / MaxinumAxisDistance, rangeMin.Y, rangeMax.Y);
        CheckMove();
    }
}
