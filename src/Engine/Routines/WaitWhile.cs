namespace Engine;

/// <summary>Resumes a routine once the predicate is false; checked at yield and then once per frame.</summary>
public sealed class WaitWhile(Func<bool> predicate)
{
    public Func<bool> Predicate { get; } = predicate;
}
