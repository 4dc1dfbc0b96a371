namespace Engine;

/// <summary>Resumes a routine in the next frame; yielding null does the same.</summary>
public sealed class WaitForNextFrame
{
    public static readonly WaitForNextFrame Instance = new();
}
