namespace Vortane.QX;

/// <summary>How long an applied state lasts: seconds, actions or hits.</summary>
public enum ApplyType
{
    None = 0,
    Time = 1,
    ActionCount = 2,
    HitCount = 3,
}
