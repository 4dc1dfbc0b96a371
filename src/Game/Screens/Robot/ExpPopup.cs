/*
 * Shows one robot's experience and redraws its experience line when the robot raises OnChangeExp.
 * ShowUI takes the robot from the first parameter, follows its event and fills the card, line,
 * gold count and buttons. OnSubscribe stops or resumes the following without losing the robot.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// A robot's experience: its card, its experience line, the gold held and one use button per
/// experience item. Uses give no experience yet, so the buttons are shown disabled.
/// </summary>
public sealed class ExpPopup : UIPopup
{
    public const string CountFormat = "{0} EA";

    public readonly List<UseExpBtn> expBtn = [];
    public RobotUI? unitUI;
    public UILabel? hasCountLabel;
    public StatusLabel? expStatus;

    private readonly EventFollower<Unit> unitEvents;
    private Unit? mTargetUnit;

    public ExpPopup()
    {
        unitEvents = new(u => u.OnChangeExp += OnChangeExp, u => u.OnChangeExp -= OnChangeExp);
    }

    public Unit? targetUnit => mTargetUnit;

    public override void ShowUI(object[] datas)
    {
        UISound.Play("robot_ready");
        // No parameter, or a first one that is not a Robot, gives null; the widgets then get an
        // empty array.
        mTargetUnit = datas.Length > 0 ? datas[0] as Robot : null;
        unitEvents.Follow(subscribe ? mTargetUnit : null);
        object[] unit = mTargetUnit is null ? [] : [mTargetUnit];
        foreach (var button in expBtn)
        {
            button.ShowUI(unit);
            // Set after the button's ShowUI, so the disabled state is the last one written.
            button.isEnabled = false;
        }
        unitUI?.ShowUI(unit);
        expStatus?.ShowUI(unit);
        DrawCount();
        // The base ShowUI is not called, so the popup activates itself and stores the parameters
        // here.
        SceneObject.SetActive(true);
        SetParam(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        unitUI?.Refresh();
        expStatus?.Refresh();
        DrawCount();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        UIManager.Instance?.CloseWindow(SceneObject);
    }

    protected override void OnSubscribe(bool on) => unitEvents.Follow(on ? mTargetUnit : null);

    private void DrawCount()
    {
        if (hasCountLabel is not null)
            hasCountLabel.Text = UIText.Format(CountFormat, VNRecord.wealth?.GetWealth(VNWealth.WealthType.gold) ?? 0);
    }

    /// <summary>
    /// Redraws the line alone; the card and the gold count wait for the next Refresh.
    /// </summary>
    private void OnChangeExp() => expStatus?.Refresh();
}
