namespace ServiceKits.SignIn;

/// <summary>The answer of a sign-in: the identity token and the user id, or the error text.</summary>
public sealed record SignInResult(bool Success, string Error, string IdToken, string UserId)
{
    public static SignInResult Failed(string error) => new(false, error, "", "");
}
