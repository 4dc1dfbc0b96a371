/*
 * Checks the variable names, game name and screen size in GameApplication.Description, and the
 * clips that SoundBank registers, on a headless host built from that same description.
 */
using Engine.Audio;

namespace Game.Tests.Services;

public sealed class GameApplicationTests : IDisposable
{
    private readonly HeadlessHost host = new(GameApplication.Description);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_game_keeps_the_variables_folder_and_design_screen_players_already_have()
    {
        var game = GameApplication.Description;
        Assert.Equal(("VORTANE_DATA", "VORTANE_CACHE", "VORTANE_LANGUAGE", "VORTANE_FONT"),
            (game.Variable(Storage.DataSetting), game.Variable(Storage.CacheSetting), game.Variable("LANGUAGE"), game.Variable("FONT")));
        Assert.Equal("Vortane", game.Name);
        // Read from the host's recorder, so this covers the size the host took over and not just
        // the declared one.
        Assert.Equal((1136, 640), (host.Recorder.Width, host.Recorder.Height));
    }

    [Fact]
    public void The_sound_bank_registers_a_clip_for_every_name()
    {
        SoundBank.RegisterAll();
        Assert.All(SoundBank.EffectNames, n => Assert.True(Resources.Load<AudioClip>("effect/" + n)!.Length > 0f));
        Assert.All(SoundBank.MusicNames, n => Assert.InRange(Resources.Load<AudioClip>("bgm/" + n)!.Length, 1f, 10f));
        var hit = Resources.Load<AudioClip>("effect/hit_heavy")!;
        // A silent clip would pass the length check, so one sample must exceed 0.1 in size while
        // none leaves the range -1 to 1.
        Assert.Contains(hit.Samples, s => MathF.Abs(s) > 0.1f);
        Assert.All(hit.Samples, s => Assert.InRange(s, -1f, 1f));
    }
}
