using Engine;
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>A skeletal animation whose skin follows the current language.</summary>
public sealed class LangPackSpineUI : LangPackFollower<LangPackSpineUI>
{
    public const string DefaultSkin = "default";

    /// <summary>Skin names by language index.</summary>
    public string?[]? skinNames { get; set; }

    /// <summary>Switches the skeleton to a skin; nothing for an empty name or without a skeleton.</summary>
    public string value
    {
        set
        {
            if (string.IsNullOrEmpty(value) || GetComponent<SkeletonAnimation>() is not { IsValid: true } animation)
                return;
            animation.Skeleton.SetSkin(value);
        }
    }

    /// <summary>The skin of the stored language; "default" when there is none for it.</summary>
    public string GetSkinName()
    {
        var index = (int)LangPack.langType;
        return skinNames is { } names && index < names.Length && !string.IsNullOrEmpty(names[index]) ? names[index]! : DefaultSkin;
    }

    public override void OnChangeLang() => value = GetSkinName();
}
