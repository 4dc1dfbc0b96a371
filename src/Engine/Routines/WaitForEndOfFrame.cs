namespace Engine;

/// <summary>Resumes a routine after this frame is drawn (the next frame's, when yielded after drawing).</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
