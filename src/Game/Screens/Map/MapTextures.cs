using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>Pictures of the maps and challenge popups by resource path; a missing one is logged once and drawn empty.</summary>
public static class MapTextures
{
    private static readonly HashSet<string> reported = [];

    internal static void Reset() => reported.Clear();

    public static void Show(UITexture texture, string path)
    {
        var picture = Resources.Load<Texture>(path);
        if (picture is null && reported.Add(path))
            Log.e($"[MapTextures] Missing picture, drawn empty: {path}");
        texture.MainTexture = picture;
    }
}
