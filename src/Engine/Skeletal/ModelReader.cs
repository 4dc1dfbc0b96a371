/*
 * Turns the text of a model source into a ModelDefinition, line by line. Read checks the header,
 * resets the model's state and passes the text to ReadSource, which strips comments, fills in
 * include arguments and sends the words to ReadDirective. An include enters ReadSource again, one
 * level deeper. The handlers share data, the open skin or animation and the current source and
 * line through fields, so a reader can run only one Read at a time.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.Skeletal;

/// <summary>
/// Reads the model format (see docs/skeletal.md): one directive a line, '#' starts a comment,
/// "skin" and "anim" open a section that lasts until the next one. Other sources are included by
/// name through the lookup given, never by path. Coordinates are authored units, multiplied by the
/// scale while reading. Errors name the source and line.
/// </summary>
public sealed partial class ModelReader(Func<string, string?> findSource, float scale = 1f)
{
    /// <summary>
    /// Read starts at depth 0, so includes may nest eight deep; a source that includes itself ends
    /// in an error instead of endless recursion.
    /// </summary>
    private const int MaxIncludeDepth = 8;

    /// <summary>
    /// Replaced by Read before any directive runs, so each model gets its own data.
    /// </summary>
    private SkeletonData data = null!;
    private ModelKind kind;
    private string? defaultAnimation;
    private bool playsOnce;
    /// <summary>
    /// At most one of skin and animation is open; opening either closes the other.
    /// </summary>
    private Skin? skin;
    private Animation? animation;
    private string source = "";
    private int line;

    /// <summary>Reads the model of that name; a source that is a part ("part" line), not a model, is refused.</summary>
    public ModelDefinition Read(string name)
    {
        var text = Load(name);
        // Comments and blank lines may precede the header. A source without directives yields an
        // empty array, which fails the pattern below.
        var first = FirstDirective(text);
        if (first is not ["model", var modelName] || modelName != name)
            throw new FormatException($"{name}: a model source starts with 'model {name}'.");
        data = new SkeletonData(name) { Scale = scale };
        kind = ModelKind.Unit;
        defaultAnimation = null;
        playsOnce = false;
        ReadSource(name, text, new Dictionary<string, string>(), 0);
        // Runs last, once bones, slots and skins from all includes are in place.
        data.MeasureSetupPose();
        return new ModelDefinition(name, kind, data, defaultAnimation, playsOnce);
    }

    private void ReadSource(string name, string text, IReadOnlyDictionary<string, string> arguments, int depth)
    {
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Set for each line because an include moves both fields to another source.
            source = name;
            line = i + 1;
            var content = lines[i];
            // Comments are cut before arguments are filled in, so a '#' brought in by a value
            // cannot start one.
            var comment = CommentStart(content);
            if (comment >= 0)
                content = content[..comment];
            // With side=l, "bone {side}_arm" becomes "bone l_arm". Include lines are filled in
            // too, which is how a part hands a value on to a part of its own.
            foreach (var (key, value) in arguments)
                content = content.Replace("{" + key + "}", value, StringComparison.Ordinal);
            var words = content.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0)
                ReadDirective(words, depth);
        }
        // Sections end with their source; Include then restores those of the including source.
        skin = null;
        animation = null;
    }

    private void ReadDirective(string[] words, int depth)
    {
        switch (words[0])
        {
            case "model" or "part":
                Expect(words.Length == 2, "expected 'model NAME' or 'part NAME'");
                return;
            // Like idle and once, this writes to the whole model even from an included part, and
            // the last line read wins.
            case "kind":
                Expect(words.Length == 2 && Enum.TryParse(words[1], true, out kind), "expected 'kind unit|weapon|effect'");
                return;
            case "include":
                Include(words, depth);
                return;
            case "idle" or "once":
                Expect(words.Length == 2, $"expected '{words[0]} ANIMATION'");
                defaultAnimation = words[1];
                playsOnce = words[0] == "once";
                return;
            case "bone":
                ReadBone(words);
                return;
            case "slot":
                ReadSlot(words);
                return;
            // Changes a slot declared earlier, such as one that came from an include.
            case "setup":
                Expect(words.Length == 3, "expected 'setup SLOT ATTACHMENT|none'");
                Slot(words[1]).AttachmentName = words[2] == "none" ? null : words[2];
                return;
            case "skin":
                Expect(words.Length == 2, "expected 'skin NAME'");
                skin = data.AddSkin(words[1]);
                animation = null;
                return;
            case "anim":
                ReadAnimation(words);
                return;
        }
        // Shape words count only inside a skin and key words only inside an animation; elsewhere
        // they fall through to the error.
        if (skin is not null && words[0] is "box" or "ellipse" or "circle" or "poly")
        {
            ReadShape(words);
            return;
        }
        if (animation is not null && words[0] is "rotate" or "translate" or "scale" or "color" or "attach" or "event")
        {
            ReadTimeline(words);
            return;
        }
        throw Error($"'{words[0]}' is not a directive here");
    }

    private void Include(string[] words, int depth)
    {
        Expect(words.Length >= 2 && NamePattern().IsMatch(words[1]), "expected 'include NAME [key=value ...]' with a name of a-z, 0-9 and _");
        Expect(depth < MaxIncludeDepth, "includes nest too deep");
        var arguments = new Dictionary<string, string>();
        foreach (var pair in words.Skip(2))
        {
            var parts = pair.Split('=', 2);
            Expect(parts.Length == 2 && parts[0].Length > 0, $"'{pair}' is not key=value");
            arguments[parts[0]] = parts[1];
        }
        // The open section stays set on entry, so a part may begin with shapes or keys for the
        // skin or animation that includes it.
        var (outerSource, outerLine, outerSkin, outerAnimation) = (source, line, skin, animation);
        // Load runs before ReadSource changes source and line, so a missing part is reported at
        // the include line.
        ReadSource(words[1], Load(words[1]), arguments, depth + 1);
        (source, line, skin, animation) = (outerSource, outerLine, outerSkin, outerAnimation);
    }

    private string Load(string name)
    {
        // Checked before the lookup, because findSource may build a file path from the name.
        if (!NamePattern().IsMatch(name))
            throw new FormatException($"'{name}' is not a model name: use a-z, 0-9 and _.");
        return findSource(name) ?? throw new FormatException($"{(source.Length > 0 ? $"{source}:{line}: " : "")}no model source '{name}'.");
    }

    private static string[] FirstDirective(string text) =>
        text.Split('\n').Select(l => l[..(CommentStart(l) is var c and >= 0 ? c : l.Length)].Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries)).FirstOrDefault(w => w.Length > 0) ?? [];

    /// <summary>'#' opens a comment at the start of a line or before a blank; "#rrggbb" is a colour.</summary>
    private static int CommentStart(string content)
    {
        for (var i = 0; i < content.Length; i++)
        {
            if (content[i] != '#')
                continue;
            // In "color body 0:#ff0000 # red" the first '#' is followed by a digit and stays; the
            // second is followed by a blank and opens the comment.
            if (content[..i].Trim().Length == 0 || i + 1 == content.Length || char.IsWhiteSpace(content[i + 1]))
                return i;
        }
        return -1;
    }

    private void Expect(bool condition, string message)
    {
        if (!condition)
            throw Error(message);
    }

    private FormatException Error(string message) => new($"{source}:{line}: {message}.");

    /// <summary>
    /// The invariant culture makes "0.5" read alike on every machine; NaN, infinity and values too
    /// large for a float are refused.
    /// </summary>
    private float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Error($"'{word}' is not a number");

    private Color ColorOf(string word) =>
        word.StartsWith('#') && Color.FromHex(word) is { } color ? color : throw Error($"'{word}' is not a colour (#rrggbb or #rrggbbaa)");

    [GeneratedRegex("^[a-z0-9_]+$")]
    private static partial Regex NamePattern();
}
