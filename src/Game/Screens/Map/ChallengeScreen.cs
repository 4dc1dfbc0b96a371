using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The list of challenge modes; every show starts at the top of the list. A level-up and a cleared
/// chapter (the stages that open the modes) redraw it at once.
/// </summary>
public sealed class ChallengeScreen : MainScreen
{
    public UIScrollView? scrollView;

    private MapRecordEvents? events;

    public override void ShowUI(object[] datas)
    {
        UISound.Play("dungeon_popup");
        ChildPanels.Attach(this);
        base.ShowUI(datas);
        scrollView?.ResetPosition();
    }

    public override void DestoryUI()
    {
        ChildPanels.Detach(this);
        base.DestoryUI();
    }

    protected override void OnSubscribe(bool on) => (events ??= new MapRecordEvents(Refresh, true)).Set(on);
}
