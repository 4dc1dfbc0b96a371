namespace Vortane.QX;

/// <summary>The sign-in kinds as the account record stores them; -1 stands for signed out.</summary>
public enum LoginType
{
    Guest = 0,
    Apple = 1,
    Google = 2,
}
