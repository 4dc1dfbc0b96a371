/*
 * Checks where PlayerPrefsManager keeps its values: options in the preferences, the partner token
 * and cookie in a credential file in the harness folder. The tests write through the manager or
 * straight to Preferences and then look at the other side, the cached value or the file text. Each
 * test gets its own harness.
 */
using Game.Tests.Support;

namespace Game.Tests.Services;

public sealed class PlayerPrefsManagerTests : IAsyncLifetime
{
    private GameHarness game = null!;

    public async Task InitializeAsync() => game = await GameHarness.StartAsync();

    public async Task DisposeAsync() => await game.DisposeAsync();

    /// <summary>
    /// Reads the file again on each use, so a test sees what has been written up to that moment.
    /// </summary>
    private string CredentialFile => File.ReadAllText(Path.Combine(game.Folder, "credentials", "backend-credentials.json"));

    [Fact]
    public void Reads_come_from_the_store_until_the_cache_is_filled()
    {
        Preferences.SetInt("PlayCount", 3);
        Assert.Equal(3, PlayerPrefsManager.playCount);
        PlayerPrefsManager.GetPlayerPrefsData();

        // The cache was filled with 3 just before, so this 9 reaches the store but not the
        // manager's reads.
        Preferences.SetInt("PlayCount", 9);

        Assert.Equal(3, PlayerPrefsManager.playCount);
        Assert.Equal(Application.SystemLanguageCode == "ko", PlayerPrefsManager.IsLangDefault());
        Assert.Equal(0, PlayerPrefsManager.GetLang());
    }

    [Fact]
    public void The_partner_token_and_cookie_are_kept_in_the_credential_file_not_the_preferences()
    {
        PlayerPrefsManager.SetTamselAT("token-123");
        PlayerPrefsManager.SetCookieInfo("cookie-456");
        // Writes the preferences to disk first; otherwise the search for the token below would
        // look at an outdated file.
        Preferences.Save();

        Assert.Equal(("token-123", "cookie-456"), (PlayerPrefsManager.GetTamselAT(), PlayerPrefsManager.GetCookieInfo()));
        Assert.False(Preferences.HasKey(PlayerPrefsManager.TokenKey) || Preferences.HasKey(PlayerPrefsManager.CookieKey));
        Assert.DoesNotContain("token-123", File.ReadAllText(Preferences.Store.Path), StringComparison.Ordinal);
        Assert.Contains("token-123", CredentialFile, StringComparison.Ordinal);
    }

    [Fact]
    public void A_token_an_older_version_left_in_the_preferences_moves_to_the_credential_file()
    {
        Preferences.SetString(PlayerPrefsManager.TokenKey, "old-token");

        // The read itself does the move: it returns the old value, puts it in the credential file
        // and deletes the preference key.
        Assert.Equal("old-token", PlayerPrefsManager.GetTamselAT());

        Assert.False(Preferences.HasKey(PlayerPrefsManager.TokenKey));
        Assert.Contains("old-token", CredentialFile, StringComparison.Ordinal);
    }

    [Fact]
    public void Removing_the_options_keeps_the_partner_token_and_id()
    {
        PlayerPrefsManager.SetTamselAT("token");
        PlayerPrefsManager.SetTamselId("id-7");
        PlayerPrefsManager.SetMusicOn(false);
        PlayerPrefsManager.SetCookieInfo("cookie");

        PlayerPrefsManager.RemoveData();

        Assert.Equal(("token", "id-7"), (PlayerPrefsManager.GetTamselAT(), PlayerPrefsManager.GetTamselId()));
        // Music was switched off above, so true here shows the option is back at its default.
        Assert.True(PlayerPrefsManager.IsOnMusic());
        Assert.False(PlayerPrefsManager.isValidCookieInfo());
    }
}
