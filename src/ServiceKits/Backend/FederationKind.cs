namespace ServiceKits.Backend;

/// <summary>Federated identities the kit names; the local service accepts Google and Apple.</summary>
public enum FederationKind
{
    Google,
    Facebook,
    Apple,
}
