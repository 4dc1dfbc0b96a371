using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One mod option in the colour of its type with its grade in Roman numerals: either a slot's option
/// (hidden while the slot is closed, with the lock shown) or a bare option row. Every reference is optional.
/// </summary>
public sealed class ModOptionUI : UIParts
{
    public const string EmptyColour = "gray";

    public UISprite? tierFrame;
    public UISprite? frame;
    public UILabel? tierLabel;
    public UILabel? nameLabel;
    public UILabel? descLabel;
    public SceneObject? lockIcon;

    public OptionSlot? optionSlot { get; private set; }

    public ModOptionData? mOptionData { get; private set; }

    /// <summary>A slot's option only while the slot is open; the bare option otherwise.</summary>
    public ModOptionData? optionData => optionSlot is { } slot ? (slot.isOpen ? slot.optionData : null) : mOptionData;

    public override void ShowUI(object[] datas)
    {
        (optionSlot, mOptionData) = datas switch
        {
            [OptionSlot slot, ..] => (slot, null),
            [ModOptionData option, ..] => ((OptionSlot?)null, option),
            _ => ((OptionSlot?)null, (ModOptionData?)null),
        };
        base.ShowUI(datas);
    }

    /// <summary>The colour name of an option's type; grey without an option or for a type without a colour.</summary>
    public static string ColourOf(ModOptionData? option) =>
        UIManager.OptionType_Color.GetValueOrDefault(option?.optionType ?? -1, EmptyColour);

    public static string TierSprite(string colour) => "remodel_number_" + colour;

    public static string FrameSprite(string colour) => colour == "red" ? "neon_frame_" + colour + "_2" : "neon_frame_" + colour;

    public override void Refresh()
    {
        var option = optionData;
        var colour = ColourOf(option);
        if (tierFrame is not null)
            ItemArt.Use(tierFrame, TierSprite(colour));
        if (frame is not null)
            ItemArt.Use(frame, FrameSprite(colour));
        if (tierLabel is not null)
            tierLabel.Text = option is null ? "" : Util.ArabicToRoman(Math.Max(option.grade, 0));
        lockIcon?.SetActive(optionSlot is { isOpen: false });
        if (nameLabel is not null)
            nameLabel.Text = optionSlot?.optionName ?? option?.name ?? "";
        if (descLabel is not null)
            descLabel.Text = optionSlot?.optionDesc ?? option?.desc ?? "";
    }
}
