using System.Collections;
using Engine;

namespace ServiceKits.Widgets;

/// <summary>The kits' own object in the scene, on which their timers and later answers run.</summary>
internal sealed class KitRunner : Component
{
    private static KitRunner? current;

    public static KitRunner Instance
    {
        get
        {
            if (current is null || current.IsDestroyed)
            {
                var holder = new SceneObject("Service Kits");
                holder.DontDestroyOnLoad();
                current = holder.AddComponent<KitRunner>();
            }
            return current;
        }
    }

    /// <summary>Forgets the object of a scene that is gone.</summary>
    internal static void Reset() => current = null;

    /// <summary>Runs the action in the next frame.</summary>
    public static void Later(Action action) => Instance.StartRoutine(NextFrame(action));

    /// <summary>Runs the action after the unscaled seconds.</summary>
    public static Routine After(float seconds, Action action) => Instance.StartRoutine(Delayed(seconds, action));

    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }

    private static IEnumerator Delayed(float seconds, Action action)
    {
        yield return new WaitForUnscaledSeconds(seconds);
        action();
    }
}
