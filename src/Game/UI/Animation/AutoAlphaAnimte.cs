/*
 * Runs two timers in Update: the delay timer must pass DelayTime before the animation timer moves
 * through AnimationTIme and drives the alpha. Play and Stop switch this on and off; OnEnable calls
 * Play only under isAuto, while OnDisable calls Stop in every case. Both also keep the static
 * group lists, through which syncObj finds the leader whose timers a follower reads each frame.
 * Colour, delay length and blink length stay the follower's own.
 */
using Engine;
using Engine.Effects;
using Engine.Widgets;

namespace Vortane;

/// <summary>
/// Blinks a widget's alpha along a curve, after a fixed or random delay, once or repeatedly, on game
/// time. Members of one sync group above 0 follow the timers of the group's first playing member
/// while it is active, so they blink in step.
/// </summary>
public sealed partial class AutoAlphaAnimte : Component
{
    private static readonly Dictionary<int, List<AutoAlphaAnimte>> syncGroupDic = [];

    internal static void Reset() => syncGroupDic.Clear();

    /// <summary>
    /// Change it only while the component is disabled: OnDisable removes the member from the group
    /// named at that moment, so an entry under an earlier number would stay.
    /// </summary>
    public int syncGroup = -1;
    public float AnimationTIme = 1f;
    public AnimationCurve curveAlpha = AnimationCurve.Linear(0, 1);
    public float DelayTime;
    public bool isHide;
    public bool isNoDelay = true;
    public bool isAuto;
    public bool isRandomDelay;
    public int minDelayTime;
    public int maxDelayTime;
    public PlayMode m_playMode = PlayMode.Loof;
    public UIWidget? target;
    private float m_animationTImer;
    private float m_delalyTimer;
    private bool m_isPlaying;
    private UISprite? mTargetSprite;
    private Color color;
    private Color defaultColor;

    public bool IsPlaying => m_isPlaying;

    public float animationTimer => m_animationTImer;

    public float delalyTimer => m_delalyTimer;

    /// <summary>The target as a sprite; none when it is another kind of widget.</summary>
    public UISprite? targetSprite => mTargetSprite ??= target as UISprite;

    /// <summary>The first playing member of the group; none outside a group.</summary>
    public AutoAlphaAnimte? syncObj =>
        syncGroup > 0 && syncGroupDic.TryGetValue(syncGroup, out var members) ? members.FirstOrDefault(m => m.m_isPlaying) : null;

    public static void AddSyncGroup(int group, AutoAlphaAnimte activeObj)
    {
        if (!syncGroupDic.TryGetValue(group, out var members))
            syncGroupDic[group] = members = [];
        // One entry per member, since Remove takes out a single one; list order decides which
        // playing member leads.
        if (!members.Contains(activeObj))
            members.Add(activeObj);
    }

    public static void RemoveSyncGroup(int group, AutoAlphaAnimte activeObj)
    {
        if (syncGroupDic.TryGetValue(group, out var members))
            members.Remove(activeObj);
    }

    protected override void Awake()
    {
        target ??= (UIWidget?)GetComponent<UISprite>() ?? (UIWidget?)GetComponent<UILabel>() ?? GetComponent<UITexture>();
        defaultColor = target?.Color ?? Color.White;
    }

    protected override void OnEnable()
    {
        if (syncGroup > 0)
            AddSyncGroup(syncGroup, this);
        if (isAuto)
            Play();
    }

    protected override void OnDisable()
    {
        if (syncGroup > 0)
            RemoveSyncGroup(syncGroup, this);
        Stop();
    }

    public void Play()
    {
        if (m_isPlaying)
            return;
        m_isPlaying = true;
        if (isRandomDelay)
            DelayTime = Util.RandFloat(minDelayTime, maxDelayTime);
        // With isNoDelay the timer starts at DelayTime, so the first frame that adds time ends the
        // wait; otherwise a DelayTime of 2 is waited out from 0. The random draw comes first
        // because its result is copied here.
        m_delalyTimer = isNoDelay ? DelayTime : 0f;
        m_animationTImer = 0f;
        // SetAlpha reuses this captured colour until the next Play, so a colour set on the target
        // meanwhile is overwritten.
        color = (target?.Color ?? defaultColor).WithAlpha(0f);
        if (target is not null)
            target.Color = color;
        if (isHide)
            SceneObject.SetActive(true);
    }

    public void Stop()
    {
        m_isPlaying = false;
        m_animationTImer = 0f;
        m_delalyTimer = 0f;
        // defaultColor dates from Awake, not from Play.
        if (target is not null)
            target.Color = defaultColor;
        if (isHide)
            SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!m_isPlaying)
            return;
        var leader = syncObj;
        var follow = leader is not null && leader != this && leader.SceneObject.ActiveInHierarchy;
        m_delalyTimer = (follow ? leader!.m_delalyTimer : m_delalyTimer) + Time.DeltaTime;
        if ((follow ? leader!.m_delalyTimer : m_delalyTimer) <= DelayTime)
            return;
        m_animationTImer = (follow ? leader!.m_animationTImer : m_animationTImer) + Time.DeltaTime;
        var blink = follow ? leader!.m_animationTImer : m_animationTImer;
        // An AnimationTIme of 0 fails this test, so the division below is not reached.
        if (blink < AnimationTIme)
        {
            SetAlpha(curveAlpha.Evaluate(blink / AnimationTIme));
            return;
        }
        // A frame rarely lands exactly on the end, so the end value is set explicitly; the surplus
        // time is dropped.
        SetAlpha(curveAlpha.Evaluate(1f));
        m_animationTImer = 0f;
        // Under isNoDelay the delay timer stays past DelayTime, so the next blink follows without
        // a wait.
        if (!isNoDelay)
        {
            m_delalyTimer = 0f;
            if (isRandomDelay)
                DelayTime = Util.RandFloat(minDelayTime, maxDelayTime);
        }
        // Stop brings defaultColor back, so the curve's end alpha does not remain after a single
        // blink.
        if (m_playMode == PlayMode.Once)
            Stop();
    }

    private void SetAlpha(float alpha)
    {
        if (target is not null)
            target.Color = color.WithAlpha(alpha);
    }
}
