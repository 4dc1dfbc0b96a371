namespace Engine;

/// <summary>
/// Counts the draw calls of a frame the way the renderers submit them: triangles (shapes, polygons,
/// lines, triangle lists, textured quads) join the batch open before them when it has the same
/// texture; any other call, a texture switch or a clip change starts a new one.
/// </summary>
public sealed class DrawCallCounter
{
    private const int Untextured = 0;
    private int? openBatch;

    /// <summary>Draw calls of the frame being drawn.</summary>
    public int Current { get; private set; }

    /// <summary>Draw calls of the last finished frame.</summary>
    public int LastFrame { get; private set; }

    public void BeginFrame()
    {
        Current = 0;
        openBatch = null;
    }

    public void EndFrame()
    {
        LastFrame = Current;
        openBatch = null;
    }

    /// <summary>Untextured triangles; true when they start a new batch.</summary>
    public bool Shapes() => Batch(Untextured);

    /// <summary>Triangles of a texture (by its handle, never 0); true when they start a new batch.</summary>
    public bool Textured(int handle) => Batch(handle);

    /// <summary>A call drawn on its own (text, a texture, a rectangle, a clear).</summary>
    public void Single()
    {
        Current++;
        openBatch = null;
    }

    /// <summary>Ends the open batch without drawing (the clip changed).</summary>
    public void Break() => openBatch = null;

    private bool Batch(int key)
    {
        if (openBatch == key)
            return false;
        Current++;
        openBatch = key;
        return true;
    }
}
