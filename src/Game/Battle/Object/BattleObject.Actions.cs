/*
 * Keeps the unit's action lists and the queue between choosing an action and running it.
 * _InitActionList fills the lists and ties their actions to the unit's events. ReadyAction then
 * picks an active action and queues it, PlayAction moves a queued one into currentAction and
 * starts it, and EndAction clears currentAction so that the next can start.
 */
using System.Numerics;

namespace Vortane.QX;

// The unit's actions: the lists, the queue of readied actions and the choice of the next one.
public abstract partial class BattleObject
{
    protected readonly List<BattleAction> m_activeSkillList = [];
    protected readonly List<BattleAction> m_actionList = [];
    protected readonly List<Skill> m_passiveList = [];
    protected readonly List<BattleAction> m_waitingListForAction = [];
    /// <summary>
    /// True while the handlers of the actions now in the lists hang on the unit's events, so a
    /// rebuild knows it must take them off first.
    /// </summary>
    private bool m_isLinkedEventToActionList;

    /// <summary>The actions of the active skills (skill buttons), in skill order.</summary>
    public IReadOnlyList<BattleAction> activeSkillList => m_activeSkillList;

    /// <summary>The basic attack first, then the other non-passive skills.</summary>
    public IReadOnlyList<BattleAction> actionList => m_actionList;

    public IReadOnlyList<Skill> passiveList => m_passiveList;

    public IReadOnlyList<BattleAction> waitingListForAction => m_waitingListForAction;

    /// <summary>Builds the three lists of the unit.</summary>
    protected abstract void _SetActionList(bool recycle);

    public abstract BattleObject? GetTargetObject(TargetInfo info);

    public abstract List<BattleObject> GetTargetObjects(TargetInfo info);

    public abstract List<BattleObject> GetTargetObjects(Vector3 hitPos, TargetInfo info);

    public virtual void _InitActionList(bool recycle)
    {
        // Unlinking walks the current lists, so it must come before they are rebuilt; otherwise
        // replaced actions would stay subscribed and go on reacting to this unit.
        if (m_isLinkedEventToActionList)
            LinkActions(false);
        _SetActionList(recycle);
        LinkActions(true);
        OnChangeActionList?.Invoke();
    }

    public virtual void CheckMovable()
    {
    }

    /// <summary>
    /// Not a pure query: with nothing ready it calls ReadyAction, which raises OnActionReady and
    /// may queue an action.
    /// </summary>
    public virtual bool IsActionable() => isReadyAction() || ReadyAction() is not null;

    /// <summary>
    /// Queues and answers the next action: an automatic unit tries its active skills from the last to
    /// the first, then every unit its actions from the last to the first (the basic attack is first).
    /// </summary>
    public virtual BattleAction? ReadyAction()
    {
        // Raised before the search, so the actions' own handlers run before IsActive is read, and
        // raised even if no action is then found.
        OnActionReady?.Invoke(this);
        if (IsAuto && FirstActive(m_activeSkillList) is { } skill)
            return skill;
        return FirstActive(m_actionList);
    }

    /// <summary>
    /// A queued action that is no longer active does not count, though it keeps its place in the
    /// queue.
    /// </summary>
    public virtual bool isReadyAction() => currentAction is not null || m_waitingListForAction.Any(a => a.IsActive);

    /// <summary>Starts the oldest active queued action; the others stay queued.</summary>
    public virtual bool PlayAction()
    {
        // An action still running counts as success, and nothing new is started until EndAction.
        if (currentAction is not null)
            return true;
        var action = m_waitingListForAction.FirstOrDefault(a => a.IsActive);
        if (action is null)
            return false;
        // Set before UseSkill, so an EndAction reached from inside that call is not overwritten
        // afterwards.
        currentAction = action;
        m_waitingListForAction.Remove(action);
        action.UseSkill();
        OnActionStart?.Invoke(this);
        return true;
    }

    public virtual void EndAction()
    {
        currentAction = null;
        OnActionEnd?.Invoke(this);
    }

    public BattleAction? GetActiveSkill(int index) => index >= 0 && index < m_activeSkillList.Count ? m_activeSkillList[index] : null;

    /// <summary>
    /// Holds each action at most once in the queue; false means it was already waiting.
    /// </summary>
    public bool ReadyAction(BattleAction action)
    {
        if (m_waitingListForAction.Contains(action))
            return false;
        m_waitingListForAction.Add(action);
        return true;
    }

    public bool IsReadyAction(BattleAction action) => m_waitingListForAction.Contains(action);

    public bool IsReadyBattleAction(BattleAction action) => IsReadyAction(action);

    /// <summary>
    /// Zero-based place in the queue, not a count: with A and B waiting, B gives 1, and an action
    /// not queued gives -1.
    /// </summary>
    public int GetReadyCount(BattleAction action) => m_waitingListForAction.IndexOf(action);

    public bool CancelAction(BattleAction action) => m_waitingListForAction.Remove(action);

    private BattleAction? FirstActive(List<BattleAction> list)
    {
        // Later entries win: for basic, s1, s2 with s2 inactive, s1 is chosen, and basic only when
        // both skills are inactive.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].IsActive)
            {
                // The result is ignored on purpose of the search: an action already waiting is not
                // queued twice but is still returned.
                ReadyAction(list[i]);
                return list[i];
            }
        }
        return null;
    }

    private void LinkActions(bool link)
    {
        foreach (var action in m_activeSkillList.Concat(m_actionList))
        {
            if (link)
            {
                OnShow += action.Caster_OnShow;
                OnHide += action.Caster_OnHide;
                OnTurn += action.Caster_OnTurn;
                OnActionReady += action.Caster_OnActionReady;
                OnActionStart += action.Caster_OnActionStart;
                OnDamage += action.Caster_OnHit;
                OnDie += action.Caster_OnDie;
                OnUpdateSkillTime += action.Caster_OnUpdateSkillTime;
            }
            else
            {
                // Must mirror the list above; a handler added there but not removed here would be
                // called twice after the next rebuild.
                OnShow -= action.Caster_OnShow;
                OnHide -= action.Caster_OnHide;
                OnTurn -= action.Caster_OnTurn;
                OnActionReady -= action.Caster_OnActionReady;
                OnActionStart -= action.Caster_OnActionStart;
                OnDamage -= action.Caster_OnHit;
                OnDie -= action.Caster_OnDie;
                OnUpdateSkillTime -= action.Caster_OnUpdateSkillTime;
            }
        }
        m_isLinkedEventToActionList = link;
    }
}
