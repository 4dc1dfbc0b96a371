/*
 * Answers typed lookups over this object's own components, its subtree and its parent chain, and
 * calls component methods by name. The lookups share one test: the component is a T, which may be
 * an interface, and is not destroyed. Subtree searches recurse through Transform.Children, while
 * the upward search follows Transform.Parent. SendMessage resolves names by reflection through
 * FindMessageTarget and keeps the results in a static cache shared by all scene objects.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

// Finding components, named messages.
public sealed partial class SceneObject
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> messageTargets = new();

    /// <summary>
    /// Returns the earliest added match, or null. A component whose destroy is only pending still
    /// counts, because only IsDestroyed is tested.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    /// <summary>
    /// When this returns false, component holds null even though its type is not nullable.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        AddComponents(found);
        return found;
    }

    /// <summary>Adds the live components of type T of this object to <paramref name="found"/>, in order.</summary>
    public void AddComponents<T>(List<T> found) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }
    }

    /// <summary>First match on this object or its descendants, depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, since its descendants are
        // inactive in the hierarchy too.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>First match on this object or its parents, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Calls the instance method named <paramref name="methodName"/> (no parameter, or one that takes
    /// <paramref name="argument"/>) on every component of this object that has one. Returns how many received it.
    /// </summary>
    public int SendMessage(string methodName, object? argument = null)
    {
        var received = 0;
        // Walks a copy because a receiver may add or remove components. One destroyed by an
        // earlier receiver is still in the copy, hence the check below.
        foreach (var component in components.ToArray())
        {
            if (component.IsDestroyed)
                continue;
            // A failed lookup is cached as null too, so the reflection search is not repeated for
            // types without the method. The argument is not part of the key.
            var method = messageTargets.GetOrAdd((component.GetType(), methodName), static key => FindMessageTarget(key.Item1, key.Item2));
            if (method is null)
                continue;
            method.Invoke(component, method.GetParameters().Length == 0 ? null : [argument]);
            received++;
        }
        return received;
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        AddComponents(found);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SceneObject.CollectInChildren(found, includeInactive);
    }

    /// <summary>
    /// Searches from the most derived type up to, but not including, Component, so a derived
    /// declaration wins. Each level is read with DeclaredOnly because reflection on a derived type
    /// does not return the private methods of its bases.
    /// </summary>
    private static MethodInfo? FindMessageTarget(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethods(flags | BindingFlags.DeclaredOnly)
                .FirstOrDefault(m => m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition);
            if (method is not null)
                return method;
        }
        return null;
    }
}
