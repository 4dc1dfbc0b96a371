namespace Engine;

/// <summary>Nested clip rectangles; each push is intersected with the one below it.</summary>
public sealed class ClipStack
{
    private readonly Stack<Rect> stack = new();

    public Rect? Current => stack.Count == 0 ? null : stack.Peek();

    public Rect Push(Rect rect)
    {
        var clip = stack.Count == 0 ? rect : stack.Peek().Intersect(rect);
        stack.Push(clip);
        return clip;
    }

    /// <summary>Removes the top clip and answers the one now in force, if any.</summary>
    public Rect? Pop()
    {
        if (stack.Count == 0)
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        stack.Pop();
        return Current;
    }

    public void Clear() => stack.Clear();
}
