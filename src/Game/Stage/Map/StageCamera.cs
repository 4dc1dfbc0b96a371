/*
 * Eases a camera rig toward wanted values: callers set a target zoom and position, and LateUpdate
 * moves the real ones closer each frame. StartCameraman must run first, because the follow in
 * Update and the easing in LateUpdate stay idle until it has measured the screen and set the start
 * flag. SetMapInfos hands over the parallax layers, which are placed again after each rig move
 * made here. Effects run apart from the movement: SetBGEffect swaps the background effect with its
 * colour grade, while screen effects are held by name until hidden.
 */
using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>
/// A follow-and-zoom camera rig over a parallax landscape: it eases toward its target position and
/// zoom (pixels per meter), keeps within the landscape's ends, shifts the layers by their ratios,
/// recolours the scene from a map and changes its background effect at most every third call.
/// </summary>
public sealed class StageCamera : Singleton<StageCamera>
{
    public const int EffectChangeCount = 2;
    private const float ReferenceWidth = 640;
    private const float ZoomStep = 6;
    /// <summary>
    /// Seconds of unscaled time after a drag before the follow takes the target back.
    /// </summary>
    private const float FollowDelay = 2;

    private readonly Dictionary<string, EffectObject> m_screenEffect = [];
    private List<MapInfo> mapInfos = [];
    private float m_camaraSize;
    private Vector3 m_cameraManPosition;
    private bool m_isStart;
    /// <summary>
    /// Negative infinity makes the time since the last drag infinite, so the first follow is not
    /// held off.
    /// </summary>
    private float m_moveTime = float.NegativeInfinity;
    private float m_defaultMoveSpeed;
    private Transform? m_followTarget;
    private float m_offsetX;
    private string? m_bgEffectPrefab;
    private SceneObject? m_bgEffect;

    public event Action<MapObject>? OnChangeMapInfo;

    public float defaultZoom { get; set; } = 40;

    public float followMargin { get; set; } = 2;

    public float minZoom { get; set; } = 20;

    public float maxZoom { get; set; } = 80;

    public float moveSen { get; set; } = 1;

    public float m_pinchPower { get; set; } = 10;

    public float m_moveSpeed { get; set; } = 1.5f;

    public float m_zoomSpeed { get; set; } = 1;

    public float startXPos { get; set; }

    public float endXPos { get; set; } = 100;

    /// <summary>The camera's zoom in pixels per meter.</summary>
    public float pixelsPerMeter { get; set; } = 40;

    public Transform? ingameCamera { get; set; }

    public ColorAdjustFilter? cameraFiliter { get; set; }

    public BattleBackdrop? backdrop { get; set; }

    public int m_remainCount_BGEffectChange { get; private set; }

    public float m_scaleFactor { get; private set; } = 1;

    /// <summary>The target zoom, kept within the zoom range.</summary>
    public float cameraSize
    {
        get => m_camaraSize;
        // Only the target changes here; LateUpdate brings pixelsPerMeter to it. With the default
        // range, 78 plus a ZoomStep of 6 ends at 80.
        set => m_camaraSize = Math.Clamp(value, minZoom, maxZoom);
    }

    public Vector3 targetPosition => m_cameraManPosition;

    public void StartCameraman()
    {
        var ratio = Screen.Width / (float)Math.Max(Screen.Height, 1);
        // Screens narrower than the reference ratio keep 1; a wider one gets its excess, so a
        // screen 1.25 times as wide in proportion gives 1.25 and widens the half view used for the
        // limits.
        m_scaleFactor = ratio < BattleStage.ManualWidth / BattleStage.ManualHeight ? 1 : ratio / (BattleStage.ManualWidth / BattleStage.ManualHeight);
        // The rig x at which UpdateMapPos puts each layer at local x 0.
        m_offsetX = startXPos + Screen.Width / minZoom * m_scaleFactor * 0.5f - CameraLocalX;
        m_camaraSize = pixelsPerMeter;
        // Kept so that AttachFollowTarget with a negative speed and ReleaseFollowTarget can
        // restore it; before this call it is 0.
        m_defaultMoveSpeed = m_moveSpeed;
        m_isStart = true;
    }

    public void EndCameraman()
    {
        if (!m_isStart)
            return;
        ResetInfo();
        m_isStart = false;
    }

    public void SetMapInfos(MapObject map)
    {
        // The map's own list is shared, so a layer added to the map later moves with the next
        // UpdateMapPos.
        mapInfos = map.mapInfos;
        if (backdrop is not null)
        {
            backdrop.landColor = map.landColor;
            backdrop.skyColor = map.skyColor;
            backdrop.sunSprite = map.sunSprite;
            backdrop.skySprite = map.skySprite;
        }
        // Lets the next SetBGEffect call choose at once for the new map instead of waiting out the
        // old count.
        m_remainCount_BGEffectChange = 0;
        // Base positions must be taken before UpdateMapPos overwrites the local ones.
        foreach (var info in mapInfos)
            info.mapPos = info.map.LocalPosition;
        UpdateMapPos();
        OnChangeMapInfo?.Invoke(map);
    }

    /// <summary>Changes the effect at most every third call: another template of the map, or none.</summary>
    public void SetBGEffect(MapObject map)
    {
        if (m_remainCount_BGEffectChange > 0)
        {
            m_remainCount_BGEffectChange--;
            return;
        }
        // Restarted even if the pick turns out unchanged. With 2, calls 1, 4 and 7 choose and the
        // calls between them only count down.
        m_remainCount_BGEffectChange = EffectChangeCount;
        var candidates = map.bgEffect.Where(e => e != m_bgEffectPrefab).ToList();
        var pick = BattleBGManager.PickEffect(candidates, m_bgEffectPrefab);
        if (pick == m_bgEffectPrefab)
            return;
        m_bgEffectPrefab = pick;
        if (m_bgEffect is not null)
            SceneObject.Destroy(m_bgEffect);
        m_bgEffect = pick is not null && ingameCamera is not null ? Resources.Instantiate(pick, ingameCamera) : null;
        var grade = m_bgEffect?.GetComponent<BGEffect>();
        // Without an effect or a grade component, zeros are set, so the previous effect's colours
        // do not linger.
        cameraFiliter?.Set(grade?.red ?? 0, grade?.green ?? 0, grade?.blue ?? 0, grade?.brightness ?? 0);
    }

    public void ShowScreenEffect(string effectType)
    {
        if (m_screenEffect.ContainsKey(effectType) || ingameCamera is null)
            return;
        // An effect is recorded only if the pool returned one, so a failed show can be tried again
        // under the same name.
        if (EffectObjectPool.Instance?.ShowObject(effectType, ingameCamera, Vector3.Zero, false, true, null) is { } effect)
            m_screenEffect[effectType] = effect;
    }

    /// <summary>The empty text hides every shown screen effect; another name hides that one.</summary>
    public void HideScreenEffect(string effectType)
    {
        // The keys are copied because the loop removes entries from the dictionary; a name that is
        // not shown is passed over.
        foreach (var name in effectType.Length == 0 ? m_screenEffect.Keys.ToList() : [effectType])
        {
            if (m_screenEffect.Remove(name, out var effect))
                effect.HideObject();
        }
    }

    public void ResetInfo()
    {
        m_cameraManPosition = new Vector3(startXPos, 0, 0);
        m_followTarget = null;
        // The zoom is set before the position check, which derives the half view from it, and it
        // jumps there without easing.
        m_camaraSize = pixelsPerMeter = Math.Clamp(defaultZoom, minZoom, maxZoom);
        _CheckCameramanPosition();
        // The rig must be in place before UpdateMapPos, which reads its position. With the default
        // values, a scale of 1 and no camera offset, it lands at x = 8.
        Transform.Position = m_cameraManPosition;
        UpdateMapPos();
    }

    public void ZoomIn() => cameraSize = m_camaraSize + ZoomStep;

    public void ZoomOut() => cameraSize = m_camaraSize - ZoomStep;

    public void _PinchZoomIn(float pinchDelta) => cameraSize = m_camaraSize - pinchDelta * m_pinchPower * Engine.Time.DeltaTime;

    public void _PinchZoomOut(float pinchDelta) => cameraSize = m_camaraSize + pinchDelta * m_pinchPower * Engine.Time.DeltaTime;

    /// <summary>A drag moves the target against the finger and holds the follow off for a while.</summary>
    public void _Move(float fingerDeltaX)
    {
        m_moveTime = (float)Engine.Time.UnscaledTime;
        m_cameraManPosition.X -= Engine.Time.DeltaTime * fingerDeltaX * moveSen;
    }

    public void AttachFollowTarget(Transform target, float moveSpeed)
    {
        m_followTarget = target;
        // A negative speed selects the default captured by StartCameraman; 0 is taken as given and
        // stops the position easing.
        m_moveSpeed = moveSpeed < 0 ? m_defaultMoveSpeed : moveSpeed;
    }

    public void ReleaseFollowTarget()
    {
        if (m_followTarget is null)
            return;
        m_followTarget = null;
        // The target becomes the rig's present position, so the camera stops where it is instead
        // of gliding on to the last followed point.
        m_cameraManPosition = Transform.Position;
        m_moveSpeed = m_defaultMoveSpeed;
    }

    /// <summary>A touch counts only from the upper part of the screen.</summary>
    public bool _AvailableTouch(Vector2 startScreenPosition) => Screen.Height - startScreenPosition.Y >= 0.6f * Screen.Height;

    /// <summary>Keeps the target within the landscape's ends at the current zoom.</summary>
    public void _CheckCameramanPosition()
    {
        // Half the visible width in meters: 640 / 40 * 1 * 0.5 = 8, so ends of 0 and 100 allow x
        // from 8 to 92 when the camera has no offset.
        var half = ReferenceWidth / pixelsPerMeter * m_scaleFactor * 0.5f;
        // The start limit is applied last, so it wins when the landscape is narrower than the
        // view.
        m_cameraManPosition.X = Math.Max(Math.Min(m_cameraManPosition.X, endXPos - half - CameraLocalX), startXPos + half - CameraLocalX);
    }

    /// <summary>Each layer sits at (ratio - 1) x -(rig x - offset), its base y and z kept.</summary>
    public void UpdateMapPos()
    {
        var x = Transform.Position.X;
        // With the rig 10 past the offset, ratio 1 gives x = 0, ratio 0.5 gives 5 and ratio 0
        // gives 10, which keeps pace with the camera.
        foreach (var info in mapInfos)
            info.map.LocalPosition = new Vector3((info.ratioVal - 1) * -(x - m_offsetX), info.mapPos.Y, info.mapPos.Z);
    }

    /// <summary>
    /// The first instance to wake stays the singleton; a later one does not replace it.
    /// </summary>
    protected override void Awake() => _instance ??= this;

    protected override void Update()
    {
        // Only x follows; the margin places the camera ahead of the target on the positive side.
        if (m_isStart && m_followTarget is not null && Engine.Time.UnscaledTime - m_moveTime >= FollowDelay)
            m_cameraManPosition.X = m_followTarget.Position.X - CameraLocalX + followMargin;
    }

    protected override void LateUpdate()
    {
        if (!m_isStart)
            return;
        // Capped at 1 so that a long frame cannot overshoot the target.
        var step = Math.Clamp(m_zoomSpeed * Engine.Time.DeltaTime, 0, 1);
        if (pixelsPerMeter != m_camaraSize)
        {
            pixelsPerMeter += (m_camaraSize - pixelsPerMeter) * step;
            // Easing alone only creeps closer, so the last bit snaps; equality then ends this
            // branch on later frames.
            if (Math.Abs(pixelsPerMeter - m_camaraSize) < 0.04f)
                pixelsPerMeter = m_camaraSize;
            var position = Transform.Position;
            var target = m_cameraManPosition;
            // Zooming out widens the view, so the rig itself may now stand past an end. The limit
            // check works on the target field, so the rig position is lent to it and the real
            // target is put back afterwards.
            m_cameraManPosition = position;
            _CheckCameramanPosition();
            Transform.Position = m_cameraManPosition;
            m_cameraManPosition = target;
            UpdateMapPos();
        }
        if (Vector3.DistanceSquared(Transform.Position, m_cameraManPosition) < 1e-10f)
            return;
        // Follow and drag write the target without limits, so it is clamped here before the rig
        // eases to it.
        _CheckCameramanPosition();
        var move = Math.Clamp(m_moveSpeed * Engine.Time.DeltaTime, 0, 1);
        Transform.Position = Vector3.Distance(Transform.Position, m_cameraManPosition) > 0.001f
            ? Vector3.Lerp(Transform.Position, m_cameraManPosition, move)
            : m_cameraManPosition;
        UpdateMapPos();
    }

    /// <summary>
    /// The camera's own offset inside the rig, subtracted wherever a wanted camera x is turned into
    /// a rig x.
    /// </summary>
    private float CameraLocalX => ingameCamera?.LocalPosition.X ?? 0;
}
