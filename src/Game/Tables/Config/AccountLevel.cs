namespace Vortane.QX;

/// <summary>The signed-in account's level as the tables read it; 1, a new account's level, before there is one.</summary>
public static class AccountLevel
{
    /// <summary>Where the level comes from; the record hub sets it.</summary>
    public static Func<int> Source { get; set; } = () => 1;

    public static int Current => Source();
}
