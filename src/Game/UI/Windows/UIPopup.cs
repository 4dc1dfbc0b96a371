using Engine;
using Engine.Widgets;
using Vortane.QX;

namespace Vortane;

/// <summary>
/// Base of every popup's content. <see cref="HideUI"/> closes the window through the window manager;
/// the close callback runs once, on hiding or when the object is destroyed (not while quitting).
/// </summary>
public class UIPopup : SubscribingComponent, UIScreen
{
    protected Action? callback;
    protected object[] m_datas = [];

    public Transform cachedTransform => Transform;

    public bool isShow => SceneObject.ActiveSelf;

    protected override void Awake()
    {
        if (GetComponent<UIWindow>() is { } window)
            window.targetScreen = this;
    }

    public virtual void ShowUI(object[] datas)
    {
        SceneObject.SetActive(true);
        SetParam(datas);
        Refresh();
    }

    public virtual void HideUI()
    {
        // The popup takes no more touches during its remove transition.
        foreach (var touchArea in SceneObject.GetComponentsInChildren<UIWidget>(includeInactive: true))
            touchArea.IsHitTarget = false;
        if (UIManager.HasInstance)
            UIManager.Instance?.CloseWindow(SceneObject);
        CallEndCallback();
    }

    public void SetCallback(Action? action) => callback = action;

    /// <summary>A dialog button: its sound, the window closed through the manager, then the button's action.</summary>
    protected void CloseThen(Action? action)
    {
        UISound.Button();
        UIManager.Instance?.CloseWindow(SceneObject);
        action?.Invoke();
    }

    /// <summary>Runs the close callback once and forgets it.</summary>
    public void CallEndCallback()
    {
        var end = callback;
        callback = null;
        end?.Invoke();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!UIManager.HasInstance)
            return;
        var manager = UIManager.Instance!;
        if (manager.ContainsWindow(SceneObject))
            manager.RemoveWindow(SceneObject);
        if (!UIManager.applicationIsQuitted)
            CallEndCallback();
    }

    /// <summary>Receives the backdrop's fade fraction from the transition.</summary>
    public virtual void UpdateAlpha(float alpha)
    {
    }

    public virtual void Refresh()
    {
    }

    public virtual void SetParam(object[] datas) => m_datas = datas;

    public virtual void SetDepth(int depth)
    {
    }

    /// <summary>Same when both are absent, or both hold the same objects (by identity) in the same order.</summary>
    public virtual bool CheckSameOpen(object[] datas)
    {
        if (m_datas is null || datas is null)
            return m_datas is null && datas is null;
        if (m_datas.Length != datas.Length)
            return false;
        for (var i = 0; i < datas.Length; i++)
        {
            if (!ReferenceEquals(m_datas[i], datas[i]))
                return false;
        }
        return true;
    }

    public virtual bool BackBtnAction() => false;
}
