/*
 * Checks the static LocalizationManager: the language it starts with, switching, its change event,
 * and the fallback after an import. The constructor resets the manager and loads a two-language
 * sheet before each test, and Dispose resets it again, so that no language or text carries over.
 */
using Engine.Localization;

namespace Engine.Tests.Localization;

/// <summary>
/// The manager's state is shared by the whole process, and xUnit runs tests of one collection one
/// after another, so they cannot disturb each other.
/// </summary>
[Collection(nameof(LocalizationManager))]
public sealed class LocalizationManagerTests : IDisposable
{
    public LocalizationManagerTests()
    {
        LocalizationManager.Reset();
        LocalizationManager.Source.ImportCsv("Key,English (en),Korean (ko)\ngreet,Hello,Annyeong\n");
    }

    public void Dispose() => LocalizationManager.Reset();

    [Fact]
    public void CurrentLanguageStartsAtTheFirstLanguage()
    {
        Assert.Equal("English", LocalizationManager.CurrentLanguage);
        Assert.Equal("en", LocalizationManager.CurrentLanguageCode);
        Assert.Equal("Hello", LocalizationManager.GetTranslation("greet"));
        Assert.Equal("Annyeong", LocalizationManager.GetTranslation("greet", "Korean"));
        Assert.Null(LocalizationManager.GetTranslation("nothing"));
    }

    [Fact]
    public void ChangingTheLanguageRaisesTheEventOnceAndSwitchesLookups()
    {
        var raised = 0;
        LocalizationManager.LanguageChanged += () => raised++;

        LocalizationManager.CurrentLanguage = "Korean";
        // This differs from the current language only in case, so it counts as no change and
        // raises nothing.
        LocalizationManager.CurrentLanguage = "korean";

        Assert.Equal(1, raised);
        Assert.Equal("Annyeong", LocalizationManager.GetTranslation("greet"));
        Assert.Equal("ko", LocalizationManager.CurrentLanguageCode);
    }

    [Fact]
    public void AnUnknownLanguageIsRefusedAndTheCurrentOneStays()
    {
        var raised = 0;
        LocalizationManager.LanguageChanged += () => raised++;

        // The name is refused before anything changes, so the language stays and listeners hear
        // nothing.
        Assert.Throws<ArgumentException>(() => LocalizationManager.CurrentLanguage = "Klingon");

        Assert.Equal("English", LocalizationManager.CurrentLanguage);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void ImportWithoutTheChosenLanguageFallsBackToTheFirst()
    {
        LocalizationManager.CurrentLanguage = "Korean";

        // The import replaces the list of languages, so the chosen Korean is gone and the manager
        // goes back to the first one left.
        LocalizationManager.Source.ImportCsv("Key,English (en)\ngreet,Hi\n");

        Assert.Equal("English", LocalizationManager.CurrentLanguage);
        Assert.Equal("Hi", LocalizationManager.GetTranslation("greet"));
    }

    [Fact]
    public void LocalizeAllAsksListenersToRefresh()
    {
        var raised = 0;
        LocalizationManager.LanguageChanged += () => raised++;

        // The event is raised although the language stays the same, so listeners must not take it
        // as proof of a change.
        LocalizationManager.LocalizeAll();

        Assert.Equal(1, raised);
    }
}
