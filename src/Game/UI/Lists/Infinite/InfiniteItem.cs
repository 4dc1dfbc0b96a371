using Engine;

namespace KW.InfiniteScrollView;

/// <summary>One item object of an infinite scroll view and the element it shows.</summary>
public sealed class InfiniteItem(int index, SceneObject gameObject)
{
    public int index = index;

    public SceneObject gameObject { get; } = gameObject;
}
