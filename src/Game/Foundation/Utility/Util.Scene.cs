using System.Numerics;
using System.Reflection;
using Engine;
using Engine.Skeletal;

namespace Vortane;

// Scene objects and their colliders. The engine's 2D colliders only answer ray and point queries, so
// every collider acts as a trigger: the trigger flag of the setters is kept for their callers only.
public static partial class Util
{
    private static readonly MethodInfo addComponent = typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent))!;

    public static void Active(SceneObject obj) => obj.SetActive(true);

    /// <summary>Sets the sorting order of a skeletal model when the object and its model exist.</summary>
    public static void SetSpineDepth(SceneObject? spine, int depth)
    {
        if (spine?.GetComponent<SkeletonAnimation>() is { } model)
            model.SortingOrder = depth;
    }

    public static void Deactive(SceneObject obj) => obj.SetActive(false);

    /// <summary>The first direct child with exactly this name, or none.</summary>
    public static Transform? FindChild(Transform parentTransform, string childName) =>
        parentTransform.Children.FirstOrDefault(c => c.SceneObject.Name == childName);

    /// <summary>Destroys every direct child at the end of the frame.</summary>
    public static void DestroyAllChilds(Transform transform)
    {
        foreach (var child in transform.Children.ToArray())
            SceneObject.Destroy(child.SceneObject);
    }

    public static void DestroyAllChilds(SceneObject gameObject) => DestroyAllChilds(gameObject.Transform);

    /// <summary>Puts the object (or, with <paramref name="isChilds"/>, each direct child) at local zero with scale one.</summary>
    public static void Show(Transform t, bool isChilds)
    {
        if (!isChilds)
        {
            ResetLocal(t);
            return;
        }
        foreach (var child in t.Children)
            ResetLocal(child);
    }

    /// <summary>A copy of a template-made object, under <paramref name="parent"/> at its world position and rotation.</summary>
    public static Transform InstantiateInParent(Transform parent, SceneObject template)
    {
        var copy = SceneObject.Instantiate(template, parent).Transform;
        copy.LocalPosition = Vector3.Zero;
        copy.LocalEulerAngles = Vector3.Zero;
        return copy;
    }

    public static SceneObject SetBoxCollider(SceneObject obj, bool isTrigger, int layer, string? tag = null) =>
        SetCollider<BoxCollider2D>(obj, layer, tag);

    public static Transform SetBoxCollider(Transform t, bool isTrigger, int layer, string? tag = null) =>
        SetBoxCollider(t.SceneObject, isTrigger, layer, tag).Transform;

    public static SceneObject SetSphereCollider(SceneObject obj, bool isTrigger, int layer, string? tag = null) =>
        SetCollider<CircleCollider2D>(obj, layer, tag);

    public static Transform SetSphereCollider(Transform t, bool isTrigger, int layer, string? tag = null) =>
        SetSphereCollider(t.SceneObject, isTrigger, layer, tag).Transform;

    public static Transform InstantiateWithBoxCollider(Transform parent, SceneObject template, bool isTrigger, int layer, string? tag = null) =>
        SetBoxCollider(InstantiateInParent(parent, template), isTrigger, layer, tag);

    public static Transform InstantiateWithSphereCollider(Transform parent, SceneObject template, bool isTrigger, int layer, string? tag = null) =>
        SetSphereCollider(InstantiateInParent(parent, template), isTrigger, layer, tag);

    /// <summary>Adds a component of the source's type to <paramref name="destination"/> with the source's public field values.</summary>
    public static T? CopyComponent<T>(T original, SceneObject destination) where T : Component
    {
        var type = original.GetType();
        var copy = (Component)addComponent.MakeGenericMethod(type).Invoke(destination, null)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            field.SetValue(copy, field.GetValue(original));
        return copy as T;
    }

    private static SceneObject SetCollider<TCollider>(SceneObject obj, int layer, string? tag) where TCollider : Collider2D, new()
    {
        obj.Layer = layer;
        if (!string.IsNullOrEmpty(tag))
            obj.Tag = tag;
        if (obj.GetComponent<TCollider>() is null)
            obj.AddComponent<TCollider>();
        return obj;
    }

    private static void ResetLocal(Transform t)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = Vector3.One;
    }
}
