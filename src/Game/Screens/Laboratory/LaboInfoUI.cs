namespace Vortane.QX;

/// <summary>The laboratory popup's information part (its title); it has no behaviour of its own.</summary>
public sealed class LaboInfoUI : UIParts
{
}
