/*
 * Static lookups turn an option type, grade, part quality or core reinforce level into a colour,
 * given as a name, as bare hex digits or as a parsed Color. They belong to the type, so they need
 * no manager instance. The reinforce colour is picked per call by the first upper bound that fits:
 * level 5 fails the bound 4 and takes 00b1ff from the bound 7, while 16 and up get fffb00.
 */
using Engine;

namespace Vortane.QX;

// The colour tables of grades, part qualities and coloured text.
public sealed partial class UIManager
{
    public const string DRAG_MARK_ANIMATION_UNEQUIP = "drag";
    public const string DRAG_MARK_ANIMATION_EQUIP = "normal";
    public const string DEFAULT_ICON_NAME = "icon_cha_default_plus";

    /// <summary>
    /// Holds colour names, not hex digits; keys start at -1, and indexing outside -1 to 2 throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> OptionType_Color = new Dictionary<int, string>
    {
        [-1] = "gray", [0] = "red", [1] = "blue", [2] = "green",
    };

    public static readonly IReadOnlyDictionary<int, string> Grade_ColorText = new Dictionary<int, string>
    {
        [1] = "b7acae", [2] = "5eedb2", [3] = "13a3ff", [4] = "be65f7", [5] = "fd3644", [6] = "f6ff00", [7] = "6dfaeb",
    };

    /// <summary>
    /// Parsed from the table above, which must stay declared before it: static initialisers run in
    /// textual order.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Color> Grade_Color = Grade_ColorText.ToDictionary(p => p.Key, p => Util.hexToColor(p.Value));

    /// <summary>
    /// Keys start at 0, whereas grades start at 1.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> PartsQuality_ColorText = new Dictionary<int, string>
    {
        [0] = "6ff190", [1] = "0096ff", [2] = "dd67ff", [3] = "f91e2e", [4] = "ffd800",
    };

    public static readonly Color TextColor_Red = Util.hexToColor("c71839");
    public static readonly Color TextColor_SoftRed = Util.hexToColor("f94966");
    public static readonly Color TextColor_Green = Util.hexToColor("48ed83");
    public static readonly Color TextColor_DarkBlue = Util.hexToColor("19374b");
    public static readonly Color TextColor_SkyBlue = Util.hexToColor("35b9f7");
    public static readonly Color TextColor_Beige = Util.hexToColor("cdc199");
    public static readonly Color TextColor_Yellow = Util.hexToColor("fbe52a");
    public static readonly Color TextColor_White = Color.White;
    public static readonly Color TextColor_Gray = Util.hexToColor("6a6a69");

    /// <summary>
    /// Bracketed twins of the Color fields above, written out separately, so change both together.
    /// </summary>
    public const string TextColorString_Red = "[c71839]";
    public const string TextColorString_SoftRed = "[f94966]";
    public const string TextColorString_Green = "[48ed83]";
    public const string TextColorString_DarkBlue = "[19374b]";
    public const string TextColorString_SkyBlue = "[35b9f7]";
    public const string TextColorString_Beige = "[cdc199]";
    public const string TextColorString_Yellow = "[fbe52a]";
    public const string TextColorString_White = "[ffffff]";
    public const string TextColorString_Gray = "[6A6A69]";

    /// <summary>The colour of a core reinforce level.</summary>
    public static Color GetCoreReinforceTextColor(int level) => Util.hexToColor(level switch
    {
        <= 1 => "ffffff",
        <= 4 => "0fff00",
        <= 7 => "00b1ff",
        <= 10 => "ff37cf",
        <= 15 => "ff1200",
        _ => "fffb00",
    });
}
