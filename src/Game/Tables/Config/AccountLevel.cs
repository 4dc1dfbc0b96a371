namespace Vortane.QX;

/// <summary>The signed-in account's level as the tables read it; 1, a new account's level, before there is one.</summary>
public static class AccountLevel
{
    public static int Current => VNRecord.userInfo?.level ?? 1;
}
