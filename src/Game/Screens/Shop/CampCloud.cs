using Engine;

namespace Vortane.QX;

/// <summary>A cloud drifting sideways over a map, coming back in at the left edge when it leaves at the right.</summary>
public sealed class CampCloud : Component
{
    public float minSpeed = 8;
    public float maxSpeed = 20;

    public float speed { get; private set; }

    public float mapSize { get; private set; }

    public bool isMoving { get; private set; }

    /// <summary>Starts drifting over a map of that width at a speed drawn between the minimum and the maximum.</summary>
    public void StartMove(float mapSize)
    {
        this.mapSize = mapSize;
        speed = Util.RandFloat(minSpeed, maxSpeed);
        isMoving = mapSize > 0;
    }

    protected override void Update() => Drift(Time.UnscaledDeltaTime);

    public void Drift(float deltaTime)
    {
        if (!isMoving)
            return;
        var position = Transform.LocalPosition;
        var half = mapSize / 2;
        position.X += speed * deltaTime;
        if (position.X > half)
            position.X -= mapSize;
        Transform.LocalPosition = position;
    }
}
