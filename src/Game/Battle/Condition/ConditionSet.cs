namespace Vortane.QX;

/// <summary>
/// What battle conditions and buffs share on a unit: their entries by key and the one count-down
/// that takes out the entries that ran out, by time once per owner frame, by hits or by turns.
/// </summary>
public abstract class ConditionSet<T>
    where T : ConditionEntry
{
    protected readonly Dictionary<string, T> mAttributeDic = [];
    protected readonly List<string> removeList = [];

    public IReadOnlyDictionary<string, T> attributeDic => mAttributeDic;

    public BattleObject? owner { get; protected set; }

    /// <summary>Once per owner frame, which the owner raises only while the battle clock runs.</summary>
    public virtual void Update() => CountDown(entry => entry.UpdateApply(owner!));

    public virtual void Hit(BattleObject bo, float damage) => CountDown(entry => entry.DecreaseHitCount());

    /// <summary>Nothing in the battle calls it: ActionCount entries last until removed or exited.</summary>
    public virtual void EndTurn() => CountDown(entry => entry.DecreaseTurnCount());

    protected virtual bool _EndCheck() => mAttributeDic.Count == 0;

    public void EndCheck()
    {
        if (_EndCheck())
            _End();
    }

    /// <summary>While entered: the count-down follows the owner's frames and hits.</summary>
    protected void Listen()
    {
        owner!.OnUpdate += Update;
        owner.OnDamage += Hit;
    }

    /// <summary>Leaving: the owner's frames and hits are no longer followed and every entry goes.</summary>
    protected void StopListening()
    {
        owner!.OnUpdate -= Update;
        owner.OnDamage -= Hit;
        mAttributeDic.Clear();
    }

    protected abstract void _Clear(T data);

    protected abstract void _End();

    /// <summary>Takes out and clears the entries of the keys that are still there.</summary>
    protected void TakeOut(IEnumerable<string> keys, bool endCheck)
    {
        foreach (var key in keys)
        {
            if (mAttributeDic.Remove(key, out var entry))
                _Clear(entry);
        }
        if (endCheck)
            EndCheck();
    }

    private void CountDown(Func<T, bool> stillRunning)
    {
        removeList.Clear();
        foreach (var (key, entry) in mAttributeDic)
        {
            if (!stillRunning(entry))
                removeList.Add(key);
        }
        TakeOut(removeList, true);
    }
}
