using Engine;

namespace Vortane.QX;

/// <summary>The root of one map resource: its colours, sprites, tiles and the background effects it may show.</summary>
public sealed class BattleMap : Component
{
    public Color skyColor { get; set; }

    public Color landColor { get; set; }

    public string? sunSprite { get; set; }

    public string? skySprite { get; set; }

    public string? cloudSprite { get; set; }

    public int mapType { get; set; }

    public List<BattleBG> bgList { get; } = [];

    /// <summary>Resource paths of the background effect templates.</summary>
    public List<string> bgEffect { get; } = [];

    public void AddBG(BattleBG bg) => bgList.Add(bg);
}
