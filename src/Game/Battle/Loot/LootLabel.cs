using System.Globalization;
using System.Numerics;

namespace Vortane.QX;

/// <summary>
/// The rising texts of loot: white, outlined, coloured by their markup, at a battle position moved by
/// an offset in interface pixels; shown only while the battle screen exists.
/// </summary>
public static class LootLabel
{
    /// <summary>Interface pixels to battle-world units.</summary>
    public const float PixelsToWorld = 0.01f;
    public const string GoldColour = "ddb48c";
    public const string LightStoneColour = "f5616a";
    public static readonly Vector3 NameOffset = new(0, 10, 0);
    public static readonly Vector3 AmountOffset = new(0, 40, 0);
    public static readonly Vector3 CashOffset = new(0, 50, 0);
    public static readonly Vector3 LightStoneOffset = new(0, 60, 0);

    public static void Show(string text, Vector3 position, Vector3 offset)
    {
        if (MainUI.battleScreen is null || EffectObjectPool.Instance is not { } pool)
            return;
        var at = position + offset * PixelsToWorld;
        if (pool.ShowObject(DamageUIManager.EffectName, null, at with { Z = at.Z - 0.5f }, false, true, null) is not DamageEffect label || label.damageText is not { } written)
            return;
        written.Color = Engine.Color.White;
        written.SupportEncoding = true;
        label.StartDamageEffect(text, 0);
    }

    /// <summary>"[colour]name[-]" in the grade's colour.</summary>
    public static string Name(int grade, string name) => $"[{GradeColour(grade)}]{name}[-]";

    /// <summary>"[colour]name+amount[-]".</summary>
    public static string Amount(string colour, string name, long amount) =>
        string.Format(CultureInfo.InvariantCulture, "[{0}]{1}+{2}[-]", colour, name, amount);

    /// <summary>A localised format filled with the amount.</summary>
    public static string Format(string term, long amount) =>
        string.Format(CultureInfo.InvariantCulture, UIText.Term(term), amount);

    public static string GradeColour(int grade) => UIManager.Grade_ColorText.GetValueOrDefault(grade, "ffffff");
}
