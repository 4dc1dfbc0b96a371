/*
 * Selects which callback Component.Call runs under its exception guard.
 */
namespace Engine;

internal enum LifeCycleCall
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
    /// <summary>
    /// Only this case passes on Call's flag.
    /// </summary>
    OnApplicationPause,
    OnApplicationQuit,
}
