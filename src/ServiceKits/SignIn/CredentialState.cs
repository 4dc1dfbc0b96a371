namespace ServiceKits.SignIn;

/// <summary>What the platform sign-in says of a user id it was asked about.</summary>
public enum CredentialState
{
    Authorized,
    Revoked,
    NotFound,
}
