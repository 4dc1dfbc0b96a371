using System.Collections;
using System.Text;
using Engine;
using Engine.Widgets;

namespace Vortane;

/// <summary>
/// Downloads images and shows them on texture widgets or sprite renderers, one request at a time, with a placeholder
/// while loading and optional rounded corners. Pictures are kept in memory per address and on disk
/// in "image_cache" under the cache folder, one PNG per address named by the hash of the address
/// (never a path from it); a file not opened for 7 days is deleted at the first start of a run.
/// A request's callback says whether its picture arrived; a file that does not decode is deleted
/// and counts as a failure.
/// </summary>
public sealed partial class ImageLoader : Component
{
    public const string CacheFolderName = "image_cache";
    public const int PreloadQueues = 5;
    public static readonly TimeSpan Expiry = TimeSpan.FromDays(7);

    private static ImageLoader? m_instance;
    private static HashSet<string>? localFileHashList;
    private static readonly Dictionary<string, Texture> m_cachedTexture = [];
    private static readonly Dictionary<Texture, Texture> m_cachedRoundTexture = [];
    private static Action? m_cacheImageCallback;

    /// <summary>The placeholder shown while loading and after a failure.</summary>
    public static Texture? defaultPhoto { get; set; }

    private string? m_appTempCachePath;
    private Queue<string>[] m_cacheImageUrls = [];
    private readonly List<PhotoQueue> m_downloadQueue = [];
    private readonly bool[] m_cacheThreadFinish = new bool[PreloadQueues];
    private readonly List<WebRequest> downloads = [];
    private PhotoQueue? m_currentQueue;
    private bool m_isDisplaying;

    public static ImageLoader Instance
    {
        get
        {
            if (m_instance is { IsDestroyed: false })
                return m_instance;
            var made = new SceneObject("ImageLoader").AddComponent<ImageLoader>();
            return made;
        }
    }

    /// <summary>The downloads running now.</summary>
    internal IReadOnlyList<WebRequest> Downloads => downloads;

    /// <summary>The folder of the disk cache under the loader's cache folder, made when missing.</summary>
    public static string CacheFolder => Directory.CreateDirectory(Path.Combine(m_instance?.m_appTempCachePath ?? Storage.CacheFolder, CacheFolderName)).FullName;

    /// <summary>The cache file name of an address: its MD5 over UTF-8, 32 hexadecimal digits.</summary>
    public static string FileName(string url) => Util.MD5(url, Encoding.UTF8);

    /// <summary>Forgets every picture in memory and the list of files on disk; the reset path of tests.</summary>
    public static void Reset()
    {
        localFileHashList = null;
        m_cachedTexture.Clear();
        m_cachedRoundTexture.Clear();
        m_cacheImageCallback = null;
        defaultPhoto = null;
        m_instance = null;
    }

    protected override void Awake()
    {
        m_instance = this;
        m_appTempCachePath = Storage.CacheFolder;
        SceneObject.DontDestroyOnLoad();
        if (localFileHashList is null)
            ScanDiskCache();
    }

    /// <summary>
    /// Shows the picture of <paramref name="url"/> on the widget; a request still waiting for the same
    /// widget is dropped. With <paramref name="useDefaultPhoto"/> the placeholder shows at once.
    /// </summary>
    public void DisplayImage(UITexture? rawImage, string? url, float rounded, bool useDefaultPhoto, bool isPixelPerfect, Action<bool>? callback)
    {
        if (rawImage is not null)
            Cancel(rawImage);
        Enqueue(new PhotoQueue
        {
            rawImage = rawImage, url = url ?? "", roundedCorner = rounded, useDefaultImage = useDefaultPhoto,
            isPixelPerfect = isPixelPerfect, callback = callback,
        });
    }

    /// <summary>The same for a sprite renderer: the placeholder shows as its sprite.</summary>
    public void DisplayImage(SpriteRenderer? renderer, string? url, float rounded, bool useDefaultPhoto, bool isPixelPerfect, Action<bool>? callback)
    {
        if (renderer is not null)
            Cancel(renderer);
        Enqueue(new PhotoQueue
        {
            renderer = renderer, url = url ?? "", roundedCorner = rounded, useDefaultImage = useDefaultPhoto,
            isPixelPerfect = isPixelPerfect, callback = callback,
        });
    }

    /// <summary>The placeholder at once when asked for; a request with an address waits its turn.</summary>
    private void Enqueue(PhotoQueue request)
    {
        if (request.useDefaultImage)
            request.Show(defaultPhoto);
        if (request.url.Length == 0)
            return;
        m_downloadQueue.Add(request);
        NextDisplay();
    }

    /// <summary>Drops the first waiting request for the widget; one being shown goes on.</summary>
    public void Cancel(UITexture rawImage) => Drop(m_downloadQueue.FindIndex(q => q.rawImage == rawImage));

    /// <summary>Drops the first waiting request for the renderer; one being shown goes on.</summary>
    public void Cancel(SpriteRenderer renderer) => Drop(m_downloadQueue.FindIndex(q => q.renderer == renderer));

    private void Drop(int index)
    {
        if (index >= 0)
            m_downloadQueue.RemoveAt(index);
    }

    public static void ClearCacheImage(string url)
    {
        if (!m_cachedTexture.Remove(url, out var texture))
            return;
        m_cachedRoundTexture.Remove(texture);
    }

    /// <summary>Keeps the pictures of the addresses in memory, five downloads side by side; the callback runs when all are in.</summary>
    public void CacheImages(string[]? urls, Action? callback)
    {
        if (urls is not { Length: > 0 })
        {
            callback?.Invoke();
            return;
        }
        m_cacheImageCallback = callback;
        m_cacheImageUrls = [.. Enumerable.Range(0, PreloadQueues).Select(_ => new Queue<string>())];
        for (var i = 0; i < urls.Length; i++)
            m_cacheImageUrls[i % PreloadQueues].Enqueue(urls[i]);
        for (var i = 0; i < PreloadQueues; i++)
        {
            m_cacheThreadFinish[i] = false;
            StartRoutine(Preload(m_cacheImageUrls[i], i));
        }
    }

    protected override void Update()
    {
        if (m_cacheImageCallback is null || !m_cacheThreadFinish.All(done => done))
            return;
        var callback = m_cacheImageCallback;
        m_cacheImageCallback = null;
        callback();
    }

    private void NextDisplay()
    {
        if (m_isDisplaying || m_downloadQueue.Count == 0)
            return;
        m_currentQueue = m_downloadQueue[0];
        m_downloadQueue.RemoveAt(0);
        StartRoutine(Display(m_currentQueue));
    }

    private IEnumerator Display(PhotoQueue request)
    {
        m_isDisplaying = true;
        var placeholder = request.useDefaultImage ? defaultPhoto : request.ShownTexture;
        if (request.HasTarget && !m_cachedTexture.ContainsKey(request.url))
        {
            request.Show(placeholder);
            yield return Fetch(request.url);
        }
        var arrived = m_cachedTexture.TryGetValue(request.url, out var picture);
        if (request.HasTarget)
        {
            request.Show(arrived ? Rounded(picture!, request.roundedCorner) : request.useDefaultImage ? defaultPhoto : placeholder);
            if (arrived && request.isPixelPerfect)
                request.rawImage?.MakePixelPerfect();
        }
        m_isDisplaying = false;
        m_currentQueue = null;
        try
        {
            request.callback?.Invoke(arrived);
        }
        finally
        {
            NextDisplay();
        }
    }

    private IEnumerator Preload(Queue<string> urls, int queue)
    {
        while (urls.TryDequeue(out var url))
        {
            if (url.Length == 0 || m_cachedTexture.ContainsKey(url))
                continue;
            yield return Fetch(url);
        }
        m_cacheThreadFinish[queue] = true;
    }

    /// <summary>Brings the picture of the address into memory: from the disk cache, else downloaded and saved.</summary>
    private IEnumerator Fetch(string url)
    {
        var name = FileName(url);
        if (localFileHashList!.Contains(name))
        {
            LoadFromDisk(url, name);
            yield break;
        }
        var request = WebRequest.Get(url);
        downloads.Add(request);
        yield return request;
        downloads.Remove(request);
        if (!request.IsSuccess)
        {
            Log.e($"[ImageLoader] {url}: {request.Error ?? "HTTP " + request.StatusCode}");
            yield break;
        }
        if (m_cachedTexture.ContainsKey(url))
            yield break;
        if (ImageCodec.DecodeTexture(name, request.Bytes) is not { } texture)
        {
            Log.e($"[ImageLoader] {url}: the download is no picture");
            yield break;
        }
        SaveToDisk(name, texture);
        m_cachedTexture[url] = texture;
    }

    private static void LoadFromDisk(string url, string name)
    {
        var path = Path.Combine(CacheFolder, name);
        try
        {
            if (ImageCodec.DecodeTexture(name, File.ReadAllBytes(path)) is { } texture)
            {
                m_cachedTexture[url] = texture;
                return;
            }
            Log.e($"[ImageLoader] The cached picture of {url} does not decode; deleted");
            File.Delete(path);
        }
        catch (IOException e)
        {
            Log.e($"[ImageLoader] The cached picture of {url} could not be read: {e.Message}");
        }
        localFileHashList!.Remove(name);
    }

    private static void SaveToDisk(string name, Texture texture)
    {
        var path = Path.Combine(CacheFolder, name);
        if (localFileHashList!.Contains(name) || File.Exists(path) || ImageCodec.Current is not { } codec)
            return;
        try
        {
            AtomicFile.WriteAllBytes(path, codec.EncodePng(texture.Width, texture.Height, texture.Pixels));
            localFileHashList.Add(name);
        }
        catch (IOException e)
        {
            Log.e($"[ImageLoader] The picture could not be cached: {e.Message}");
        }
    }

    /// <summary>Deletes the files not opened for more than 7 days and lists the others.</summary>
    private static void ScanDiskCache()
    {
        localFileHashList = [];
        var now = Timef.time;
        foreach (var file in Directory.EnumerateFiles(CacheFolder))
        {
            if (now - File.GetLastAccessTimeUtc(file) > Expiry)
            {
                File.Delete(file);
                continue;
            }
            localFileHashList.Add(Path.GetFileName(file));
        }
    }
}
