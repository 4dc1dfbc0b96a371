using Engine;

namespace Vortane;

/// <summary>
/// Base of the interface managers and full screens that live once: <see cref="Singleton{T}.Instance"/>
/// and <see cref="Singleton{T}.HasInstance"/> as for every manager (none once the application quits).
/// When the kept instance's object goes, assets no longer in use are let go. A subclass that must
/// survive scene loads registers itself in <c>_instance</c> when created and destroys later duplicates.
/// </summary>
public abstract class UI_Singleton<T> : Singleton<T> where T : UI_Singleton<T>, new()
{
    /// <summary>The instance's own placement node.</summary>
    public Transform cachedTransform => Transform;

    protected override void OnDestroy()
    {
        var wasInstance = _instance == this;
        base.OnDestroy();
        if (wasInstance)
            Resources.UnloadUnusedAssets();
    }

    public virtual void ShowUI(object[] datas) => SceneObject.SetActive(true);

    /// <summary>Destroys the instance's object; the next <c>Instance</c> makes or finds another.</summary>
    public virtual void HideUI() => SceneObject.Destroy(SceneObject);

    public virtual void Refresh()
    {
    }
}
