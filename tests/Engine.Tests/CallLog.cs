/*
 * Records life-cycle calls as text so that tests can compare their order. Components given the
 * same Calls list write into one sequence, in which Label tells them apart. Each override passes
 * its name to Note, which appends it at once.
 */
using Engine;

namespace Engine.Tests;

/// <summary>A component that writes every life-cycle call it gets into a shared list.</summary>
public sealed class CallLog : Component
{
    public List<string> Calls { get; set; } = [];

    public string Label { get; set; } = "";

    public Action? OnUpdate { get; set; }

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start() => Note("Start");

    protected override void Update()
    {
        // Noted before the callback runs, so anything the callback triggers appears after this
        // Update.
        Note("Update");
        OnUpdate?.Invoke();
    }

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");

    protected override void OnApplicationPause(bool paused) => Note($"OnApplicationPause({paused})");

    protected override void OnApplicationQuit() => Note("OnApplicationQuit");

    /// <summary>
    /// With the label "a", Update is recorded as "a.Update"; without one, as "Update".
    /// </summary>
    private void Note(string call) => Calls.Add(Label.Length == 0 ? call : $"{Label}.{call}");
}
