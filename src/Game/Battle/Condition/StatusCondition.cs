/*
 * Keeps the entries by key and answers stat queries from them. The first Enter hooks the owner's
 * frames and hits; from then on the inherited count-down removes expired entries, reports each
 * through _Clear and calls _End once none remain. Init must come before Enter, because hooking and
 * every notification go through the owner.
 */
namespace Vortane.QX;

/// <summary>
/// The buffs and debuffs on one unit. Per stat the strongest buff and the strongest debuff count, one
/// of each; a renewed buff of the same skill and action replaces the old one and restarts its duration.
/// </summary>
public class StatusCondition : ConditionSet<StatusConditionData>, IStatusGetter
{
    private bool m_isEnter;

    public event Action<bool>? OnChangeEnable;

    public bool isEnter
    {
        get => m_isEnter;
        private set
        {
            // Stored before the event, so listeners that read isEnter see the new value.
            m_isEnter = value;
            OnChangeEnable?.Invoke(value);
        }
    }

    public virtual void Init(BattleObject owner) => this.owner = owner;

    public virtual void Enter(Skill skill, BattleObject? caster, SkillAction step)
    {
        if (!isEnter)
        {
            Listen();
            isEnter = true;
        }
        var entry = new StatusConditionData(skill, step);
        // Stored before _Apply, so an owner that queries stats on the notification already finds
        // the entry. A same-key entry is overwritten without _Clear.
        mAttributeDic[entry.key] = entry;
        _Apply(entry);
    }

    public virtual void Exit()
    {
        // Loops over a copy because the body removes entries; each is gone before the owner is
        // told.
        foreach (var entry in mAttributeDic.Values.ToList())
        {
            mAttributeDic.Remove(entry.key);
            _Clear(entry);
        }
        _End();
    }

    protected virtual void _Apply(StatusConditionData data)
    {
        data.Apply();
        owner!.ChangeStatusCondition(true, data.actionKey);
    }

    protected override void _Clear(StatusConditionData data) => owner!.ChangeStatusCondition(false, data.actionKey);

    protected override void _End()
    {
        // EndCheck can arrive here when nothing was entered; returning keeps OnChangeEnable from
        // firing again.
        if (!isEnter)
            return;
        StopListening();
        isEnter = false;
    }

    public void Out(Skill skill, SkillAction step, bool endCheck) => TakeOut([StatusConditionData.MakeKey(skill, step)], endCheck);

    public void Out(ActionType actionType, int outCount, bool endCheck)
    {
        var keys = mAttributeDic.Values.Where(e => e.attribute.actionType == actionType).Select(e => e.key).ToArray();
        // Removes a random pick: 2 of 3 matching entries for a count of 2, all for 5, none for a
        // negative count.
        TakeOut(Util.Shuffle(keys).Take(Math.Max(outCount, 0)), endCheck);
    }

    public bool CheckActiveIcon(string iconName) =>
        iconName.Length > 0 && mAttributeDic.Values.Any(e => e.statusIcon == iconName);

    /// <summary>The strongest buff plus the strongest debuff of the stat; 0 when idle.</summary>
    public virtual float GetStatus(StatusItem item)
    {
        if (!isEnter)
            return 0;
        // Buffs of 10 and 30 with debuffs of -5 and -20 give 10. Starting from 0 means a negative
        // buff or a positive debuff is ignored.
        float buff = 0, debuff = 0;
        foreach (var entry in mAttributeDic.Values)
        {
            var value = entry.GetStatus(item);
            if (entry.attribute.actionType == ActionType.Buff && value > buff)
                buff = value;
            else if (entry.attribute.actionType == ActionType.Debuff && value < debuff)
                debuff = value;
        }
        return debuff + buff;
    }

    public virtual float GetBaseStatus(StatusItem item) => GetStatus(item);

    public virtual float GetTotalStatus(StatusItem item) => GetStatus(item);
}
