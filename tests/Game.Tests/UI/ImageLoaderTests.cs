/*
 * Exercises the image loader end to end: a request to a loopback server, decoding, display on a
 * widget or sprite, and the copy kept on disk. The constructor points storage at a temporary
 * folder, installs the codec, resets the loader and fills the server with good and damaged
 * pictures; Dispose undoes the shared state. Tests start a request, usually through ShowAsync, and
 * RunUntilAsync then steps the host while downloads finish until the callback has answered. The
 * server's request count tells a picture read from disk from one that was downloaded.
 */
using Engine.Desktop;
using Engine.Widgets;
using Game.Tests.Support;
using SkiaSharp;

namespace Game.Tests.UI;

/// <summary>The image loader against a loopback server, with the desktop's image codec.</summary>
public sealed class ImageLoaderTests : IDisposable
{
    private static readonly RaylibImageCodec codec = new();
    /// <summary>
    /// The random part keeps runs from sharing a folder, so tests that count cached files see their
    /// own.
    /// </summary>
    private readonly string cache = Path.Combine(Path.GetTempPath(), "vortane-images-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;
    /// <summary>
    /// The 404 status serves the missing picture case: that path is never added to Files.
    /// </summary>
    private readonly ScriptedHttpServer server = new() { Status = 404 };

    public ImageLoaderTests()
    {
        host = new HeadlessHost();
        // Storage must be redirected before anything asks for the cache folder, or files would
        // land outside the temporary directory that Dispose deletes.
        Storage.Configure(Path.Combine(cache, "data"), Path.Combine(cache, "cache"));
        ImageCodec.Use(codec);
        ImageLoader.Reset();
        // The placeholder is a distinct object, so tests can tell by identity whether it is still
        // on show.
        ImageLoader.defaultPhoto = Graphics.CreateTexture("default", 1, 1, [9, 9, 9, 255]);
        server.Files["/red.png"] = Png(4, 2, 255, 0, 0);
        server.Files["/blue.png"] = Png(3, 3, 0, 0, 255);
        // It starts like a PNG but ends after seven bytes, so the download succeeds and the
        // decoding has to fail.
        server.Files["/broken.png"] = [0x89, 0x50, 0x4E, 0x47, 1, 2, 3];
        server.Files["/broken.jpg"] = [.. Jpeg(8, 8, SKColors.Green).Take(40)];
        // Cut off inside its first segment: the decoder alone would never return.
        server.Files["/cut.jpg"] = [.. Jpeg(8, 8, SKColors.Green).Take(12)];
    }

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
        // Codec, storage and managers are static and would otherwise carry over into later tests.
        ImageCodec.Use(null);
        Storage.Configure(null);
        if (Directory.Exists(cache))
            Directory.Delete(cache, recursive: true);
        GameManagers.Reset();
    }

    /// <summary>
    /// Repeats one opaque RGBA pixel width times height times; a 4 by 2 picture, for instance, is 8
    /// pixels or 32 bytes.
    /// </summary>
    private static byte[] Png(int width, int height, byte r, byte g, byte b) =>
        codec.EncodePng(width, height, [.. Enumerable.Range(0, width * height).SelectMany(_ => new[] { r, g, b, (byte)255 })]);

    /// <summary>A JPEG of one colour, made by an encoder other than the one that reads it.</summary>
    private static byte[] Jpeg(int width, int height, SKColor colour)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(colour);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, 95);
        return data.ToArray();
    }

    private string Url(string path) => server.Address + path;

    private static UITexture Widget() => new SceneObject("photo").AddComponent<UITexture>();

    /// <summary>
    /// The download list is read anew on each call of the lambda, so downloads that start later are
    /// awaited too. The last argument describes what was still running.
    /// </summary>
    private async Task RunUntilAsync(Func<bool> done)
    {
        await FrameWait.UntilAsync(host, done, () => Task.WhenAll(ImageLoader.Instance.Downloads.Select(d => d.Finished)),
            () => $"{ImageLoader.Instance.Downloads.Count} downloads running");
    }

    private async Task<bool> ShowAsync(UITexture widget, string url, float rounded = 0)
    {
        // Null means that no answer has come yet, which keeps a failure (false) apart from a
        // callback that has not run.
        bool? answer = null;
        ImageLoader.Instance.DisplayImage(widget, url, rounded, true, false, ok => answer = ok);
        await RunUntilAsync(() => answer is not null);
        return answer!.Value;
    }

    [Fact]
    public async Task A_picture_is_shown_and_kept_on_disk_under_the_hash_of_its_address()
    {
        var widget = Widget();
        // An async method runs synchronously up to its first incomplete await, so the request has
        // been made when this returns and the placeholder can be checked before the picture
        // arrives.
        var shown = ShowAsync(widget, Url("/red.png"));
        Assert.Same(ImageLoader.defaultPhoto, widget.MainTexture);

        Assert.True(await shown);

        Assert.Equal((4, 2), (widget.MainTexture!.Width, widget.MainTexture.Height));
        Assert.Equal([255, 0, 0, 255], widget.MainTexture.Pixels[..4]);
        var file = Assert.Single(Directory.GetFiles(ImageLoader.CacheFolder));
        Assert.Equal(ImageLoader.FileName(Url("/red.png")), Path.GetFileName(file));
        // The name is 32 upper-case hex digits, that is 16 bytes, with no extension from the
        // address.
        Assert.Matches("^[0-9A-F]{32}$", Path.GetFileName(file));
    }

    [Fact]
    public async Task A_sprite_renderer_shows_the_placeholder_then_the_picture_and_a_failure_keeps_the_placeholder()
    {
        var renderer = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        bool? answer = null;
        ImageLoader.Instance.DisplayImage(renderer, Url("/blue.png"), 0, true, false, ok => answer = ok);
        Assert.Same(ImageLoader.defaultPhoto, renderer.Sprite!.Texture);

        await RunUntilAsync(() => answer is not null);

        Assert.True(answer);
        Assert.Equal((3, 3), (renderer.Sprite!.Texture.Width, renderer.Sprite.Texture.Height));
        // The source rectangle must follow the new texture; one kept from the 1 by 1 placeholder
        // would show a single pixel.
        Assert.Equal(new Rect(0, 0, 3, 3), renderer.Sprite.Source);

        // Without this reset the next wait would end at once on the earlier answer.
        answer = null;
        ImageLoader.Instance.DisplayImage(renderer, Url("/missing.png"), 0, true, false, ok => answer = ok);
        await RunUntilAsync(() => answer is not null);
        Assert.False(answer);
        Assert.Same(ImageLoader.defaultPhoto, renderer.Sprite!.Texture);
    }

    [Fact]
    public async Task A_jpeg_download_is_decoded_shown_and_cached_like_a_png()
    {
        server.Files["/photo.jpg"] = Jpeg(16, 8, new SKColor(200, 40, 30));
        var widget = Widget();

        Assert.True(await ShowAsync(widget, Url("/photo.jpg")));

        var texture = widget.MainTexture!;
        Assert.Equal((16, 8), (texture.Width, texture.Height));
        // Row 4, column 8 of a picture 16 wide is pixel 72, and at four bytes a pixel it starts at
        // byte 288. JPEG is lossy, so each colour channel may be off by 10.
        var middle = ((4 * 16) + 8) * 4;
        Assert.InRange(texture.Pixels[middle], 190, 210);
        Assert.InRange(texture.Pixels[middle + 1], 30, 50);
        Assert.InRange(texture.Pixels[middle + 2], 20, 40);
        Assert.Equal(255, texture.Pixels[middle + 3]);
        var file = Assert.Single(Directory.GetFiles(ImageLoader.CacheFolder));
        Assert.Equal(ImageLoader.FileName(Url("/photo.jpg")), Path.GetFileName(file));
    }

    [Fact]
    public async Task A_cached_picture_comes_from_disk_in_a_new_run_without_a_download()
    {
        await ShowAsync(Widget(), Url("/red.png"));
        var downloads = server.Requests;
        // Dropping the loader's state forces the second request to find the picture on disk. The
        // request count was taken after the first download and must not move.
        ImageLoader.Reset();
        ImageLoader.defaultPhoto = Graphics.CreateTexture("default", 1, 1, [9, 9, 9, 255]);

        var widget = Widget();
        Assert.True(await ShowAsync(widget, Url("/red.png")));

        Assert.Equal(downloads, server.Requests);
        Assert.Equal(4, widget.MainTexture!.Width);
    }

    [Theory]
    [InlineData("/missing.png")]
    [InlineData("/broken.png")]
    [InlineData("/broken.jpg")]
    [InlineData("/cut.jpg")]
    public async Task A_failed_or_undecodable_download_answers_false_keeps_the_placeholder_and_caches_nothing(string path)
    {
        var widget = Widget();

        Assert.False(await ShowAsync(widget, Url(path)));

        Assert.Same(ImageLoader.defaultPhoto, widget.MainTexture);
        Assert.Empty(Directory.GetFiles(ImageLoader.CacheFolder));
    }

    [Fact]
    public async Task A_cached_file_that_no_longer_decodes_is_deleted_and_reported_as_a_failure()
    {
        await ShowAsync(Widget(), Url("/red.png"));
        var file = Assert.Single(Directory.GetFiles(ImageLoader.CacheFolder));
        // The server could still deliver this picture, but the damaged copy is found first: the
        // request answers false and the file is removed.
        File.WriteAllBytes(file, [1, 2, 3]);
        ImageLoader.Reset();

        Assert.False(await ShowAsync(Widget(), Url("/red.png")));

        Assert.False(File.Exists(file));
    }

    [Fact]
    public void Files_not_opened_for_more_than_seven_days_are_deleted_at_the_first_start()
    {
        var folder = ImageLoader.CacheFolder;
        var old = Path.Combine(folder, "OLD");
        var recent = Path.Combine(folder, "RECENT");
        File.WriteAllBytes(old, [1]);
        File.WriteAllBytes(recent, [1]);
        // Eight and six days lie on either side of the seven-day limit, measured against the
        // game's own clock.
        File.SetLastAccessTimeUtc(old, Timef.time - TimeSpan.FromDays(8));
        File.SetLastAccessTimeUtc(recent, Timef.time - TimeSpan.FromDays(6));

        // Reading Instance creates the loader, and that start does the cleaning. Both files must
        // exist before this line.
        _ = ImageLoader.Instance;

        Assert.False(File.Exists(old));
        Assert.True(File.Exists(recent));
    }

    [Fact]
    public async Task A_second_request_for_the_same_widget_replaces_the_one_still_waiting()
    {
        var busy = Widget();
        var widget = Widget();
        var answers = new List<string>();
        var loader = ImageLoader.Instance;
        loader.DisplayImage(busy, Url("/red.png"), 0, true, false, _ => answers.Add("busy"));
        // The request for red is replaced by the one for blue on the same widget, so "first" never
        // gets an answer. The busy widget wants the same red address and must still be served.
        loader.DisplayImage(widget, Url("/red.png"), 0, true, false, _ => answers.Add("first"));
        loader.DisplayImage(widget, Url("/blue.png"), 0, true, false, _ => answers.Add("second"));

        await RunUntilAsync(() => answers.Count == 2);
        // A few more frames give a late answer to the replaced request the chance to show up. A
        // width of 3 then identifies the blue picture.
        host.Step(5);

        Assert.Equal(["busy", "second"], answers);
        Assert.Equal(3, widget.MainTexture!.Width);
    }

    [Fact]
    public async Task Rounded_corners_clear_the_corner_pixels_and_keep_the_middle()
    {
        server.Files["/big.png"] = Png(20, 20, 0, 255, 0);
        var widget = Widget();

        Assert.True(await ShowAsync(widget, Url("/big.png"), 0.25f));

        var pixels = widget.MainTexture!.Pixels;
        // The corner becomes transparent white, not transparent green.
        Assert.Equal([255, 255, 255, 0], pixels[..4]);
        // Row 10, column 10 of a picture 20 wide: pixel 210, byte 840.
        var middle = ((10 * 20) + 10) * 4;
        Assert.Equal([0, 255, 0, 255], pixels[middle..(middle + 4)]);
    }

    [Fact]
    public async Task Twelve_addresses_preload_over_five_queues_and_the_callback_runs_once_all_are_in()
    {
        var urls = Enumerable.Range(0, 12).Select(i =>
        {
            server.Files[$"/p{i}.png"] = Png(1 + i, 1, 1, 2, 3);
            return Url($"/p{i}.png");
        }).ToArray();
        // ToArray above runs the lambda here and once per address, so the server knows the twelve
        // files before preloading starts. Widths go from 1 to 12, which lets the last address be
        // recognised by its width.
        var done = 0;

        ImageLoader.Instance.CacheImages(urls, () => done++);
        await RunUntilAsync(() => done == 1);

        Assert.Equal(12, Directory.GetFiles(ImageLoader.CacheFolder).Length);
        var widget = Widget();
        var before = server.Requests;
        Assert.True(await ShowAsync(widget, urls[11]));
        Assert.Equal(before, server.Requests);
        Assert.Equal(12, widget.MainTexture!.Width);
    }
}
