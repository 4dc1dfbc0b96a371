using System.Text.RegularExpressions;
using Engine.Audio;
using Game.Tests.Support;

namespace Game.Tests.Services;

/// <summary>
/// Every sound the code and the content tables play by name has a recipe in the sound bank: a
/// missing one plays nothing. A name the player is asked for without a clip is warned of once.
/// </summary>
public sealed partial class PlayedSoundsTests : IDisposable
{
    private readonly HeadlessHost host = new(GameApplication.Description);

    public PlayedSoundsTests()
    {
        SoundManager.Reset();
        SoundBank.RegisterAll();
    }

    public void Dispose()
    {
        host.Dispose();
        SoundManager.Reset();
        GameManagers.Reset();
    }

    // The arguments of an effect call: literals and the constants named.
    [GeneratedRegex(@"(?:UISound\.Play|PlaySound(?:_Forced)?|PlayBattleSound)\((?<args>[^;]*?)\)\s*;")]
    private static partial Regex EffectCall();

    // A constant, field or property named for a sound or a voice (not a resource path or a preference key).
    [GeneratedRegex(@"\b(?!\w*(?:Path|Key)\b)\w*(?:Sound|SOUND|Voice)\w*\s*=\s*""(?<name>[^""]+)""")]
    private static partial Regex SoundValue();

    // A function that picks a sound (by grade): the literals it answers.
    [GeneratedRegex(@"string \w*(?:Sound|Voice)\w*\([^)]*\)\s*=>(?<args>[^;]*);")]
    private static partial Regex SoundChoice();

    [GeneratedRegex(@"PlayBgm\((?<args>[^;]*?)\)\s*;")]
    private static partial Regex MusicCall();

    [GeneratedRegex(@"\b(?!\w*(?:Path|Key)\b)\w*(?:Music|Bgm)\w*\s*=\s*""(?<name>[^""]+)""")]
    private static partial Regex MusicValue();

    private static IEnumerable<(string Name, string Where)> Effects() =>
        PlayedNames.Arguments(EffectCall()).Concat(PlayedNames.Captures(SoundValue())).Concat(PlayedNames.Arguments(SoundChoice()))
            .Concat(PlayedNames.Column("skill", "hitSound")).Concat(PlayedNames.Column("enemySkill", "hitSound"))
            .Concat(PlayedNames.Column("intro", "activeSound"));

    private static IEnumerable<(string Name, string Where)> Music() =>
        PlayedNames.Arguments(MusicCall()).Concat(PlayedNames.Captures(MusicValue()))
            .Concat(PlayedNames.Column("intro", "bgm")).Concat(PlayedNames.Column("stage", "bgm"));

    private static string Missing(IEnumerable<(string Name, string Where)> played, string folder) =>
        string.Concat(played.Where(p => p.Name.Length > 0).DistinctBy(p => p.Name)
            .Where(p => Resources.Load<AudioClip>(folder + "/" + p.Name) is null).Select(p => $"{folder}/{p.Name} ({p.Where})\n"));

    [Fact]
    public void Every_effect_and_music_played_by_name_has_a_clip()
    {
        Assert.Contains(Effects(), e => e.Name == "robot_voice_mm");
        Assert.Contains(Music(), m => m.Name == "bgm_camp");

        var missing = Missing(Effects(), "effect") + Missing(Music(), "bgm");
        Assert.True(missing.Length == 0, "Played without a clip:\n" + missing);
    }

    [Fact]
    public void A_sound_without_a_clip_plays_nothing_and_is_warned_of_once()
    {
        using var log = Engine.Log.Capture();

        Assert.Null(SoundManager.instance!.PlaySound("no_such_sound"));
        Assert.Null(SoundManager.instance.PlaySound("no_such_sound", false, 0f));
        SoundManager.instance.PlayBgm("no_such_music");

        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("effect/no_such_sound", StringComparison.Ordinal));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("bgm/no_such_music", StringComparison.Ordinal));
        Assert.NotNull(SoundManager.instance.PlaySound("robot_voice_mm"));
    }
}
