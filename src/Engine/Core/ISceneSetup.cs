namespace Engine;

/// <summary>
/// A named scene that <see cref="SceneManager.RegisterAll"/> finds by itself: add a class with a
/// parameterless constructor anywhere in a scanned assembly and its scene can be loaded by name.
/// </summary>
public interface ISceneSetup
{
    string Name { get; }

    /// <summary>Creates the scene's objects; their creation calls run once all of them exist.</summary>
    void Build();
}
