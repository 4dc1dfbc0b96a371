using Engine;

namespace Vortane;

/// <summary>Base of the smaller pieces of screens.</summary>
public class UIParts : SubscribingComponent
{
    public Transform cachedTransform => Transform;

    public virtual bool isShow => SceneObject.ActiveSelf;

    public virtual void ShowUI(object[] datas)
    {
        SceneObject.SetActive(true);
        Refresh();
    }

    public virtual void HideUI() => SceneObject.SetActive(false);

    public virtual void Refresh()
    {
    }

    public virtual void SetParam(object[] datas)
    {
    }
}
