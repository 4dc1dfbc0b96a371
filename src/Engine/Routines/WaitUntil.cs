namespace Engine;

/// <summary>Resumes a routine once the predicate is true; checked at yield and then once per frame.</summary>
public sealed class WaitUntil(Func<bool> predicate)
{
    public Func<bool> Predicate { get; } = predicate;
}
