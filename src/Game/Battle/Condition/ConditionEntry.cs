namespace Vortane.QX;

/// <summary>
/// What battle conditions and buffs share: an entry applied by a skill step at its skill level, and
/// the one count-down of what remains of it (seconds or a count, by the step's apply type).
/// </summary>
public abstract class ConditionEntry
{
    protected ConditionEntry(int skillLevel, SkillAction attribute)
    {
        this.skillLevel = skillLevel;
        this.attribute = attribute;
    }

    public int skillLevel { get; }

    public SkillAction attribute { get; }

    /// <summary>Seconds or a count, by the step's apply type.</summary>
    protected float remain { get; set; }

    public float power => attribute.GetPower(skillLevel);

    public float applyPower => attribute.GetApplyPower(skillLevel);

    public void Apply() => remain = applyPower;

    /// <summary>Time entries count down by the engine frame time; false once run out.</summary>
    public bool UpdateApply(BattleObject owner) => CountDown(ApplyType.Time, Engine.Time.DeltaTime);

    public bool DecreaseHitCount() => CountDown(ApplyType.HitCount, 1);

    public bool DecreaseTurnCount() => CountDown(ApplyType.ActionCount, 1);

    /// <summary>
    /// One count-down step over a condition's entries: those that run out are taken out, each cleared;
    /// <paramref name="removed"/> ends holding their keys.
    /// </summary>
    public static void CountDown<T>(Dictionary<string, T> entries, List<string> removed, Func<T, bool> stillRunning, Action<T> clear)
        where T : ConditionEntry
    {
        removed.Clear();
        foreach (var (key, entry) in entries)
        {
            if (!stillRunning(entry))
                removed.Add(key);
        }
        TakeOut(entries, removed, clear);
    }

    /// <summary>Takes out and clears the entries of the keys that are still there.</summary>
    public static void TakeOut<T>(Dictionary<string, T> entries, IEnumerable<string> keys, Action<T> clear)
        where T : ConditionEntry
    {
        foreach (var key in keys)
        {
            if (entries.Remove(key, out var entry))
                clear(entry);
        }
    }

    private bool CountDown(ApplyType type, float amount)
    {
        if (attribute.applyType != type)
            return true;
        remain -= amount;
        return remain > 0;
    }
}
