using System.Numerics;

namespace Vortane.QX;

/// <summary>One tile of a looping background layer: three tiles side by side, the one leaving on the left jumps to the right.</summary>
public sealed class BattleBG : BattleMapObject
{
    public const int TilesPerLayer = 3;

    /// <summary>The tile's width.</summary>
    public float bgSize { get; set; }

    public float mapSize { get; private set; }

    public void SetMapSize(float size) => mapSize = size;

    public override void Translate(Vector3 translation)
    {
        base.Translate(translation);
        var local = Transform.LocalPosition;
        if (local.X < -bgSize)
            Transform.LocalPosition = local with { X = local.X + TilesPerLayer * bgSize };
    }
}
