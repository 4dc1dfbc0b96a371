using Engine;

namespace Vortane;

/// <summary>
/// The clock of the value animators: the first frame after a change only starts it, the next frames
/// answer the share of the change time passed (held at 1), the frame after the time is over ends it.
/// </summary>
public struct ChangeClock
{
    private float timer;

    public enum Step
    {
        Starting,
        Moving,
        Done,
    }

    public void Restart() => timer = 0f;

    public Step Tick(float changeTime, float playSpeed, out float share)
    {
        share = 1f;
        if (timer == 0f)
        {
            timer += Time.DeltaTime * playSpeed;
            return Step.Starting;
        }
        if (timer >= changeTime)
            return Step.Done;
        timer += Time.DeltaTime * playSpeed;
        share = MathF.Min(timer / changeTime, 1f);
        return Step.Moving;
    }
}
