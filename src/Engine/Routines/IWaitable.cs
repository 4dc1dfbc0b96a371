namespace Engine;

/// <summary>Anything a routine can wait on: it resumes once <see cref="IsCompleted"/> is true.</summary>
public interface IWaitable
{
    bool IsCompleted { get; }
}
