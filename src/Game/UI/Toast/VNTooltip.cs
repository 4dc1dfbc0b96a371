using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Holder of the skill and user-buff tooltips: keeps its panel just above the top window (its depth
/// + 19), below any window opened after it. The screens show the tooltip parts themselves.
/// </summary>
public sealed class VNTooltip : Component
{
    public UIPanel? panel;
    public Transform? contents;
    public UIParts? skillTooltip;
    public UIParts? userBuffTooltip;
    public float appearSpeed = 10;
    public bool scalingTransitions = true;
    private bool mSubscribeEvent;
    private object[] mDatas = [];

    public bool isShow => SceneObject.ActiveSelf;

    public object[] datas => mDatas;

    public void HideUI()
    {
        skillTooltip?.HideUI();
        userBuffTooltip?.HideUI();
    }

    public void ShowUI(System.Numerics.Vector3 position, object[] datas)
    {
    }

    public void Refresh()
    {
    }

    public void SubscribeEvent()
    {
        if (mSubscribeEvent || !UIManager.HasInstance)
            return;
        UIManager.Instance!.OnSortDepth += SortDepth;
        mSubscribeEvent = true;
    }

    public void UnsubscribeEvent()
    {
        if (!mSubscribeEvent)
            return;
        if (UIManager.HasInstance)
            UIManager.Instance!.OnSortDepth -= SortDepth;
        mSubscribeEvent = false;
    }

    protected override void OnEnable() => SubscribeEvent();

    protected override void OnDisable() => UnsubscribeEvent();

    protected override void OnDestroy() => UnsubscribeEvent();

    private void SortDepth()
    {
        if (panel is null)
            return;
        var depth = UIManager.Instance!.GetLastWindowDepth() + 19;
        panel.Depth = depth;
        panel.SortingOrder = depth;
    }
}
