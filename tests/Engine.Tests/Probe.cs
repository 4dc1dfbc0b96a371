using System.Collections;

namespace Engine.Tests;

/// <summary>An empty component to own routines in tests.</summary>
public sealed class Probe : Component
{
    public static Probe Create(string name = "probe") => new SceneObject(name).AddComponent<Probe>();

    public IEnumerator Named()
    {
        while (true)
            yield return null;
    }
}
