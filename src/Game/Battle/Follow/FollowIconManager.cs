namespace Vortane.QX;

/// <summary>The manager of followed icons; no unit carries one, so it keeps nothing.</summary>
public sealed class FollowIconManager : UI_Singleton<FollowIconManager>
{
}
