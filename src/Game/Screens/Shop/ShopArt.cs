/*
 * Defines the shops' sprites as shapes and colours and registers them as one atlas. Has and Use
 * both call Ensure, which builds the atlas the first time and afterwards finds it registered, so
 * callers need no set-up of their own. Definitions yields the sprites one by one, with Frame and
 * Hex as its helpers. The name constants are the keys that link a sprite's definition to the
 * layouts that use it.
 */
using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The shops' atlas "shop", painted at start-up: card frames, buy button faces, tags, the advert mark and the camp scenery.</summary>
public static class ShopArt
{
    public const string AtlasName = "shop";
    /// <summary>
    /// Each name here needs an entry in Definitions; without one Has answers false and a sprite
    /// pointed at it finds no picture.
    /// </summary>
    public const string ProductFrameRed = "product_frame_red";
    public const string ProductFrameBlue = "product_frame_blue";
    public const string PresentFrameRed = "present_frame_red";
    public const string PresentFrameBlue = "present_frame_blue";
    public const string StoreButton = "frame_blueneon_s";
    public const string AdvertButton = "btn_ad_frame";
    public const string AdvertMark = "icon_ad";
    public const string Tag = "shop_tag";
    public const string SoldOut = "shop_soldout";
    public const string Cloud = "camp_cloud";
    public const string Fire = "camp_fire";
    public const string Tent = "camp_tent";
    public const string Ground = "camp_ground";

    /// <summary>The product pictures painted here; other products show their first reward's icon.</summary>
    private static readonly (string Name, SpriteShape Shape, string Fill, string Outline)[] ProductIcons =
    [
        ("shop_1", SpriteShape.Circle, "8fa3d8", "2a3048"),
        ("shop_2", SpriteShape.Circle, "b37bff", "3a1a6a"),
        ("shop_3", SpriteShape.Circle, "ff9a3c", "6a3010"),
        ("shop_20", SpriteShape.Star, "48ed83", "10502a"),
        ("shop_21", SpriteShape.Star, "ffd84a", "7a4a10"),
        ("shop_32", SpriteShape.ArrowUp, "ff5a7a", "5a1030"),
    ];

    /// <summary>Whether the atlas holds a sprite of that name.</summary>
    public static bool Has(string? name)
    {
        Ensure();
        // Ensure has just registered the atlas, so the lookup can't return null here. A null or
        // empty name gives false without a lookup.
        return !string.IsNullOrEmpty(name) && AtlasLibrary.Get(AtlasName)!.GetSprite(name) is not null;
    }

    public static void Ensure()
    {
        // The library itself is the record of whether the work is done, so repeated calls cost one
        // lookup and never replace the atlas that sprites already use.
        if (AtlasLibrary.Get(AtlasName) is null)
            AtlasLibrary.Register(new UIAtlas(AtlasName, Definitions(), width: 256));
    }

    /// <summary>Points a sprite at this atlas.</summary>
    public static UISprite Use(UISprite sprite, string name)
    {
        Ensure();
        // Both names must be set, as a sprite name alone would be looked up in the atlas the
        // widget had before. The name isn't checked; the same sprite is returned so the call can
        // wrap its creation.
        sprite.AtlasName = AtlasName;
        sprite.SpriteName = name;
        return sprite;
    }

    /// <summary>
    /// An iterator: the entries are made only as the atlas reads them, so a bad colour surfaces
    /// while the atlas is being built and not at this call.
    /// </summary>
    private static IEnumerable<SpriteDefinition> Definitions()
    {
        yield return Frame(ProductFrameRed, "3a1830", "ff5a7a");
        yield return Frame(ProductFrameBlue, "16233f", "4f8bff");
        yield return Frame(PresentFrameRed, "3a2018", "ff9a3c");
        yield return Frame(PresentFrameBlue, "14302c", "48d8b8");
        // The border of 12 is larger than the corner radius of 10, so the round corners stay
        // within the unstretched edge. Of 48 by 32 this leaves a middle of 24 by 8 to stretch.
        yield return new SpriteDefinition(StoreButton, SpriteShape.RoundedRect, 48, 32, Hex("123a6a")) { FillBottom = Hex("0b2342"), Outline = Hex("4fd0ff"), OutlineWidth = 2, Radius = 10, Border = 12 };
        yield return new SpriteDefinition(AdvertButton, SpriteShape.RoundedRect, 48, 32, Hex("f2c14e")) { FillBottom = Hex("b07a1a"), Radius = 10, Border = 12, Bevel = true };
        yield return new SpriteDefinition(AdvertMark, SpriteShape.RoundedRect, 40, 28, Hex("e8413c")) { Outline = Hex("ffffff"), OutlineWidth = 2, Radius = 6 };
        yield return new SpriteDefinition(Tag, SpriteShape.RoundedRect, 32, 24, Hex("ffffff")) { Radius = 8, Border = 10 };
        yield return new SpriteDefinition(SoldOut, SpriteShape.RoundedRect, 48, 32, Hex("1e2230")) { Outline = Hex("5a6078"), OutlineWidth = 2, Radius = 10, Border = 12 };
        // Built from numbers instead of Hex to give an alpha of 150 out of 255, which lets the sky
        // show through.
        yield return new SpriteDefinition(Cloud, SpriteShape.Circle, 64, 40, new Color(220, 230, 255, 150));
        yield return new SpriteDefinition(Fire, SpriteShape.Diamond, 40, 56, Hex("ff9a3c")) { Outline = Hex("ffe07a"), OutlineWidth = 3 };
        yield return new SpriteDefinition(Tent, SpriteShape.ArrowUp, 96, 72, Hex("4a5a7a")) { Outline = Hex("8fa3d8"), OutlineWidth = 2 };
        foreach (var (name, shape, fill, outline) in ProductIcons)
            yield return new SpriteDefinition(name, shape, 64, 64, Hex(fill)) { Outline = Hex(outline), OutlineWidth = 3, Bevel = true };
        yield return new SpriteDefinition(Ground, SpriteShape.RoundedRect, 64, 32, Hex("1c2a24")) { FillBottom = Hex("0e1612"), Radius = 8, Border = 10 };
    }

    /// <summary>
    /// The four card frames differ only in fill and outline. The border of 16 covers the radius of
    /// 12 and leaves a middle of 16 by 16 to stretch over the card.
    /// </summary>
    private static SpriteDefinition Frame(string name, string fill, string outline) =>
        new(name, SpriteShape.RoundedRect, 48, 48, Hex(fill)) { FillBottom = Hex("0e1220"), Outline = Hex(outline), OutlineWidth = 3, Radius = 12, Border = 16 };

    /// <summary>
    /// A colour that can't be read throws with the faulty text, so a typing error stops the atlas
    /// from being built instead of painting a wrong colour.
    /// </summary>
    private static Color Hex(string text) => Color.FromHex(text) ?? throw new FormatException(text);
}
