/*
 * Drives the pooled number and message effects, the particle burst sound and the trail scaler
 * through stepped battle time. Battle builds the fixture and registers the effect templates and
 * sounds, so it has to run before Pool or Number is used. Number takes a damage number from the
 * pool, which may be one hidden earlier; the tests then start it, step the clock and read
 * position, colour and visibility. The sound test samples its state after each step, because the
 * moment of the sound is what it checks.
 */
using System.Numerics;
using Engine.Effects;

namespace Game.Tests.Battle.Objects;

public class EffectKindTests
{
    /// <summary>
    /// Read anew on each use, so it follows the battle of the running test.
    /// </summary>
    private static EffectObjectPool Pool => EffectObjectPool.Instance!;

    private static BattleFixture Battle()
    {
        var battle = new BattleFixture();
        BattleEffectTemplates.RegisterAll();
        SoundBank.RegisterAll();
        // The value is discarded because only the read matters; Sounding later looks through this
        // manager.
        _ = SoundManager.instance;
        return battle;
    }

    private static DamageEffect Number() =>
        (DamageEffect)Pool.ShowObject(BattleEffectTemplates.DamageText, null, Vector3.Zero, false, true, null)!;

    [Theory]
    [InlineData(7)]
    [InlineData(12345)]
    public void The_icon_sits_a_fixed_gap_left_of_the_numbers_left_edge_whatever_its_width(int damage)
    {
        using var battle = Battle();
        var number = Number();
        var iconY = number.frontImg!.Transform.LocalPosition.Y;

        number.StartDamageEffect(damage, 0, true);

        var bounds = number.damageText!.GetEstimatedMeshBoundsForString(damage.ToString());
        // With a zero width the left edge would equal the centre, and the check below would prove
        // nothing about it.
        Assert.True(bounds.Extents.X > 0);
        var leftEdge = bounds.Center.X - bounds.Extents.X;
        var icon = number.frontImg.Transform.LocalPosition;
        Assert.Equal(leftEdge - DamageEffect.IconGap, icon.X, 3);
        Assert.Equal(iconY, icon.Y);
        Assert.True(number.frontImg.SceneObject.ActiveSelf);

        number.StartDamageEffect(damage, 0, false);
        Assert.False(number.frontImg.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_delayed_number_waits_engine_time_then_rises_on_the_battle_clock_and_a_restart_begins_again()
    {
        using var battle = Battle();
        var number = Number();
        var text = number.damageText!;

        number.StartDamageEffect(50, 0.5f, true);
        Assert.Equal("50", text.Text);
        battle.Step(0.4f);
        Assert.Equal(Vector3.Zero, text.Transform.LocalPosition);
        Assert.Equal(0, text.Color.A);
        // This makes 0.7 s in all, of which 0.5 s is the delay, leaving 0.2 s of rising.
        battle.Step(0.3f);
        var risen = text.Transform.LocalPosition.Y;
        Assert.True(risen > 0);
        Assert.True(text.Color.A > 0);

        number.StartDamageEffect("MISS", 0.5f);
        Assert.Equal("MISS", text.Text);
        Assert.Equal(Vector3.Zero, text.Transform.LocalPosition);
        battle.Step(0.4f);
        Assert.Equal(Vector3.Zero, text.Transform.LocalPosition);

        // At twice the battle speed the second of rising takes half a second of engine time.
        VTime.timeScale = 2;
        try
        {
            // Of the 0.5 s, 0.1 s ends the delay and 0.4 s counts double, reaching 0.8 of the
            // one-second rise; the next 0.3 s passes its end.
            battle.Step(0.5f);
            Assert.True(number.isShow);
            battle.Step(0.3f);
            Assert.False(number.isShow);
        }
        finally
        {
            // The time scale is static, so it has to be put back even when an assertion fails, or
            // later tests would run at double speed.
            VTime.timeScale = VTime.DefaultTimeScale;
        }
    }

    [Fact]
    public void A_message_rises_over_a_second_of_engine_time_its_box_untouched_then_hides()
    {
        using var battle = Battle();
        var message = (MessageEffect)Pool.ShowObject(BattleEffectTemplates.MessageText, null, Vector3.Zero, false, true, null)!;
        var box = message.messageBox!;
        var boxAt = box.Transform.LocalPosition;
        var boxColour = box.Color;

        message.StartMessageAnimate("DOWN");
        battle.Step(0.5f);
        Assert.Equal("DOWN", message.text!.Text);
        Assert.InRange(message.text.Transform.LocalPosition.Y, 0.01f, RisingTextEffect.RiseDistance);
        Assert.True(message.isShow);
        battle.Step(0.6f);

        Assert.False(message.isShow);
        Assert.Equal((boxAt, boxColour), (box.Transform.LocalPosition, box.Color));
    }

    [Fact]
    public void Hiding_a_rising_number_early_stops_it_so_the_next_showing_starts_still()
    {
        using var battle = Battle();
        var number = Number();
        number.StartDamageEffect(9, 0, false);
        battle.Step(0.3f);
        number.HideObject();

        // The pool hands back the same object, so a rise still running from the first showing
        // would move and colour its text here.
        var again = Number();
        Assert.Same(number, again);
        battle.Step(0.5f);
        Assert.True(again.isShow);
        Assert.Equal(Vector3.Zero, again.damageText!.Transform.LocalPosition);
        Assert.Equal(0, again.damageText.Color.A);
    }

    [Fact]
    public void The_burst_sound_comes_when_the_count_first_falls_below_the_level_first_seen()
    {
        using var battle = Battle();
        var root = new SceneObject("Burst");
        var particles = root.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Duration = 1;
        particles.EmissionRate = 0;
        // Particles live 1 s, so the bursts die at 1.05, 1.35 and 1.65 s, which brings the count
        // from 12 to 7, 4 and 0.
        particles.StartLifetimeMultiplier = 1;
        // Live counts over time: 5, then 8, 12, 7 (the first five gone), 4.
        particles.Bursts.AddRange([new ParticleBurst(0.05f, 5), new ParticleBurst(0.35f, 3), new ParticleBurst(0.65f, 4)]);
        var sound = root.AddComponent<ParticleBirthSound>();
        sound.SoundName = BattleEffectTemplates.FadingBoomSound;
        battle.Step(0.1f);
        particles.Play();

        var seen = new List<(int count, ParticleBirthSound.Status status, int kept, bool sounded)>();
        for (var i = 0; i < 16; i++)
        {
            battle.Step(0.1f);
            seen.Add((particles.ParticleCount, sound.status, sound._numberOfParticles, Sounding()));
        }

        var firstShow = seen.FindIndex(s => s.status == ParticleBirthSound.Status.Show);
        Assert.Equal((5, 5), (seen[firstShow].count, seen[firstShow].kept));
        var sounded = seen.FindIndex(s => s.sounded);
        // FindIndex gives -1 when nothing sounded, which this also catches; the samples are
        // printed on failure.
        Assert.True(sounded > 0, string.Join(" ", seen));
        Assert.Equal(4, seen[sounded].count);
        Assert.Equal((ParticleBirthSound.Status.Wait, 0), (seen[sounded].status, seen[sounded].kept));
        // The fall from 12 to 7 stays silent because 7 is still above the 5 first seen; 4 is the
        // first count below it.
        Assert.Contains(seen.Take(sounded), s => s.count == 7);
        Assert.Contains(seen.Take(sounded), s => s.count == 12);
    }

    [Fact]
    public void The_scaler_scales_only_trails_and_remembers_its_starting_scale()
    {
        using var battle = Battle();
        var root = new SceneObject("Scaled");
        var trail = new SceneObject("Trail", root.Transform).AddComponent<TrailRenderer>();
        trail.StartWidth = 0.2f;
        trail.EndWidth = 0.1f;
        var scaler = root.AddComponent<VNParticleScaler>();
        scaler.particleScale = 3;
        battle.Step(0.1f);

        scaler.ScaleTrailRenderers(2);

        // The widths grow by the argument 2, not by the particleScale of 3, which goes into
        // prevScale instead.
        Assert.Equal((0.4f, 0.2f), (trail.StartWidth, trail.EndWidth));
        Assert.Equal(3, scaler.prevScale);
    }

    /// <summary>
    /// A missing manager, pool or clip counts as silence, and inactive sound objects are searched
    /// as well.
    /// </summary>
    private static bool Sounding() =>
        SoundManager.instance?.soundSourcePool?.GetComponentsInChildren<SoundObject>(true)
            .Any(v => v.isPlaying && v.audioSource?.Clip?.Name == BattleEffectTemplates.FadingBoomSound) ?? false;
}
