using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A text widget that shows its key's text in the current language; a heading shows it upper-cased.</summary>
public sealed class LangPackUI : LangPackFollower<LangPackUI>
{
    /// <summary>The text's key; when empty, the widget's own text is taken as the key.</summary>
    public string key { get; set; } = "";

    public bool isChangeAtlas { get; set; }

    /// <summary>Heading style: upper-case text and the heading font.</summary>
    public bool isUpper { get; set; }

    /// <summary>Fonts by language index; may be empty.</summary>
    public object?[] fonts { get; set; } = [];

    /// <summary>Shows a text (upper-cased for a heading); nothing for an empty text or without a label.</summary>
    public string value
    {
        set
        {
            if (string.IsNullOrEmpty(value) || GetComponent<UILabel>() is not { } label)
                return;
            label.Text = isUpper ? value.ToUpperInvariant() : value;
        }
    }

    /// <summary>This widget's font for the stored language, else the heading font for a heading, else the pack's font.</summary>
    public object? GetFont()
    {
        var index = (int)LangPack.langType;
        if (index < fonts.Length && fonts[index] is { } own)
            return own;
        return isUpper ? LangPack.TitleFont : LangPack.GetFont();
    }

    public override void OnChangeLang()
    {
        if (key.Length == 0)
            key = GetComponent<UILabel>()?.Text ?? "";
        value = LangPack.Get(key);
    }
}
