using Engine;
using Engine.Art;

namespace Vortane.QX;

/// <summary>The pictures of the vestiges on the field, "trace/{model}", painted at start-up.</summary>
public static class VestigeSprites
{
    public const int Size = 96;

    /// <summary>Registers one picture per vestige row's model (call after the vestige table is loaded and the host made).</summary>
    public static void RegisterAll()
    {
        foreach (var row in VestigeTable.Data.Values)
        {
            var model = row.GetParam(ParamType.model);
            if (BattleResources.PathOf("trace/", model) is not { } path)
                continue;
            var hue = (byte)(80 + (Math.Abs(model.GetHashCode(StringComparison.Ordinal)) % 120));
            var definition = new SpriteDefinition(model, SpriteShape.Diamond, Size, Size, new Color(hue, 150, 200))
            {
                FillBottom = new Color(60, 70, hue),
                Outline = new Color(24, 28, 40),
                OutlineWidth = 4,
            };
            var texture = Graphics.CreateTexture(path, Size, Size, SpritePainter.Paint(definition));
            Resources.RegisterAsset(path, new Sprite(texture, 160));
        }
    }
}
