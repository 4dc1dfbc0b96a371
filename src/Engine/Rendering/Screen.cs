namespace Engine;

/// <summary>Size of the drawing surface in pixels, set by the host at every frame.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1136;

    public static int Height { get; private set; } = 640;

    internal static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
