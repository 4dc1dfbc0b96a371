namespace Engine.Widgets;

public enum UIClipping
{
    None,

    /// <summary>Clipped to the region, with widgets fading out across the softness band at its edges.</summary>
    SoftClip,

    /// <summary>The region bounds scrolling but nothing is clipped.</summary>
    ConstrainButDontClip,
}
