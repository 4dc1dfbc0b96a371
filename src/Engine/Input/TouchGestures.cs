using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the frame's touches into gestures raised as global events: a drag starts once a finger has
/// moved <see cref="DragThreshold"/> pixels from where it went down, a long tap once it has rested
/// <see cref="LongTapTime"/> seconds (real time) without dragging; a finger that long-tapped does not
/// drag. A finger lifted somewhere else than where the last frame saw it reports that last move first. The picked object is the front collider under the finger when it went down, on the
/// <see cref="PickMask"/> layers of <see cref="PickCamera"/>. Keep one recognizer active per scene.
/// </summary>
public sealed class TouchGestures : Component
{
    private readonly Dictionary<int, Finger> fingers = [];

    public static event Action<Gesture>? OnTouchUp;

    public static event Action<Gesture>? OnDragStart;

    public static event Action<Gesture>? OnDrag;

    public static event Action<Gesture>? OnDragEnd;

    public static event Action<Gesture>? OnLongTapStart;

    public Camera? PickCamera { get; set; }

    public int PickMask { get; set; } = Physics2D.AllLayers;

    public float DragThreshold { get; set; } = 8f;

    public float LongTapTime { get; set; } = 0.6f;

    protected override void Update()
    {
        foreach (var touch in Input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    fingers[touch.FingerId] = new Finger(touch.Position, Time.RealtimeSinceStartup, Pick(touch.Position));
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary when fingers.TryGetValue(touch.FingerId, out var finger):
                    Hold(touch, finger);
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled when fingers.Remove(touch.FingerId, out var lifted):
                    if (lifted.Dragging && touch.Position != lifted.Last)
                        OnDrag?.Invoke(Make(touch, lifted));
                    var up = Make(touch, lifted);
                    if (lifted.Dragging)
                        OnDragEnd?.Invoke(up);
                    OnTouchUp?.Invoke(up);
                    break;
            }
        }
    }

    protected override void OnDisable() => fingers.Clear();

    private void Hold(Touch touch, Finger finger)
    {
        if (finger.Dragging)
        {
            if (touch.Position != finger.Last)
                OnDrag?.Invoke(Make(touch, finger));
            finger.Last = touch.Position;
            return;
        }
        if (finger.LongTapped)
            return;
        if (Vector2.Distance(touch.Position, finger.Start) >= DragThreshold)
        {
            finger.Dragging = true;
            OnDragStart?.Invoke(Make(touch, finger));
            finger.Last = touch.Position;
        }
        else if (Time.RealtimeSinceStartup - finger.DownTime >= LongTapTime)
        {
            finger.LongTapped = true;
            OnLongTapStart?.Invoke(Make(touch, finger));
        }
    }

    private Gesture Make(Touch touch, Finger finger) =>
        new(touch.FingerId, touch.Position, finger.Start, touch.Position - finger.Last, finger.Picked, PickCamera);

    private SceneObject? Pick(Vector2 position) =>
        PickCamera is { } camera && Physics2D.Raycast(camera, position, PickMask) is [var front, ..] ? front.SceneObject : null;

    private sealed class Finger(Vector2 start, double downTime, SceneObject? picked)
    {
        public Vector2 Start { get; } = start;

        public double DownTime { get; } = downTime;

        public SceneObject? Picked { get; } = picked;

        public Vector2 Last { get; set; } = start;

        public bool Dragging { get; set; }

        public bool LongTapped { get; set; }
    }
}
