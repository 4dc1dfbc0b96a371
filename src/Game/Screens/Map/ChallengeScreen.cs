using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The list of challenge modes; every show starts at the top of the list.</summary>
public sealed class ChallengeScreen : MainScreen
{
    public UIScrollView? scrollView;

    private MapRecordEvents? events;

    public bool subscribe => events?.subscribed ?? false;

    public override void ShowUI(object[] datas)
    {
        UISound.Play("dungeon_popup");
        ChildPanels.Attach(this);
        base.ShowUI(datas);
        scrollView?.ResetPosition();
    }

    public override void HideUI()
    {
        Subscribe(false);
        base.HideUI();
    }

    public override void DestoryUI()
    {
        Subscribe(false);
        ChildPanels.Detach(this);
        base.DestoryUI();
    }

    protected override void OnEnable() => Subscribe(true);

    protected override void OnDisable() => Subscribe(false);

    protected override void OnDestroy() => Subscribe(false);

    private void Subscribe(bool on) => (events ??= new MapRecordEvents(Refresh, false)).Set(on);
}
