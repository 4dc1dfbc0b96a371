using Engine;

namespace Vortane;

/// <summary>
/// A line object of a recycling grid: the grid shows it, tells it its line and element, then asks it
/// to draw (<see cref="setLoad"/>); it hides it when it leaves use. Lines are pooled, never destroyed.
/// </summary>
public class ListObjectBase : Component
{
    private Transform? m_transfrom;
    private ListGridBase? m_gridBase;

    public int index;

    public ListDataBase? data { get; protected set; }

    public Transform TransformCached => m_transfrom ??= Transform;

    public ListGridBase? gridBase => m_gridBase ??= GetComponentInParent<ListGridBase>();

    public virtual void SetData(ListDataBase? element) => data = element;

    /// <summary>Loads and draws the line's content, sub-cells included.</summary>
    public virtual void setLoad()
    {
    }

    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);

    public virtual void OnIndexChanged(int before, int next)
    {
    }

    public void setIndex(int next)
    {
        OnIndexChanged(index, next);
        index = next;
    }
}
