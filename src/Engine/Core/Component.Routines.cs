using System.Collections;
using System.Reflection;

namespace Engine;

// Routines and delayed calls.
public abstract partial class Component
{
    private const string InvokePrefix = "Invoke:";

    private List<Routine>? routines;

    /// <summary>
    /// Starts a routine owned by this component; its first step runs now, before this call returns.
    /// On an inactive object nothing starts (logged) and the handle is already done.
    /// </summary>
    public Routine StartRoutine(IEnumerator body, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(this, body, name);
        if (!SceneObject.ActiveInHierarchy || IsDestroyed || DestroyPending)
        {
            Log.Warning($"[{GetType().Name}] Routine {name ?? "(unnamed)"} not started: '{Name}' is inactive or destroyed");
            routine.Stop();
            return routine;
        }
        (routines ??= []).Add(routine);
        RoutineScheduler.Add(routine);
        routine.Step();
        return routine;
    }

    /// <summary>Starts the routine method of this component with that name; the routine carries the name.</summary>
    public Routine StartRoutine(string methodName, object? argument = null)
    {
        var method = FindMethod(methodName)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        var body = method.Invoke(this, method.GetParameters().Length == 0 ? null : [argument]) as IEnumerator
            ?? throw new InvalidOperationException($"{GetType().Name}.{methodName} does not return an IEnumerator.");
        return StartRoutine(body, methodName);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
            routine.Stop();
    }

    /// <summary>Stops every routine of this component that carries the name.</summary>
    public void StopRoutine(string name)
    {
        foreach (var routine in Routines.Where(r => r.Name == name).ToArray())
            routine.Stop();
    }

    public void StopAllRoutines()
    {
        foreach (var routine in Routines.ToArray())
            routine.Stop();
    }

    public bool IsRunning(string name) => Routines.Any(r => r.Name == name && !r.IsDone);

    /// <summary>Calls the method with that name after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Invoke(string methodName, float delaySeconds)
    {
        var method = FindMethod(methodName);
        if (method is null || method.GetParameters().Length != 0)
            throw new MissingMethodException(GetType().Name, methodName);
        StartRoutine(DelayedCall(delaySeconds, () => method.Invoke(this, null)), InvokePrefix + methodName);
    }

    /// <summary>Calls the action after <paramref name="delaySeconds"/> of scaled time, unless cancelled.</summary>
    public Routine Invoke(Action action, float delaySeconds) =>
        StartRoutine(DelayedCall(delaySeconds, action), InvokePrefix);

    public bool IsInvoking(string methodName) => IsRunning(InvokePrefix + methodName);

    /// <summary>Cancels every delayed call of this component.</summary>
    public void CancelInvoke()
    {
        foreach (var routine in Routines.Where(r => r.Name?.StartsWith(InvokePrefix, StringComparison.Ordinal) == true).ToArray())
            routine.Stop();
    }

    public void CancelInvoke(string methodName) => StopRoutine(InvokePrefix + methodName);

    internal Routine StartNested(IEnumerator body) => StartRoutine(body);

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);

    private IEnumerable<Routine> Routines => routines ?? Enumerable.Empty<Routine>();

    private MethodInfo? FindMethod(string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            var method = type.GetMethods(flags | BindingFlags.DeclaredOnly).FirstOrDefault(m => m.Name == name && m.GetParameters().Length <= 1);
            if (method is not null)
                return method;
        }
        return null;
    }

    private static IEnumerator DelayedCall(float delaySeconds, Action action)
    {
        yield return new WaitForSeconds(delaySeconds);
        action();
    }
}
