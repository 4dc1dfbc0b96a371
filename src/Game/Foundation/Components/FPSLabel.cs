using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Vortane;

/// <summary>
/// Frames per second averaged over <see cref="frequency"/> seconds of game time, shown as "{0} FPS"
/// at its object's place through the renderer's text. <see cref="color"/> grades the figure (green
/// from 30, red above 10, else yellow) but the text is drawn in <see cref="TextColor"/>.
/// </summary>
public sealed class FPSLabel : Renderable
{
    public const string RefreshRoutine = "FPS";

    private static readonly Color Good = Color.FromFloats(0f, 1f, 0f);
    private static readonly Color Poor = Color.FromFloats(1f, 0f, 0f);
    private static readonly Color Bad = Color.FromFloats(1f, 0.92156863f, 0.015686275f);

    public Rect startRect = new(10, 10, 75, 50);
    public bool updateColor = true;
    public bool allowDrag = true;
    public float frequency = 0.5f;
    public int nbDecimal = 1;
    public float accum;
    public int frames;
    public Color color = Color.White;
    public string sFPS = "";

    public float FontSize { get; set; } = 20f;

    public Color TextColor { get; set; } = Color.White;

    /// <summary>What the label shows.</summary>
    public string Text { get; private set; } = "";

    protected override void Start() => StartRoutine(FPS(), RefreshRoutine);

    protected override void Update()
    {
        // The real rate of this frame, whatever the time scale (a paused game still draws frames).
        if (Time.UnscaledDeltaTime > 0f)
            accum += 1f / Time.UnscaledDeltaTime;
        frames++;
    }

    public override void Render(IRenderer renderer, Camera camera)
    {
        var at = camera.WorldToScreenPoint(Transform.Position);
        renderer.DrawText(Text, new Vector2(at.X, at.Y), FontSize, TextColor);
    }

    private IEnumerator FPS()
    {
        while (true)
        {
            // No frame counted yet (the first refresh comes before any frame) reads as 0.
            var fps = frames > 0 ? accum / frames : 0f;
            sFPS = fps.ToString("f" + Math.Clamp(nbDecimal, 0, 10), CultureInfo.InvariantCulture);
            color = fps >= 30f ? Good : fps > 10f ? Poor : Bad;
            accum = 0f;
            frames = 0;
            Text = string.Format(CultureInfo.InvariantCulture, "{0} FPS", sFPS);
            yield return new WaitForSeconds(frequency);
        }
    }
}
