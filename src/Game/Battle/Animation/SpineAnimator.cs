using Engine;
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>
/// A unit's animation facade: names animations by kind and weapon type, plays them on track 0 and
/// keeps the model's speed in step with the battle clock, the unit's own time scale and focus.
/// </summary>
public sealed class SpineAnimator : Component
{
    public enum AnimationType
    {
        idle = 0,
        hit = 1,
        tired = 2,
        walk = 3,
    }

    private float m_animationSpeed = 1;

    public BattleObject? owner { get; private set; }

    /// <summary>The last animation asked for.</summary>
    public string currentAnimation { get; private set; } = "";

    public bool isLoop { get; private set; }

    public bool isPause { get; private set; }

    public SkeletonAnimation? model => owner?.model;

    /// <summary>The asked speed times the battle clock, the owner's time scale, and twice that while in focus.</summary>
    public float animationSpeed
    {
        get
        {
            var speed = m_animationSpeed * VTime.timeScale;
            if (owner is null)
                return speed;
            speed *= owner.timeScale;
            return owner is StageObject unit && BattleStage.Existing?.IsFocusUnit(unit) == true ? speed * 2 : speed;
        }
        set => m_animationSpeed = value;
    }

    /// <summary>Attaches the animator to its owner; none detaches it.</summary>
    public void Init(BattleObject? battleObject) => owner = battleObject;

    /// <summary>"basic_{kind}" for enemies, "{weapon}_{kind}" for every other unit.</summary>
    public string GetAnimationName(AnimationType type)
    {
        var kind = EnumHelper.FastToString(type);
        var getter = owner?.unitGetter;
        if (getter?.classType == ClassType.Enemy)
            return "basic_" + kind;
        return EnumHelper.FastToString(getter?.weaponType ?? ItemTable.WeaponType.none) + "_" + kind;
    }

    public Engine.Skeletal.Animation? FindAnimation(string name) => model is { IsValid: true } m ? m.SkeletonData!.FindAnimation(name) : null;

    public TrackEntry? PlayAnimation(string name, bool loop, float speed) => Start(name, loop, speed, queued: false);

    public TrackEntry? AddAnimation(string name, bool loop, float speed) => Start(name, loop, speed, queued: true);

    /// <summary>Plays the last animation again, after the unit's model has been replaced.</summary>
    public void ReplayLastAnimation()
    {
        if (currentAnimation.Length > 0)
            PlayAnimation(currentAnimation, isLoop, m_animationSpeed);
    }

    public void ApplyAnimationSpeed()
    {
        if (!isPause && model is { } m)
            m.TimeScale = animationSpeed;
    }

    public void SetAnimationSpeed(float speed)
    {
        m_animationSpeed = speed;
        ApplyAnimationSpeed();
    }

    public void Pause()
    {
        isPause = true;
        if (model is { } m)
            m.TimeScale = 0;
    }

    public void Resume()
    {
        isPause = false;
        if (model is { } m)
            m.TimeScale = animationSpeed;
    }

    public void SetPause(bool pause)
    {
        if (pause)
            Pause();
        else
            Resume();
    }

    private TrackEntry? Start(string name, bool loop, float speed, bool queued)
    {
        if (string.IsNullOrEmpty(name) || model is not { } m || FindAnimation(name) is null)
            return null;
        m_animationSpeed = speed;
        currentAnimation = name;
        isLoop = loop;
        m.TimeScale = isPause ? 0 : animationSpeed;
        return queued ? m.AnimationState.AddAnimation(0, name, loop, 0) : m.AnimationState.SetAnimation(0, name, loop);
    }
}
