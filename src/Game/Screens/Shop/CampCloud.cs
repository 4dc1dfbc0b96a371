using Engine;

namespace Vortane.QX;

/// <summary>
/// A cloud drifting sideways over a map at a speed drawn from a range; once it is a reposition
/// distance past an edge it comes back in from the other side at a new speed.
/// </summary>
public sealed class CampCloud : Component
{
    public float minSpeed = 1;
    public float maxSpeed = 2;
    public float repositionDistance = 500;
    public bool AutoStart = true;

    public float speed { get; private set; }

    public float m_mapSize { get; private set; }

    public bool m_isStart { get; private set; }

    protected override void Start()
    {
        if (AutoStart && !m_isStart)
            StartMove(Screen.Width);
    }

    /// <summary>Starts drifting over a map of that width at a speed drawn between the minimum and the maximum.</summary>
    public void StartMove(float mapSize)
    {
        m_mapSize = mapSize;
        m_isStart = true;
        speed = Util.RandFloat(minSpeed, maxSpeed);
    }

    public void Stop() => m_isStart = false;

    protected override void Update() => Drift(Time.UnscaledDeltaTime);

    public void Drift(float deltaTime)
    {
        if (!m_isStart)
            return;
        var position = Transform.LocalPosition;
        position.X += speed * deltaTime;
        var half = m_mapSize / 2;
        var moved = false;
        if (speed < 0 && position.X < -half - repositionDistance)
        {
            position.X += 1.5f * m_mapSize;
            moved = true;
        }
        else if (speed > 0 && position.X > half + repositionDistance)
        {
            position.X -= 1.5f * m_mapSize;
            moved = true;
        }
        Transform.LocalPosition = position;
        if (moved)
            speed = Util.RandFloat(minSpeed, maxSpeed);
    }
}
