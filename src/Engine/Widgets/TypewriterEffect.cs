namespace Engine.Widgets;

/// <summary>
/// Reveals its label's text a character at a time, <see cref="CharsPerSecond"/> on unscaled time.
/// <see cref="ResetToBeginning"/> starts over (after the text changed), <see cref="Finish"/> shows all at once.
/// </summary>
public sealed class TypewriterEffect : Component
{
    private float shown;

    public float CharsPerSecond { get; set; } = 20f;

    public bool IsActive { get; private set; }

    public event Action? OnFinished;

    private UILabel? Label => GetComponent<UILabel>();

    public void ResetToBeginning()
    {
        shown = 0f;
        IsActive = true;
        if (Label is { } label)
            label.VisibleCharacters = 0;
    }

    public void Finish()
    {
        if (!IsActive)
            return;
        IsActive = false;
        if (Label is { } label)
            label.VisibleCharacters = -1;
        OnFinished?.Invoke();
    }

    protected override void Update()
    {
        if (!IsActive || Label is not { } label)
            return;
        shown += Time.UnscaledDeltaTime * CharsPerSecond;
        if (shown >= label.CharacterCount)
        {
            Finish();
            return;
        }
        label.VisibleCharacters = (int)shown;
    }
}
