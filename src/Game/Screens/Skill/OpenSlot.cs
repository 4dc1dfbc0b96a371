/*
 * Runs the machine that opens skill balls. SetDragTarget sets the ball hovering over it and its
 * opacity, and OpenSkillBall starts the OpenAction routine for that ball. While openAction is set,
 * new targets and further openings are refused. StopOpenAction returns everything to rest, both at
 * the routine's end and when the view is hidden midway.
 */
using System.Collections;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The opening machine of the skill-ball room: draws the ball hovering over it, and opens a ball
/// dropped on it: the ball is spent, its drop rolled and paid, the machine animates and the drops are listed.
/// </summary>
public sealed class OpenSlot : UIParts
{
    public const float BloomDelay = 1.5f;

    /// <summary>
    /// Each widget's depth as first seen, the base for every later change.
    /// </summary>
    private readonly Dictionary<UIWidget, int> baseDepths = [];

    public SceneObject? emptyObj;
    public SkillModel? ballObj;
    public SkillModel? bloomEffect;
    public List<SkillModel> slotObjs = [];
    public SceneObject? slotPanel;
    public SceneObject? backPanel;
    public SkillBall? m_target;
    public float m_alpha = 1;

    public Routine? openAction { get; private set; }

    /// <summary>What the last opening paid out; none before the first.</summary>
    public List<DropResult>? lastDrops { get; private set; }

    public override void ShowUI(object[] datas)
    {
        m_target = null;
        foreach (var part in slotObjs)
            part.SetAnimation(SkillModel.Idle);
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshModel();
        ApplyAlpha();
    }

    public override void HideUI()
    {
        // Hiding during an opening cuts only the show: OpenAction calls the record before its
        // first wait.
        StopOpenAction();
        base.HideUI();
    }

    public void SetDragTarget(SkillBall? ball, float alpha)
    {
        // Drags are ignored during an opening, so the model being animated is not swapped.
        if (openAction is not null)
            return;
        // The model is rebuilt only when the ball changes; alpha is applied on every call.
        if (ball != m_target)
        {
            m_target = ball;
            RefreshModel();
        }
        m_alpha = alpha;
        ApplyAlpha();
    }

    public bool OpenSkillBall()
    {
        // False means no ball is over the machine or an opening is still running.
        if (m_target is not { } ball || openAction is not null)
            return false;
        openAction = StartRoutine(OpenAction(ball));
        m_target = null;
        return true;
    }

    public void StopOpenAction()
    {
        // Does nothing when no opening runs, so repeated calls are harmless.
        if (openAction is null)
            return;
        bloomEffect?.SceneObject.SetActive(false);
        backPanel?.SetActive(false);
        SetDepth(1);
        var running = openAction;
        // Cleared before the routine is stopped, which lets the machine accept balls again.
        openAction = null;
        StopRoutine(running);
        ballObj?.SceneObject.SetActive(false);
        emptyObj?.SetActive(true);
        foreach (var part in slotObjs)
            part.SetAnimation(SkillModel.Idle);
    }

    /// <summary>Lifts the machine over the backdrop (19 during an opening) or puts it back (1).</summary>
    public void SetDepth(int depth)
    {
        if (slotPanel is null)
            return;
        foreach (var widget in slotPanel.GetComponentsInChildren<UIWidget>(true))
        {
            // Recording the depth once keeps lifts from adding up: a widget at 5 goes to 24 for
            // depth 19 and back to 5 for depth 1.
            if (!baseDepths.TryGetValue(widget, out var rest))
                baseDepths[widget] = rest = widget.Depth;
            widget.Depth = depth > 1 ? rest + depth : rest;
        }
    }

    private IEnumerator OpenAction(SkillBall ball)
    {
        // Without a skill record the drops are empty; the animation still plays but no result list
        // opens.
        var drops = VNRecord.skillRecord?.OpenSkillBall(ball, false) ?? [];
        lastDrops = drops;
        // The held count has just changed, so the room's label is redrawn before the animation.
        Room.Instance?.RefreshCountLabel();
        Engine.Log.Info($"[OpenSlot] Opened a grade {ball.data?.grade ?? 0} ball: {drops.Count} drops; {VNRecord.skillRecord?.skillBallInv.hasSkillBalls.Count ?? 0} balls held");
        UIManager.Instance?.CloseAllPopup();
        SetDepth(19);
        backPanel?.SetActive(true);
        UISound.Play("skill_machine_effect");
        var delay = 0f;
        foreach (var part in slotObjs.Append(ballObj))
        {
            if (part is null)
                continue;
            part.SetAnimation(SkillModel.Action);
            // Keeps the longest action time, which sets how long the routine waits in all.
            delay = Math.Max(delay, SkillModel.Duration(SkillModel.Action));
        }
        yield return new WaitForSeconds(BloomDelay);
        if (bloomEffect is not null)
        {
            bloomEffect.SceneObject.SetActive(true);
            bloomEffect.SetToSetupPose();
            bloomEffect.SetAnimation(SkillModel.Appear);
        }
        UISound.Play("boom");
        // Waits only for what remains after the bloom: a 4 second action leaves 2.5, and one of
        // 1.5 or less leaves none.
        if (delay > BloomDelay)
            yield return new WaitForSeconds(delay - BloomDelay);
        if (drops.Count > 0)
            ShortcutWindows.Open(UIManager.UIWindowType.DropResultListPopup, drops);
        StopOpenAction();
    }

    private void RefreshModel()
    {
        if (m_target is { } target)
        {
            emptyObj?.SetActive(false);
            if (ballObj is not null)
            {
                ballObj.SceneObject.SetActive(true);
                ballObj.SetToSetupPose();
                // A ball without data is drawn as grade 1.
                ballObj.skin = SkillArt.BallSprite(target.data?.grade ?? 1);
                ballObj.SetAnimation(SkillModel.Idle);
            }
            return;
        }
        // Without a target the empty marker takes the ball's place.
        ballObj?.SceneObject.SetActive(false);
        emptyObj?.SetActive(true);
    }

    private void ApplyAlpha()
    {
        if (ballObj is not null)
            ballObj.alpha = m_alpha;
    }
}
