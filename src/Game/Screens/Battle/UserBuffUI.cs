/*
 * Matches the icons found below this object with Figures by position and hands each its figure;
 * the icon itself then decides whether a buff is running. Refresh is also the handler for changes
 * in the user's buff record, which is followed only while subscribed.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The row of account-buff icons of normal stages: one icon each for the gold, light-stone and
/// account-experience buffs, shown while a buff of that figure runs.
/// </summary>
public sealed class UserBuffUI : BattleRecordPart
{
    /// <summary>
    /// Order matters: entry i goes to the i-th collected icon.
    /// </summary>
    public static readonly StatusItem[] Figures = [StatusItem.buff_metal, StatusItem.buff_corestone, StatusItem.buff_accountexp];

    public UIGrid? grid;
    public List<UserBuffIcon> mBuffIcons { get; } = [];

    private bool collected;
    private readonly EventFollower<UserBuffRecord> buffEvents;

    public UserBuffUI()
    {
        buffEvents = new(b => b.OnChangeBuffInfo += UserBuffRecord_OnChangeBuffInfo, b => b.OnChangeBuffInfo -= UserBuffRecord_OnChangeBuffInfo);
    }

    protected override BattleRecordEvents events => BattleRecordEvents.ChangeStage | BattleRecordEvents.NextWave;

    protected override void OnSubscribe(bool on)
    {
        base.OnSubscribe(on);
        buffEvents.Follow(on ? VNRecord.userBuffRecord : null);
    }

    public override void ShowUI(object[] datas)
    {
        // Collected once, since a second AddRange would list each icon twice. Passing true takes
        // in inactive icons too.
        if (!collected)
        {
            mBuffIcons.AddRange(SceneObject.GetComponentsInChildren<UserBuffIcon>(true));
            collected = true;
        }
        base.ShowUI(datas);
    }

    public void UserBuffRecord_OnChangeBuffInfo(UserBuffInfo? info) => Refresh();

    public override void Refresh()
    {
        // With no stage known this test fails, and the icons are handled as in a normal stage.
        if (stage is { stageType: not StageType.Normal })
        {
            foreach (var icon in mBuffIcons)
                icon.HideUI();
            grid?.SceneObject.SetActive(false);
            return;
        }
        grid?.SceneObject.SetActive(true);
        for (var i = 0; i < mBuffIcons.Count; i++)
        {
            if (i < Figures.Length)
                mBuffIcons[i].ShowUI([Figures[i]]);
            else
                mBuffIcons[i].HideUI();
        }
        // Runs after the icons have been shown or hidden, so the grid lays out their final state.
        grid?.Reposition();
    }
}
