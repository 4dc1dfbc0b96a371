using Engine;

namespace Vortane.QX;

/// <summary>A landscape of parallax layers with its clouds, effects, colours and width; the story pages use one as their backdrop.</summary>
public sealed class MapObject : Component
{
    public List<MapInfo> mapInfos { get; } = [];

    public List<CloudObject> clouds { get; } = [];

    /// <summary>Resource paths of the background effect templates.</summary>
    public List<string> bgEffect { get; } = [];

    public Color skyColor { get; set; }

    public Color landColor { get; set; }

    public string? sunSprite { get; set; }

    public string? skySprite { get; set; }

    public string? cloudSprite { get; set; }

    /// <summary>The width the clouds drift across.</summary>
    public float mapSize { get; set; }

    public int mapType { get; set; }

    public void AddMapInfo(MapInfo info) => mapInfos.Add(info);

    /// <summary>Starts every cloud drifting at Rand(1, 6) / <paramref name="val"/>.</summary>
    public void StartCloud(float val)
    {
        foreach (var cloud in clouds)
        {
            if (cloudSprite is not null)
                cloud.SetSprite(cloudSprite);
            cloud.StartMove(mapSize, Util.Rand(1, 6) / val);
        }
    }
}
