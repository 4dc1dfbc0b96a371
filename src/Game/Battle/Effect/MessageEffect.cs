using Engine;

namespace Vortane.QX;

/// <summary>A rising text over a message box that stays as the template made it; timed on engine time.</summary>
public sealed class MessageEffect : RisingTextEffect
{
    public TextMesh? text { get; set; }

    public SpriteRenderer? messageBox { get; set; }

    protected override TextMesh? RisingText => text;

    protected override float FrameTime => Time.DeltaTime;

    public void StartMessageAnimate(string message) => StartRising(message, 0);
}
