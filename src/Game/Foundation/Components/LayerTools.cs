using Engine;

namespace Vortane;

/// <summary>Render layers of whole object trees.</summary>
public static class LayerTools
{
    /// <summary>Puts the object and every object under it on the layer.</summary>
    public static void SetLayerRecursively(this SceneObject target, int layer)
    {
        target.Layer = layer;
        foreach (var child in target.Transform.Children)
            child.SceneObject.SetLayerRecursively(layer);
    }
}
