using Engine;

namespace Vortane.QX;

/// <summary>Loads assets by path, with no caching; one instance that survives scene loads.</summary>
public sealed class AssetManager : Singleton<AssetManager>
{
    /// <summary>The asset at the path of any type, or none.</summary>
    public object? Load(string path) => Resources.Load<object>(path);

    /// <summary>The asset at the path when it is a T; none when missing or of another type.</summary>
    public T? Load<T>(string path) where T : class => Resources.Load<T>(path);

    protected override void Awake()
    {
        if (applicationIsQuitting)
            return;
        if (_instance is not null && _instance != this && !IsDestroyed)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _instance = this;
        SceneObject.DontDestroyOnLoad();
    }
}
