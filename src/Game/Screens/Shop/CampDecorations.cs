using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The camp's bag picture; no behaviour of its own.</summary>
public sealed class CampBag : UIParts
{
    public UITexture? bag;
    public string path = "";
}

/// <summary>The boy standing in the camp; no behaviour of its own.</summary>
public sealed class CampBoy : UIParts
{
    public SkeletonAnimation? model;
}

/// <summary>The weapon leaning in the camp, drawn at its sprite's own size.</summary>
public sealed class CampWeapon : UIParts
{
    public UISprite? weapon;

    public override void Refresh()
    {
        base.Refresh();
        weapon?.MakePixelPerfect();
    }
}

/// <summary>The camp's oxygen gauge decoration; no fields and no behaviour.</summary>
public sealed class CampO2Gauge : Component
{
}
