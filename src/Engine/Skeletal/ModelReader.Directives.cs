/*
 * Builds skeleton data from words that ReadDirective has already split: bones and slots go into
 * data, shapes into the open skin, keys into the open animation. Shapes and timelines look their
 * slot or bone up at once, so it must be declared on an earlier line. Positions and sizes are
 * multiplied by scale; rotations, scale factors and times are not. Expect refuses malformed lines,
 * and Guard gives refusals of the data model a source and line.
 */
using System.Numerics;

namespace Engine.Skeletal;

// Bones, slots, shapes and animation keys.
public sealed partial class ModelReader
{
    private void ReadBone(string[] words)
    {
        // bone NAME PARENT|- X Y [ROTATION [SCALEX SCALEY]]
        Expect(words.Length is 5 or 6 or 8, "expected 'bone NAME PARENT|- X Y [ROTATION [SCALEX SCALEY]]'");
        var bone = Guard(() => data.AddBone(words[1], words[2] == "-" ? null : words[2]));
        bone.X = Number(words[3]) * scale;
        bone.Y = Number(words[4]) * scale;
        if (words.Length >= 6)
            bone.Rotation = Number(words[5]);
        if (words.Length == 8)
        {
            bone.ScaleX = Number(words[6]);
            bone.ScaleY = Number(words[7]);
        }
    }

    private void ReadSlot(string[] words)
    {
        // slot NAME BONE [ATTACHMENT|none] [#COLOUR]
        Expect(words.Length is >= 3 and <= 5, "expected 'slot NAME BONE [ATTACHMENT|none] [#colour]'");
        // The optional words are told apart by their first character, so colour and attachment may
        // come in either order.
        var slot = Guard(() => data.AddSlot(words[1], words[2]));
        foreach (var word in words.Skip(3))
        {
            if (word.StartsWith('#'))
                slot.Color = ColorOf(word);
            else
                slot.AttachmentName = word == "none" ? null : word;
        }
    }

    private SlotData Slot(string name) => data.FindSlot(name) ?? throw Error($"no slot '{name}'");

    /// <summary>
    /// Walks the words with one index: numbers up to the first '#', the fill, an optional outline,
    /// then points. For "box body plate 0 0 40 20 #ff0000 outline #000000 3" that gives numbers 0,
    /// 0, 40, 20, a fill, an outline colour and width 3. ReadDirective calls this only with a skin
    /// open, which the final SetAttachment relies on.
    /// </summary>
    private void ReadShape(string[] words)
    {
        // SHAPE SLOT NAME NUMBERS... #FILL [outline #COLOUR [WIDTH]] [: x,y x,y ...]
        Expect(words.Length >= 4, $"expected '{words[0]} SLOT NAME ...'");
        var slot = Slot(words[1]);
        var name = words[2];
        var index = 3;
        var numbers = new List<float>();
        while (index < words.Length && !words[index].StartsWith('#'))
            numbers.Add(Number(words[index++]));
        Expect(index < words.Length, "a shape needs a fill colour");
        var fill = ColorOf(words[index++]);
        Color? outline = null;
        // In authored units, scaled below like a width that is given.
        var outlineWidth = 2f;
        if (index < words.Length && words[index] == "outline")
        {
            Expect(index + 1 < words.Length, "'outline' needs a colour");
            outline = ColorOf(words[index + 1]);
            index += 2;
            if (index < words.Length && words[index] != ":")
                outlineWidth = Number(words[index++]);
        }
        var points = new List<Vector2>();
        // Any word left over must be the ':' of a poly, so stray words after another shape raise
        // an error.
        if (index < words.Length)
        {
            Expect(words[0] == "poly" && words[index] == ":", "only a poly takes ': x,y ...' points");
            points.AddRange(words.Skip(index + 1).Select(Point));
        }
        var shape = BuildShape(words[0], name, numbers, points);
        shape.Color = fill;
        shape.OutlineColor = outline;
        shape.OutlineWidth = outlineWidth * scale;
        skin!.SetAttachment(slot.Index, name, shape);
    }

    /// <summary>
    /// Sizes become a single vector for box and ellipse, and a circle is an ellipse with equal
    /// radii. The default case is poly, the one other shape word ReadDirective lets through.
    /// </summary>
    private ShapeAttachment BuildShape(string shape, string name, List<float> n, List<Vector2> points)
    {
        switch (shape)
        {
            case "box":
                Expect(n.Count is 4 or 5, "expected 'box SLOT NAME X Y WIDTH HEIGHT [ROTATION] #fill'");
                return Placed(new ShapeAttachment(name, ShapeKind.Box, [new Vector2(n[2], n[3]) * scale]), n, 4);
            case "ellipse":
                Expect(n.Count is 4 or 5, "expected 'ellipse SLOT NAME X Y RADIUSX RADIUSY [ROTATION] #fill'");
                return Placed(new ShapeAttachment(name, ShapeKind.Ellipse, [new Vector2(n[2], n[3]) * scale]), n, 4);
            case "circle":
                Expect(n.Count == 3, "expected 'circle SLOT NAME X Y RADIUS #fill'");
                // Exactly three numbers are allowed, so Placed finds nothing at index 3 and leaves
                // the rotation alone.
                return Placed(new ShapeAttachment(name, ShapeKind.Ellipse, [new Vector2(n[2], n[2]) * scale]), n, 3);
            default:
                Expect(n.Count == 0 && points.Count >= 3, "expected 'poly SLOT NAME #fill [outline ...] : x,y x,y x,y ...' with at least three points");
                return new ShapeAttachment(name, ShapeKind.Polygon, points.Select(p => p * scale).ToArray());
        }
    }

    private ShapeAttachment Placed(ShapeAttachment shape, List<float> n, int rotationIndex)
    {
        shape.X = n[0] * scale;
        shape.Y = n[1] * scale;
        if (n.Count > rotationIndex)
            shape.Rotation = n[rotationIndex];
        return shape;
    }

    private void ReadAnimation(string[] words)
    {
        Expect(words.Length == 3, "expected 'anim NAME DURATION'");
        var duration = Number(words[2]);
        Expect(duration >= 0f, "a duration is 0 or more");
        // Set before AddAnimation is called; a refusal there ends the whole read.
        animation = new Animation(words[1], duration);
        Guard(() =>
        {
            data.AddAnimation(animation);
            return animation;
        });
        // Opening an animation closes the skin, so shape lines are refused from here on.
        skin = null;
    }

    /// <summary>
    /// Reads one line as one timeline. "rotate arm 0:0 0.5:90 smooth" gives keys at 0 s and 0.5 s,
    /// both with the Smooth curve, since a trailing curve word applies to the whole line.
    /// </summary>
    private void ReadTimeline(string[] words)
    {
        if (words[0] == "event")
        {
            ReadEvent(words);
            return;
        }
        Expect(words.Length >= 3, $"expected '{words[0]} TARGET TIME:VALUE ...'");
        var keys = words.Skip(2).ToList();
        var curve = KeyCurve.Linear;
        // The length check above guarantees at least one word here, but it may be the curve word
        // alone, hence the second check after it is removed.
        if (keys[^1] is "linear" or "smooth" or "step")
        {
            curve = keys[^1] switch { "smooth" => KeyCurve.Smooth, "step" => KeyCurve.Stepped, _ => KeyCurve.Linear };
            keys.RemoveAt(keys.Count - 1);
        }
        Expect(keys.Count > 0, "a timeline needs at least one key");
        // Translations are lengths and take the scale; scale keys are plain factors and do not.
        // Attachment keys ignore the curve, and "none" keys an empty slot.
        Timeline timeline = words[0] switch
        {
            "rotate" => Keys(new RotateTimeline(Bone(words[1])), keys, (t, time, v) => t.AddKey(time, Number(v), curve)),
            "translate" => Keys(new TranslateTimeline(Bone(words[1])), keys, (t, time, v) => t.AddKey(time, Point(v) * scale, curve)),
            "scale" => Keys(new ScaleTimeline(Bone(words[1])), keys, (t, time, v) => t.AddKey(time, Point(v), curve)),
            "color" => Keys(new ColorTimeline(Slot(words[1]).Index), keys, (t, time, v) => t.AddKey(time, ColorOf(v), curve)),
            _ => Keys(new AttachmentTimeline(Slot(words[1]).Index), keys, (t, time, v) => t.AddKey(time, v == "none" ? null : v)),
        };
        // The small tolerance lets a key sit on the end of the animation despite float rounding.
        Expect(timeline.End <= animation!.Duration + 1e-4f, $"a key at {timeline.End} s lies past the end of '{animation.Name}'");
        animation.AddTimeline(timeline);
    }

    private void ReadEvent(string[] words)
    {
        // event NAME TIME [INT [FLOAT [TEXT ...]]]
        Expect(words.Length >= 3, "expected 'event NAME TIME [INT [FLOAT [TEXT]]]'");
        var eventData = data.AddEvent(words[1]);
        var time = Number(words[2]);
        Expect(time >= 0f && time <= animation!.Duration + 1e-4f, $"event '{words[1]}' at {words[2]} s lies outside the animation");
        // Values left out fall back to those of the event data. A fraction is cut off, so 2.7
        // becomes 2.
        var intValue = words.Length > 3 ? (int)Number(words[3]) : eventData.Int;
        var floatValue = words.Length > 4 ? Number(words[4]) : eventData.Float;
        // The line was split at blanks, so a run of blanks inside the text comes back as one.
        var text = words.Length > 5 ? string.Join(' ', words.Skip(5)) : eventData.String;
        var events = animation!.Events;
        // The first event line of an animation adds the timeline; later ones append to it.
        if (events is null)
        {
            events = new EventTimeline();
            animation.AddTimeline(events);
        }
        Guard(() =>
        {
            events.AddEvent(new SkeletonEvent(eventData, time, intValue, floatValue, text));
            return events;
        });
    }

    private T Keys<T>(T timeline, List<string> keys, Action<T, float, string> add) where T : Timeline
    {
        foreach (var key in keys)
        {
            // Splits at the first colon only: "0.5:10,20" gives time 0.5 and value "10,20".
            var parts = key.Split(':', 2);
            Expect(parts.Length == 2, $"'{key}' is not TIME:VALUE");
            Guard(() =>
            {
                add(timeline, Number(parts[0]), parts[1]);
                return timeline;
            });
        }
        return timeline;
    }

    /// <summary>
    /// Timelines keep the index rather than the name, to find the posed bone in Skeleton.Bones.
    /// </summary>
    private int Bone(string name) => data.FindBone(name)?.Index ?? throw Error($"no bone '{name}'");

    private Vector2 Point(string word)
    {
        var parts = word.Split(',');
        Expect(parts.Length == 2, $"'{word}' is not X,Y");
        return new Vector2(Number(parts[0]), Number(parts[1]));
    }

    /// <summary>Turns a refusal of the data model into an error that names the line.</summary>
    private T Guard<T>(Func<T> action)
    {
        try
        {
            // A FormatException raised inside the action, as by Number, passes through untouched,
            // so it does not get its source and line twice.
            return action();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // Drops the parameter suffix .NET adds to the message, and then the final dot, because
            // Error appends its own.
            var message = e is ArgumentException { ParamName: { } parameter } ? e.Message.Replace($" (Parameter '{parameter}')", "", StringComparison.Ordinal) : e.Message;
            throw Error(message.TrimEnd('.'));
        }
    }
}
