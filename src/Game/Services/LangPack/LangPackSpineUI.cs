using Engine;
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>A skeletal animation whose skin follows the current language.</summary>
public sealed class LangPackSpineUI : Component
{
    public const string DefaultSkin = "default";

    private static readonly HashSet<LangPackSpineUI> live = [];
    private bool mStarted;

    internal static IEnumerable<LangPackSpineUI> Live => live;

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

    public void OnChangeLang() => value = GetSkinName();

    protected override void Awake() => live.Add(this);

    protected override void Start()
    {
        mStarted = true;
        OnChangeLang();
    }

    protected override void OnEnable()
    {
        if (mStarted)
            OnChangeLang();
    }

    protected override void OnDestroy() => live.Remove(this);
}
