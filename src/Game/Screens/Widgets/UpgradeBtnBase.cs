using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The common look of the upgrade buttons: a frame whose sprite tells the state, one object shown
/// while the bound thing can still be upgraded and another once it is at its maximum, and the parts
/// to refresh when it is upgraded.
/// </summary>
public abstract class UpgradeBtnBase : UIParts
{
    public UISprite? btnFrame;
    public SceneObject? enableObj;
    public SceneObject? disableObj;
    public readonly List<UIParts> refreshTargets = [];

    protected void DrawState(bool maxed, string frame)
    {
        enableObj?.SetActive(!maxed);
        disableObj?.SetActive(maxed);
        if (btnFrame is not null)
            btnFrame.SpriteName = frame;
    }

    /// <summary>Binds the first data when it is of the kind and shows the button; with nothing of the kind bound it hides.</summary>
    protected void ShowBound<T>(object[] datas, Action<T?> bind)
        where T : class
    {
        var shown = datas is [T first, ..] ? first : null;
        bind(shown);
        if (shown is null)
        {
            HideUI();
            return;
        }
        base.ShowUI(datas);
    }

    protected void RefreshTargets()
    {
        foreach (var part in refreshTargets.ToList())
            part?.Refresh();
    }

    /// <summary>The targets when there are any, else this button itself.</summary>
    protected void RefreshTargetsOrSelf()
    {
        if (refreshTargets.Count > 0)
            RefreshTargets();
        else
            Refresh();
    }
}
