namespace Engine.Tests;

/// <summary>
/// A window test's turn at the game's records and tables, which are static, one set per process: a test
/// that prepares a player's save through them holds the turn from its start until its program has
/// started, so two tests never build records at once; the long part, the program's run, goes side by side.
/// </summary>
public sealed class Preparation : IDisposable
{
    private static readonly SemaphoreSlim Turn = new(1);
    // The test that holds this object: set in its constructor, seen by its test method.
    private static readonly AsyncLocal<Preparation?> Current = new();
    private bool holding = true;

    private Preparation()
    {
    }

    /// <summary>Waits for the turn; called from a test's constructor, so that its test method holds it.</summary>
    public static Preparation Begin()
    {
        Turn.Wait();
        var preparation = new Preparation();
        Current.Value = preparation;
        return preparation;
    }

    /// <summary>The current test's program has started: what it was prepared with is on disk.</summary>
    public static void ProgramStarted() => Current.Value?.Dispose();

    /// <summary>Work on the records after the test's program has started takes the turn for its length.</summary>
    public static T Take<T>(Func<T> work)
    {
        if (Current.Value is { holding: true })
            return work();
        Turn.Wait();
        try
        {
            return work();
        }
        finally
        {
            Turn.Release();
        }
    }

    public void Dispose()
    {
        if (!holding)
            return;
        holding = false;
        Turn.Release();
    }
}
