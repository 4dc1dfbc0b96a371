namespace Engine;

/// <summary>
/// Keys a layer over the whole scene (a system dialog) takes from the game while it is open. Each
/// frame, before any component runs, the keys of every open claim are removed from the frame's
/// input; the newest claim alone reads its own, through <see cref="Pressed"/>. Disposing ends the claim.
/// </summary>
public sealed class KeyClaim : IDisposable
{
    private static readonly List<KeyClaim> open = [];

    private readonly HashSet<Key> keys;
    private readonly HashSet<Key> pressed = [];

    public KeyClaim(params Key[] keys)
    {
        this.keys = [.. keys];
        lock (open)
            open.Add(this);
    }

    /// <summary>Whether the key went down this frame; only the newest claim sees its keys.</summary>
    public bool Pressed(Key key) => pressed.Contains(key);

    public void Dispose()
    {
        lock (open)
            open.Remove(this);
        pressed.Clear();
    }

    /// <summary>The frame's input as the game sees it: every open claim's keys taken out, the newest claim given its own.</summary>
    internal static InputState Take(InputState frame)
    {
        KeyClaim? top;
        HashSet<Key> taken;
        lock (open)
        {
            foreach (var claim in open)
                claim.pressed.Clear();
            if (open.Count == 0)
                return frame;
            top = open[^1];
            taken = [.. open.SelectMany(c => c.keys)];
        }
        if (!taken.Overlaps(frame.Held) && !taken.Overlaps(frame.Pressed) && !taken.Overlaps(frame.Released))
            return frame;
        var game = new InputState { Scroll = frame.Scroll, PointerPosition = frame.PointerPosition, TypedText = frame.TypedText };
        game.Touches.AddRange(frame.Touches);
        foreach (var key in frame.Pressed)
        {
            if (!taken.Contains(key))
                game.Pressed.Add(key);
            else if (top.keys.Contains(key))
                top.pressed.Add(key);
        }
        // Loops, not lambdas: a closure over the taken keys would be made every frame, claims or not.
        foreach (var key in frame.Held)
        {
            if (!taken.Contains(key))
                game.Held.Add(key);
        }
        foreach (var key in frame.Released)
        {
            if (!taken.Contains(key))
                game.Released.Add(key);
        }
        return game;
    }

    /// <summary>Ends every claim: a new host starts with none.</summary>
    internal static void Clear()
    {
        lock (open)
            open.Clear();
    }
}
