using System.Diagnostics;
using System.Globalization;

namespace Engine.Desktop;

/// <summary>
/// What the window's frames cost from a starting point on: process CPU time (every thread, the
/// software rasteriser's too), wall time, per frame the draw calls, the triangles sent (text counts
/// two per character) and the texture switches, and the frames in which a blocking full collection ran.
/// </summary>
internal sealed class RenderStatistics
{
    private TimeSpan cpuAtStart;
    private double wallAtStart;
    private long drawCalls, triangles, textureSwitches;
    private uint boundTexture;
    private int fullCollections;
    private long lastBlockingIndex;
    private int blockingCollections;

    public int Frames { get; private set; }

    /// <summary>Starts counting from now.</summary>
    public void Start(double wallSeconds)
    {
        cpuAtStart = ProcessorTime();
        wallAtStart = wallSeconds;
        Frames = 0;
        drawCalls = triangles = textureSwitches = 0;
        fullCollections = GC.CollectionCount(2);
        lastBlockingIndex = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        blockingCollections = 0;
    }

    public void Triangles(int count) => triangles += count;

    /// <summary>A draw with this GL texture bound; a different one than the last is a switch.</summary>
    public void Bind(uint texture)
    {
        if (texture == boundTexture)
            return;
        boundTexture = texture;
        textureSwitches++;
    }

    public void EndFrame(int frameDrawCalls)
    {
        Frames++;
        drawCalls += frameDrawCalls;
        // Looked into only when a full collection ran since the last frame (the query allocates).
        if (GC.CollectionCount(2) == fullCollections)
            return;
        fullCollections = GC.CollectionCount(2);
        var blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        if (blocking != lastBlockingIndex)
            blockingCollections++;
        lastBlockingIndex = blocking;
    }

    /// <summary>"F frames: X ms CPU a frame (C cores), D draw calls, T triangles, S texture switches a frame, B frames with a blocking full collection".</summary>
    public string Summary(double wallSeconds)
    {
        var frames = Math.Max(1, Frames);
        var cpu = (ProcessorTime() - cpuAtStart).TotalMilliseconds;
        var wall = Math.Max(1e-6, wallSeconds - wallAtStart);
        return string.Create(CultureInfo.InvariantCulture,
            $"{Frames} frames: {cpu / frames:0.00} ms CPU a frame ({cpu / 1000.0 / wall:0.00} cores), {drawCalls / (double)frames:0.0} draw calls, {triangles / (double)frames:0} triangles, {textureSwitches / (double)frames:0.0} texture switches a frame, {blockingCollections} frames with a blocking full collection");
    }

    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }
}
