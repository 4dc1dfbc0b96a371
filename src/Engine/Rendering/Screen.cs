namespace Engine;

/// <summary>Size of the drawing surface in pixels, set by the host when it is made and at every frame.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1;

    public static int Height { get; private set; } = 1;

    internal static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
