using Engine;
using Engine.Art;
using Engine.Skeletal;
using Vortane.QX;

namespace Desktop.Scenes;

/// <summary>
/// The models gallery's equipment row: a robot of each weapon wears a painted piece of that weapon's
/// equipment in its weapon's slot and plays the weapon's first skill.
/// </summary>
internal static class GalleryEquipment
{
    /// <summary>Weapon, the slot its equipment goes in, the picture's shape, size and colour.</summary>
    private static readonly (string weapon, string slot, SpriteShape shape, int width, int height, Color colour)[] Pieces =
    [
        ("sword", "r_weapon", SpriteShape.Diamond, 14, 70, new Color(120, 230, 255)),
        ("bow", "bow_up", SpriteShape.ArrowUp, 30, 34, new Color(240, 200, 90)),
        ("rifle", "r_weapon", SpriteShape.RoundedRect, 14, 60, new Color(230, 90, 70)),
        ("blunt", "r_weapon_2", SpriteShape.Hexagon, 34, 26, new Color(170, 120, 255)),
        ("dagger", "l_weapon", SpriteShape.Diamond, 10, 40, new Color(110, 240, 150)),
    ];

    public static IEnumerable<(SpineUnit unit, string caption)> Build(float y, float firstX, float step, float scale)
    {
        for (var i = 0; i < Pieces.Length; i++)
        {
            var (weapon, slot, shape, width, height, colour) = Pieces[i];
            var model = "robot_" + weapon;
            var root = Resources.Instantiate(ModelLibrary.PathOf(ModelLibrary.Find(model)!))!;
            root.Transform.LocalPosition = new System.Numerics.Vector3(firstX + (i * step), y, 0);
            root.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
            root.AddComponent<EquipsVisualsComponent>();
            var unit = root.AddComponent<SpineUnit>();
            var definition = new SpriteDefinition(weapon + "_equip", shape, width, height, colour) { Outline = new Color(20, 24, 32), OutlineWidth = 2 };
            unit.attachSprite = Graphics.CreateTexture("equip/" + weapon, width, height, SpritePainter.Paint(definition));
            unit.slot = slot;
            unit.animationName = weapon + "_skill_01";
            unit.apply = true;
            unit.applyAnimation = true;
            yield return (unit, $"{slot}\n{unit.animationName}");
        }
    }
}
