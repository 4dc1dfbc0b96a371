/*
 * Checks how open key claims divide key presses between themselves and the game, using a small
 * component that records what the game's input reports. Press runs exactly one frame with the keys
 * down, and the assertions read the state that frame left. Claims rank by creation order, so the
 * order of construction and disposal matters here.
 */
namespace Engine.Tests;

/// <summary>Keys a layer over the scene takes from the game while it is open.</summary>
public sealed class KeyClaimTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_claimed_key_goes_to_the_newest_claim_only_and_back_to_the_game_once_the_claims_end()
    {
        var game = new SceneObject("game").AddComponent<KeyReader>();
        var older = new KeyClaim(Key.Escape, Key.Enter);
        var newer = new KeyClaim(Key.Escape);
        host.Step();

        // Nobody claims A, so it reaches the game and shows that a claim holds back its own keys
        // and not the whole keyboard.
        Press(Key.Escape, Key.Enter, Key.A);
        Assert.Equal([Key.A], game.Down);
        Assert.False(game.Held);
        Assert.True(newer.Pressed(Key.Escape));
        Assert.False(older.Pressed(Key.Escape));
        // The older claim keeps Enter from the game, but reads nothing while a newer claim is open.
        Assert.False(older.Pressed(Key.Enter));

        newer.Dispose();
        // With the newer claim gone the older one reads Escape again, while the game still gets
        // nothing.
        Press(Key.Escape);
        Assert.Empty(game.Down);
        Assert.True(older.Pressed(Key.Escape));

        older.Dispose();
        Press(Key.Escape);
        Assert.Equal([Key.Escape], game.Down);
        Assert.True(game.Held);
        Assert.False(older.Pressed(Key.Escape));
    }

    [Fact]
    public void A_claim_sees_a_press_for_one_frame_and_a_new_host_starts_with_none()
    {
        var claim = new KeyClaim(Key.Escape);
        Press(Key.Escape);
        Assert.True(claim.Pressed(Key.Escape));
        host.Step();
        Assert.False(claim.Pressed(Key.Escape));

        // The first claim is still open here, so Escape reaching the game shows that the new host
        // starts without it.
        using var next = new HeadlessHost();
        var game = new SceneObject("game").AddComponent<KeyReader>();
        next.Step();
        next.PressKey(Key.Escape);
        next.Step();
        Assert.Equal([Key.Escape], game.Down);
    }

    /// <summary>
    /// The keys are released only after the step, so Update sees them down; the release shows in
    /// the next frame.
    /// </summary>
    private void Press(params Key[] keys)
    {
        foreach (var key in keys)
            host.PressKey(key);
        host.Step();
        foreach (var key in keys)
            host.ReleaseKey(key);
    }

    private sealed class KeyReader : Component
    {
        public List<Key> Down { get; } = [];

        public bool Held { get; private set; }

        protected override void Update()
        {
            // The list is emptied each frame, so it holds only keys that went down in the latest
            // one, in the fixed order Escape, Enter, A.
            Down.Clear();
            Down.AddRange(new[] { Key.Escape, Key.Enter, Key.A }.Where(Input.GetKeyDown));
            Held = Input.GetKey(Key.Escape);
        }
    }
}
