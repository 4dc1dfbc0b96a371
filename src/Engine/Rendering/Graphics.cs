namespace Engine;

/// <summary>The running host's renderer, for code that makes textures outside a draw call.</summary>
public static class Graphics
{
    private static IRenderer? renderer;

    public static IRenderer Renderer => renderer ?? throw new InvalidOperationException("No host is running.");

    public static Texture CreateTexture(string name, int width, int height, byte[] rgba) => Renderer.CreateTexture(name, width, height, rgba);

    internal static void Set(IRenderer? current) => renderer = current;
}
