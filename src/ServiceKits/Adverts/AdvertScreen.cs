/*
 * Builds the advert's picture on an overlay in the constructor, then lives on the ticks of a
 * component attached to the overlay's root. A tick turns the star and lowers the time left, and
 * the one that reaches zero calls the rewarded callback. Closing is a separate path that takes the
 * overlay down and calls the closed callback, with or without a reward. RewardedAd creates the
 * screen, turns both callbacks into its events and clears AdvertKit.Showing in the closed one.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;
using ServiceKits.Widgets;

namespace ServiceKits.Adverts;

/// <summary>
/// A full-screen advert: a moving picture and a count-down to the reward. The close button works at
/// any time, and so does Escape; closed before the count-down ends, the advert gives no reward.
/// </summary>
public sealed class AdvertScreen
{
    private readonly KitOverlay overlay;
    private readonly UILabel countdown;
    private readonly UISprite star;
    private readonly Action rewarded;
    private readonly Action closed;
    private float remaining;

    internal AdvertScreen(float seconds, Action rewarded, Action closed)
    {
        this.rewarded = rewarded;
        this.closed = closed;
        remaining = seconds;
        overlay = KitOverlay.Open("Advert", new Color(14, 20, 46, 255));
        var panel = overlay.Panel;
        var glow = overlay.Sprite(panel, "Glow", "kit_ring", 0, 40, 360, 360, 1, SpriteType.Simple);
        glow.Color = new Color(80, 140, 255, 90);
        star = overlay.Sprite(panel, "Star", "kit_star", 0, 40, 200, 200, 2, SpriteType.Simple);
        overlay.Sprite(panel, "GemLeft", "kit_gem", -300, 40, 72, 96, 2, SpriteType.Simple);
        overlay.Sprite(panel, "GemRight", "kit_gem", 300, 40, 72, 96, 2, SpriteType.Simple);
        overlay.Label(panel, "Heading", "Sample advert", 0, 230, 40, 3, new Color(251, 229, 42));
        overlay.Label(panel, "Text", "A local advert standing in for the advert network", 0, -150, 22, 3, new Color(200, 210, 235));
        countdown = overlay.Label(panel, "Countdown", "", 0, -220, 26, 3, Color.White);
        var close = overlay.Sprite(panel, "Close", "kit_button_quiet", 520, 272, 56, 56, 4);
        overlay.Sprite(close, "Mark", "kit_close", 0, 0, 26, 26, 5, SpriteType.Simple).Color = new Color(60, 68, 90);
        CloseButton = close.SceneObject.AddComponent<UIButton>();
        CloseButton.OnClickHandlers.Add(Close);
        overlay.AnswerKeys(CloseButton, null);
        overlay.Root.AddComponent<AdvertTicker>().Screen = this;
        // Fills the label, created empty, before the first tick; with 5 seconds it reads "Reward
        // in 5 s".
        ShowCountdown();
    }

    public UIButton CloseButton { get; }

    public bool IsRewarded { get; private set; }

    /// <summary>Seconds left before the reward; 0 once it is earned.</summary>
    public float Remaining => remaining;

    public bool IsOpen => overlay.IsOpen;

    /// <summary>The player closes the advert.</summary>
    public void Close()
    {
        // A repeated close stops here, so RewardedAd does not raise Closed a second time.
        if (!overlay.IsOpen)
            return;
        overlay.Close();
        closed();
    }

    internal void Tick(float seconds)
    {
        // Turns 40 degrees a second, ahead of the reward check, so the star keeps moving after the
        // reward.
        star.Transform.LocalEulerAngles += new System.Numerics.Vector3(0, 0, 40 * seconds);
        if (IsRewarded)
            return;
        // With 0.02 s left and a frame of 0.05 s this gives 0, not -0.03, and the reward falls in
        // this tick.
        remaining = MathF.Max(0, remaining - seconds);
        ShowCountdown();
        if (remaining > 0)
            return;
        // Set before the callback, so a handler already sees the advert as rewarded, and later
        // ticks return early instead of rewarding again.
        IsRewarded = true;
        rewarded();
    }

    /// <summary>
    /// Rounds up, so 4.2 shows as 5 and 0.3 as 1. The test on remaining is needed because Tick
    /// refreshes the text before it sets IsRewarded.
    /// </summary>
    private void ShowCountdown() => countdown.Text = IsRewarded || remaining <= 0
        ? "[48ed83]Reward earned[-]  close the advert to go back"
        : "Reward in " + Math.Ceiling(remaining).ToString(CultureInfo.InvariantCulture) + " s";

    private sealed class AdvertTicker : Component
    {
        public AdvertScreen? Screen { get; set; }

        protected override void Update() => Screen?.Tick(Time.UnscaledDeltaTime);
    }
}
