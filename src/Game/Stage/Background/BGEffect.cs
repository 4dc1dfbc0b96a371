using Engine;

namespace Vortane.QX;

/// <summary>The colour grade a background effect gives the battle camera.</summary>
public sealed class BGEffect : Component
{
    public float red { get; set; }

    public float green { get; set; }

    public float blue { get; set; }

    public float brightness { get; set; }
}
