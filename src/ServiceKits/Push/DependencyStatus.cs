namespace ServiceKits.Push;

/// <summary>What the dependency check found: the kit is usable only when <see cref="Available"/>.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}
