using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A floating text that goes back to its pool when hidden, telling its one callback first.</summary>
public abstract class PooledLabel : Component
{
    public UILabel? label;
    private Action? mCallback;

    public void SetCallback(Action? action) => mCallback = action;

    /// <summary>Calls the callback once and ends the text's tweens and routines.</summary>
    protected void EndAnimations()
    {
        var callback = mCallback;
        mCallback = null;
        callback?.Invoke();
        Tweener.Stop(SceneObject);
        StopAllRoutines();
    }
}
