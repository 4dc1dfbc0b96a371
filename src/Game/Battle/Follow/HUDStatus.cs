namespace Vortane.QX;

/// <summary>A gauge made like the experience gauge that belongs to no manager: hiding only switches it off.</summary>
public sealed class HUDStatus : HUDEXPGauge
{
    public override void ActiveObject()
    {
    }

    public override void DeactiveObject()
    {
    }
}
