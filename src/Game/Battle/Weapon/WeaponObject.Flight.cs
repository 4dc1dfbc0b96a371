/*
 * Moves a thrown weapon from its start to the target position and reports the arrival. SetUpFlight
 * runs once per launch and fixes the distance and, for a parabola, the velocity and duration;
 * _UpdateThrowWeapon then advances the weapon on each update while its state is Throw. A parabola
 * is computed afresh from the elapsed time, whereas a straight throw steps on from its last
 * position. Both end in HitThrowWeapon, which changes the state and so stops the movement.
 */
using System.Numerics;
using Engine;

namespace Vortane.QX;

// The flight of a thrown weapon, on the battle clock.
public sealed partial class WeaponObject
{
    private const float DegreesPerRadian = 180f / MathF.PI;
    private const float MaxTilt = 60;

    /// <summary>
    /// Tilt goes on the skeleton when there is one, which leaves the root's rotation to SetDir.
    /// </summary>
    private Transform Model => skeletonAnimation?.Transform ?? Transform;

    /// <summary>
    /// A parabola covers the horizontal distance on level ground with the launch angle and gravity
    /// (speed squared = distance / (sin 2a / g)) and adds the height difference linearly; a straight
    /// throw takes the distance to the target.
    /// </summary>
    private void SetUpFlight()
    {
        switch (throwType)
        {
            case ThrowType.Liner:
                m_throwDistance = Vector2.Distance(new(m_startPosition.X, m_startPosition.Y), new(m_targetPosition.X, m_targetPosition.Y));
                Model.LocalEulerAngles = Vector3.Zero;
                break;
            case ThrowType.Parabola:
                // Kept positive for the square root in Parabola; the side comes from m_dir below.
                m_throwDistance = MathF.Abs(m_startPosition.X - m_targetPosition.X);
                m_diffYPos = m_targetPosition.Y - m_startPosition.Y;
                m_throwPower = m_throwDistance / (MathF.Sin(2 * throwAngle / DegreesPerRadian) / GRAVITY);
                m_elapse_time = 0;
                (m_vx, m_vy, m_flightDuration) = Parabola(m_throwDistance, throwAngle, GRAVITY);
                if (m_dir == ThrowDir.Left)
                    m_vx = -m_vx;
                Model.LocalEulerAngles = IsRotate ? new Vector3(0, 0, throwAngle) : Vector3.Zero;
                break;
        }
    }

    /// <summary>
    /// The launch of a parabola that covers the distance on level ground: speed squared = distance /
    /// (sin 2a / g). A target straight above or below is reached at once: no horizontal speed to divide by.
    /// </summary>
    public static (float vx, float vy, float flightTime) Parabola(float distance, float angleDegrees, float gravity)
    {
        var radians = angleDegrees / DegreesPerRadian;
        // Needs an angle above 0 and below 90 degrees and a gravity above 0. With distance 10, 20
        // degrees and gravity 50, speed is about 27.9, vx 26.2, vy 9.5 and the flight lasts about
        // 0.38 seconds.
        var speed = MathF.Sqrt(distance / (MathF.Sin(2 * radians) / gravity));
        var vx = MathF.Cos(radians) * speed;
        var vy = MathF.Sin(radians) * speed;
        return (vx, vy, vx > 0 ? distance / vx : 0);
    }

    private void _UpdateThrowWeapon()
    {
        if (m_currentState != WeaponState.Throw)
            return;
        var delta = VTime.deltaTime;
        switch (throwType)
        {
            case ThrowType.Parabola:
                // Tested before moving, so a duration of 0 hits at once and never reaches the
                // division by m_flightDuration below.
                if (m_elapse_time >= m_flightDuration)
                {
                    HitThrowWeapon(target);
                    return;
                }
                var t = m_elapse_time;
                var x = m_startPosition.X + t * m_vx;
                // The ballistic part is back at 0 when t reaches the duration, so the linear share
                // alone sets the end height: with m_diffYPos 2, half the flight adds 1 and the
                // whole adds 2.
                var y = m_startPosition.Y + t * m_vy - 0.5f * GRAVITY * t * t + Math.Clamp(t / m_flightDuration, 0, 1) * m_diffYPos;
                if (IsRotate)
                {
                    var present = Transform.Position;
                    Model.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(y - present.Y, x - present.X) * DegreesPerRadian);
                }
                m_currentPosition = m_currentPosition with { X = x, Y = y };
                Transform.Position = m_currentPosition;
                m_elapse_time += delta;
                break;
            case ThrowType.Liner:
                FlyStraight(delta);
                break;
        }
    }

    private void FlyStraight(float delta)
    {
        var dist = Vector2.Distance(new(m_currentPosition.X, m_currentPosition.Y), new(m_targetPosition.X, m_targetPosition.Y));
        var ratio = m_throwDistance > 0 ? dist / m_throwDistance : 0;
        // Progress from 0 to 1: with 10 units to cover and 4 left, p is 0.6, and the default speed
        // becomes 20 + 6 * 0.6 = 23.6.
        var p = ratio < 0 ? 1 : 1 - MathF.Min(ratio, 1);
        var startToTarget = Vector2.Distance(new(m_startPosition.X, m_startPosition.Y), new(m_targetPosition.X, m_targetPosition.Y));
        var startToCurrent = Vector2.Distance(new(m_startPosition.X, m_startPosition.Y), new(m_currentPosition.X, m_currentPosition.Y));
        // The second test ends a flight that has gone as far as the target without coming within
        // 0.01 of it.
        if (dist < 0.01f || startToTarget <= startToCurrent)
        {
            HitThrowWeapon(target);
            return;
        }
        var speed = throwSpeed + throwAccel * p;
        var step = speed * delta;
        var offset = m_targetPosition - m_currentPosition;
        var length = offset.Length();
        var present = Transform.Position;
        // The last step is cut to land exactly on the target, so the next update finds dist 0 and
        // hits.
        m_currentPosition = length <= step ? m_targetPosition : m_currentPosition + offset / length * step;
        var h = ballisticCurve.Evaluate(p);
        if (IsRotate)
        {
            var s = Transform.LocalScale.X;
            var angle = Math.Clamp(MathF.Atan2((m_currentPosition.Y + h - present.Y) * s, (m_currentPosition.X - present.X) * s) * DegreesPerRadian, -MaxTilt, MaxTilt);
            var current = Model.LocalEulerAngles.Z;
            // Eases toward the new tilt: at speed 20 and a delta of 0.02 it covers 0.4 of the gap,
            // and the clamp keeps a long frame from overshooting.
            Model.LocalEulerAngles = new Vector3(0, 0, current + (angle - current) * Math.Clamp(speed * delta, 0, 1));
        }
        // The curve's height stays out of m_currentPosition; stored there, it would add up frame
        // by frame and distort the distance tests.
        Transform.Position = m_currentPosition with { Y = m_currentPosition.Y + h };
    }
}
