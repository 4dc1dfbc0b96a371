/*
 * Drifts a cloud once StartMove has given it a width and a speed; Update calls Drift while the
 * cloud is started, and CloudShape draws it only then.
 */
using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>A cloud drifting right across the map on the battle clock; faster clouds are smaller.</summary>
public sealed class CloudObject : Component
{
    private float m_mapSize;
    private bool m_isStart;

    public string? cloudSprite { get; private set; }

    public float speed { get; private set; }

    public float m_repositionDistance { get; set; } = 10;

    public float baseSpeed { get; set; } = 2;

    public bool isStart => m_isStart;

    public void SetSprite(string? sprite) => cloudSprite = sprite;

    public void StartMove(float mapSize, float moveSpeed)
    {
        m_mapSize = mapSize;
        speed = moveSpeed;
        // Speed 0.1 gives scale 1, 0.5 gives 0.6, and faster clouds stay at 0.6. The position is
        // left alone, so a restart on a map change continues from where the cloud is.
        var scale = MathF.Max(1.1f - moveSpeed, 0.6f);
        Transform.LocalScale = new Vector3(scale, scale, scale);
        m_isStart = true;
    }

    public void StartMove(float mapSize) => StartMove(mapSize, speed);

    public void Stop() => m_isStart = false;

    /// <summary>One drift step; past the right end the cloud re-enters at the left.</summary>
    public void Drift(float deltaTime)
    {
        var local = Transform.LocalPosition;
        var x = local.X + speed * deltaTime * baseSpeed;
        // The overshoot is kept: with a map size of 92.16 and a margin of 10, 102.2 becomes about
        // -9.96.
        if (x > m_mapSize + m_repositionDistance)
            x = x - (m_mapSize + m_repositionDistance) - m_repositionDistance;
        else if (x < -m_repositionDistance)
            x = m_mapSize - x;
        Transform.LocalPosition = local with { X = x };
    }

    protected override void Update()
    {
        if (m_isStart)
            Drift(VTime.deltaTime);
    }
}
