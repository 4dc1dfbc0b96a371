using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A table of named tween arguments (names ignore case). Known names: "position", "scale",
/// "rotation", "amount" (vectors, 2D or 3D), "from", "to", "time", "delay" (numbers), "easetype"
/// (an <see cref="Tweening.Ease"/> or its name, "easeOutBack" or "EaseOutBack"), "islocal",
/// "ignoretimescale" (flags), "onupdate" (an Action of float, an Action, or the name of a method
/// sent as a message to "onupdatetarget", else to the tweened object), "oncomplete" (an Action or a
/// method name sent to "oncompletetarget"). Any other name is refused, so a typing error is caught.
/// </summary>
public sealed class TweenArgs : Dictionary<string, object?>
{
    private static readonly HashSet<string> knownNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "position", "scale", "rotation", "amount", "from", "to", "time", "delay", "easetype", "islocal",
        "ignoretimescale", "onupdate", "onupdatetarget", "oncomplete", "oncompletetarget",
    };

    public TweenArgs()
        : base(StringComparer.OrdinalIgnoreCase)
    {
    }

    /// <summary>Builds a table from alternating names and values: ("position", v, "time", 0.3f).</summary>
    public static TweenArgs Hash(params object?[] namesAndValues)
    {
        if (namesAndValues.Length % 2 != 0)
            throw new ArgumentException("Tween arguments come in name and value pairs.", nameof(namesAndValues));
        var args = new TweenArgs();
        for (var i = 0; i < namesAndValues.Length; i += 2)
        {
            var name = namesAndValues[i] as string ?? throw new ArgumentException($"Argument {i} is not a name.", nameof(namesAndValues));
            args[name] = namesAndValues[i + 1];
        }
        return args;
    }

    public new object? this[string name]
    {
        get => base[name];
        set
        {
            if (!knownNames.Contains(name))
                throw new ArgumentException($"Unknown tween argument '{name}'. Known: {string.Join(", ", knownNames.Order())}.", nameof(name));
            base[name] = value;
        }
    }

    /// <summary>Collection initialisers come here, so they are checked too.</summary>
    public new void Add(string name, object? value) => this[name] = value;

    public float Time => GetFloat("time", 1f);

    public Ease? Ease => TryGetValue("easetype", out var value) ? ParseEase(value) : null;

    public float GetFloat(string name, float fallback = 0f) =>
        TryGetValue(name, out var value) && value is not null ? Convert.ToSingle(value, System.Globalization.CultureInfo.InvariantCulture) : fallback;

    public bool GetBool(string name) => TryGetValue(name, out var value) && value is true;

    public Vector3 GetVector(string name) => TryGetValue(name, out var value) ? value switch
    {
        Vector3 v => v,
        Vector2 v => new Vector3(v, 0),
        _ => throw new ArgumentException($"Tween argument '{name}' must be a vector, not {value?.GetType().Name ?? "none"}."),
    } : throw new ArgumentException($"The tween needs the argument '{name}'.");

    internal Action<float>? UpdateCallback(SceneObject target) => TryGetValue("onupdate", out var value) ? value switch
    {
        null => null,
        Action<float> action => action,
        Action action => _ => action(),
        string method => v => MessageTarget("onupdatetarget", target).SendMessage(method, v),
        _ => throw new ArgumentException($"'onupdate' must be an action or a method name, not {value.GetType().Name}."),
    } : null;

    internal Action? CompleteCallback(SceneObject target) => TryGetValue("oncomplete", out var value) ? value switch
    {
        null => null,
        Action action => action,
        string method => () => MessageTarget("oncompletetarget", target).SendMessage(method),
        _ => throw new ArgumentException($"'oncomplete' must be an action or a method name, not {value.GetType().Name}."),
    } : null;

    private SceneObject MessageTarget(string name, SceneObject fallback) => TryGetValue(name, out var value) && value is SceneObject other ? other : fallback;

    private static Ease ParseEase(object? value) => value switch
    {
        Ease ease => ease,
        string text when Enum.TryParse<Ease>(text, ignoreCase: true, out var ease) => ease,
        _ => throw new ArgumentException($"Unknown ease '{value}'. Known: {string.Join(", ", Enum.GetNames<Ease>())}."),
    };
}
