using Engine;

namespace Vortane.QX;

/// <summary>
/// A reference-counted cache of loaded resources by kind and path. Releasing the last hold either
/// drops the entry at once (forced) or lists it for the deferred sweep, which drops what is still
/// unheld then.
/// </summary>
public static partial class ResourcesManager
{
    private static readonly Dictionary<ResourceType, Dictionary<string, ResourceInfo>> m_cachedAsset = new(ResourceTypeComparer.Instance);
    private static readonly Dictionary<object, ResourceInfo> mResourceDic = new(ReferenceEqualityComparer.Instance);
    private static readonly List<ResourceInfo> mUnusedCheckList = [];

    public static IReadOnlyDictionary<ResourceType, Dictionary<string, ResourceInfo>> cachedAsset => m_cachedAsset;

    public static int UnusedCheckListCnt => mUnusedCheckList.Count;

    /// <summary>
    /// The resource at the path: the cached one (one more hold, whatever type is asked) or a newly
    /// loaded one of the asked type; none when nothing of that type is there.
    /// </summary>
    public static object? Load(string path, Type systemTypeInstance, ResourceType assetType)
    {
        path = path.Replace('\\', '/');
        if (m_cachedAsset.TryGetValue(assetType, out var cached) && cached.TryGetValue(path, out var held))
            return held.AddRef();
        if (Resources.Load<object>(path) is not { } asset || !systemTypeInstance.IsInstanceOfType(asset))
            return null;
        if (!m_cachedAsset.TryGetValue(assetType, out cached))
            m_cachedAsset[assetType] = cached = new Dictionary<string, ResourceInfo>(StringComparer.Ordinal);
        var info = new ResourceInfo(assetType, asset, path);
        cached[path] = info;
        if (!mResourceDic.TryAdd(asset, info))
            Log.i(nameof(ResourcesManager), "Warnning Resource Load");
        return asset;
    }

    /// <summary>The resource as a T; a cached resource of another type gives none (logged) and keeps its holds.</summary>
    public static T? Load<T>(string path, ResourceType assetType) where T : class
    {
        var asset = Load(path, typeof(T), assetType);
        if (asset is null or T)
            return (T?)asset;
        Log.i(nameof(ResourcesManager), $"{path} is cached as {asset.GetType().Name}, not {typeof(T).Name}");
        if (mResourceDic.TryGetValue(asset, out var info))
            info.RemoveRef();
        return null;
    }

    /// <summary>Releases one hold; the last one drops the entry at once when forced, else lists it for the sweep.</summary>
    public static void Unload(object asset, bool forced)
    {
        if (!mResourceDic.TryGetValue(asset, out var info))
            return;
        info.RemoveRef();
        if (!info.IsUnused)
            return;
        if (forced)
            _RemoveResourceInfo(info);
        else if (!mUnusedCheckList.Contains(info))
            mUnusedCheckList.Add(info);
    }

    /// <summary>Drops every listed entry still unheld; false when nothing was listed.</summary>
    public static bool UnloadUnusedAssets()
    {
        if (mUnusedCheckList.Count == 0)
            return false;
        foreach (var info in mUnusedCheckList.Where(i => i.IsUnused))
            _RemoveResourceInfo(info);
        mUnusedCheckList.Clear();
        Resources.UnloadUnusedAssets();
        return true;
    }

    /// <summary>Forgets every entry of one kind.</summary>
    public static void CleanCached(ResourceType assetType)
    {
        if (m_cachedAsset.TryGetValue(assetType, out var cached))
        {
            foreach (var info in cached.Values)
                mResourceDic.Remove(info.resource);
            cached.Clear();
        }
        Resources.UnloadUnusedAssets();
    }

    public static void _RemoveResourceInfo(ResourceInfo info)
    {
        if (m_cachedAsset.TryGetValue(info.resType, out var cached))
            cached.Remove(info.key);
        mResourceDic.Remove(info.resource);
    }

    /// <summary>Back to an empty cache (tests and restarts).</summary>
    internal static void Reset()
    {
        m_cachedAsset.Clear();
        mResourceDic.Clear();
        mUnusedCheckList.Clear();
    }
}
