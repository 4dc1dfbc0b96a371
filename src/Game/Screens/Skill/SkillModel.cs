using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The painted stand-in of a skill-ball or machine model: named animations on its own object's offset
/// and scale. "appear" pops in (0.35 s), "action" shakes and pulses (1.2 s), "idle" bobs for ever; a
/// queued animation follows one that ends.
/// </summary>
public sealed class SkillModel : Component
{
    public const string Idle = "idle";
    public const string Appear = "appear";
    public const string Action = "action";
    public const float AppearTime = 0.35f;
    public const float ActionTime = 1.2f;

    private Vector3 restPosition;
    private bool rested;
    private string? queued;
    private float time;

    public UISprite? sprite;

    /// <summary>The animation playing, none before the first.</summary>
    public string? current { get; private set; }

    public float timeScale { get; set; } = 1;

    /// <summary>Length of a named animation; 0 for a looping or unknown one.</summary>
    public static float Duration(string name) => name switch
    {
        Appear => AppearTime,
        Action => ActionTime,
        _ => 0,
    };

    public string skin
    {
        get => sprite?.SpriteName ?? "";
        set
        {
            if (sprite is not null)
                sprite.SpriteName = value;
        }
    }

    public float alpha
    {
        get => sprite?.Alpha ?? 1;
        set
        {
            if (sprite is not null)
                sprite.Alpha = value;
        }
    }

    public void SetAnimation(string name, string? then = null)
    {
        Rest();
        current = name;
        queued = then;
        time = 0;
        Pose();
    }

    /// <summary>Back to the setup pose, nothing playing.</summary>
    public void SetToSetupPose()
    {
        Rest();
        current = null;
        queued = null;
        time = 0;
        Transform.LocalPosition = restPosition;
        Transform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        if (current is null)
            return;
        time += Time.DeltaTime * timeScale;
        var length = Duration(current);
        if (length > 0 && time >= length && queued is { } next)
        {
            current = next;
            queued = null;
            time = 0;
        }
        Pose();
    }

    private void Rest()
    {
        if (rested)
            return;
        restPosition = Transform.LocalPosition;
        rested = true;
    }

    private void Pose()
    {
        var (offset, scale) = current switch
        {
            Appear => (Vector2.Zero, PopScale(Math.Min(time / AppearTime, 1))),
            Action when time < ActionTime => (new Vector2(MathF.Sin(time * 60) * 4 * (1 - (time / ActionTime)), 0), 1 + (0.12f * MathF.Sin(time / ActionTime * MathF.PI))),
            Idle => (new Vector2(0, MathF.Sin(time * MathF.PI) * 4), 1 + (0.02f * MathF.Sin(time * MathF.PI * 2))),
            _ => (Vector2.Zero, 1f),
        };
        Transform.LocalPosition = restPosition + new Vector3(offset, 0);
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>0 to 1 with a small overshoot.</summary>
    private static float PopScale(float t)
    {
        const float back = 1.7f;
        var u = t - 1;
        return 1 + (u * u * (((back + 1) * u) + back));
    }
}
