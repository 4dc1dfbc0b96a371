/*
 * Ties a sub-cell to its line: SetData stores the owner and position, while data is read through
 * the owner on each access, so it follows the line's current element.
 */
using Engine;

namespace Vortane;

/// <summary>A sub-cell of a line: shows item <see cref="index"/> of its line's element.</summary>
public class ListObjectChildBase : Component
{
    private Transform? m_transfrom;
    private ListGridBase? m_gridBase;

    public int index { get; protected set; }

    public ListObjectBase? parent { get; protected set; }

    public Transform TransformCached => m_transfrom ??= Transform;

    /// <summary>
    /// A found grid is kept; a lookup that finds none runs again on the next read.
    /// </summary>
    public ListGridBase? gridBase => m_gridBase ??= GetComponentInParent<ListGridBase>();

    public ListDataBase? data => parent?.data;

    public virtual void SetData(ListObjectBase owner, int position)
    {
        parent = owner;
        index = position;
    }

    public virtual void setLoad()
    {
    }

    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);
}
