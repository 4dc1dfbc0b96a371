using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A bare lock cover of the skill-slot family.</summary>
public sealed class LockUI : UIParts
{
    public UILabel? lockLabel;
}
