namespace Vortane;

/// <summary>The static hub of the player records.</summary>
public static partial class VNRecord
{
    /// <summary>Raised when the service rejected the session's access token.</summary>
    public static event Action? OnInvalidToken;

    /// <summary>The service rejected the access token: the signed-in session is over.</summary>
    public static void InvalidToken()
    {
        Log.e("[VNRecord] The access token was rejected; the session ends");
        OnInvalidToken?.Invoke();
    }
}
