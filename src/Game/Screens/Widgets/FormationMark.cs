/*
 * Draws the marker of one formation place and animates its alpha. Refresh picks the sprite from
 * the slot and the pulse state, StartAlpha and StopAlpha switch the pulse, and Update passes the
 * frame time to Step, which does the fading.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A formation place's position marker; it pulses while a dragged robot is over its place.</summary>
public sealed class FormationMark : UIParts
{
    public const string MechanicSprite = "battle_position_mechanic";
    public const string DefaultSprite = "battle_position_default";
    public const string BoySprite = "battle_position_boy";

    public RobotSlot? slot;
    public UISprite? mark;
    /// <summary>
    /// Length of one half cycle in the unit of Time.DeltaTime: at 1.2 a full fade in and out takes
    /// 2.4.
    /// </summary>
    public float AnimationTIme = 1.2f;

    private float mAnimationTimer;
    private bool mReverse;

    public bool m_isPlaying { get; private set; }

    public override void Refresh()
    {
        if (mark is null)
            return;
        // The order matters: a marker without a slot stays the boy even while pulsing, and a
        // pulsing empty place looks occupied.
        mark.SpriteName = slot is null ? BoySprite
            : m_isPlaying || slot.slot?.robot is not null ? MechanicSprite
            : DefaultSprite;
    }

    public void StartAlpha()
    {
        m_isPlaying = true;
        mAnimationTimer = 0;
        mReverse = false;
        if (mark is not null)
        {
            mark.Alpha = 1;
            mark.SpriteName = MechanicSprite;
        }
    }

    /// <summary>
    /// Restores full alpha but leaves the sprite StartAlpha set; the next Refresh picks it again.
    /// </summary>
    public void StopAlpha()
    {
        m_isPlaying = false;
        mAnimationTimer = 0;
        mReverse = false;
        if (mark is not null)
            mark.Alpha = 1;
    }

    /// <summary>Advances the pulse: a sine fade over each half cycle, alternating in and out.</summary>
    public void Step(float deltaTime)
    {
        if (!m_isPlaying)
            return;
        mAnimationTimer += deltaTime;
        float alpha;
        if (mAnimationTimer < AnimationTIme)
        {
            var value = Engine.Tweening.Easing.Evaluate(Engine.Tweening.Ease.EaseInOutSine, Math.Clamp(mAnimationTimer / AnimationTIme, 0, 1));
            alpha = mReverse ? 1 - value : value;
        }
        else
        {
            // Lands exactly on the end value and drops the overshoot, so the next half starts from
            // a timer of 0.
            alpha = mReverse ? 0 : 1;
            mAnimationTimer = 0;
            mReverse = !mReverse;
        }
        if (mark is not null)
            mark.Alpha = alpha;
    }

    protected override void Update() => Step(Engine.Time.DeltaTime);
}
